namespace Casebook.Engine;

/// <summary>Routes pointer input to the topmost interface element or collider (placeholder).</summary>
public sealed class EventSystem
{
    private readonly GameHost m_host;

    internal EventSystem(GameHost host) => m_host = host;

    internal void Process() { _ = m_host; }
}
