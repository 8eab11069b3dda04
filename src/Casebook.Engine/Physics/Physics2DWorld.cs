namespace Casebook.Engine;

/// <summary>2D colliders and their overlap events (placeholder).</summary>
public sealed class Physics2DWorld
{
    private readonly GameHost m_host;

    internal Physics2DWorld(GameHost host) => m_host = host;

    internal void Step() { _ = m_host; }
}
