namespace Casebook.Engine;

/// <summary>Runs the tweens of a host (placeholder until the tween library lands).</summary>
public sealed class TweenManager
{
    private readonly GameHost m_host;

    internal TweenManager(GameHost host) => m_host = host;

    internal void Update() { _ = m_host; }

    internal void KillAll() { }
}
