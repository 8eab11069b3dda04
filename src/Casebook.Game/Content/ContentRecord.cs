namespace Casebook.Game.Content;

/// <summary>
/// Base of every authored record. A record is a shared, read-only object loaded from one content file; components
/// hold it by reference, so the few fields that change during a run are seen by every holder.
/// </summary>
public abstract class ContentRecord
{
    /// <summary>The record's id: its file name without the extension.</summary>
    public string name = string.Empty;

    public override string ToString() => GetType().Name + " '" + name + "'";
}
