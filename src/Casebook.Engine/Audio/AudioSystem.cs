namespace Casebook.Engine;

/// <summary>Sources and mixer of a host (placeholder).</summary>
public sealed class AudioSystem : IDisposable
{
    private readonly GameHost m_host;

    internal AudioSystem(GameHost host, IAudioBackend backend)
    {
        m_host = host;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    internal void Update() { _ = m_host; }

    public void Dispose() => Backend.Dispose();
}
