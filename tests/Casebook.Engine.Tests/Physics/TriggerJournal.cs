/*
 * Records trigger callbacks as text; handlers that are given the same Calls list interleave their
 * entries in the order the calls arrive.
 */
using Casebook.Engine;

namespace Casebook.Engine.Tests.Physics;

/// <summary>Writes each overlap call it receives as "self:phase:other" into a shared list.</summary>
public sealed class TriggerJournal : Behaviour, ITriggerHandler2D
{
    public List<string> Calls { get; set; } = new();

    public Action<Collider2D>? OnEnter { get; set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        // Logged before OnEnter runs, so anything that callback sets off is listed after this
        // entry.
        Calls.Add($"{Name}:enter:{other.Name}");
        OnEnter?.Invoke(other);
    }

    public void OnTriggerStay2D(Collider2D other) => Calls.Add($"{Name}:stay:{other.Name}");

    public void OnTriggerExit2D(Collider2D other) => Calls.Add($"{Name}:exit:{other.Name}");
}
