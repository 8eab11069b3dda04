namespace Casebook.Engine;

/// <summary>Keeps canvases fitted to the screen and runs interface layout (placeholder).</summary>
public sealed class CanvasSystem
{
    private readonly GameHost m_host;

    internal CanvasSystem(GameHost host) => m_host = host;

    internal void FitScreens() { _ = m_host; }

    internal void Layout() { }
}
