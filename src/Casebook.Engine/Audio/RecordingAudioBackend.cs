namespace Casebook.Engine;

/// <summary>Records what would be played, for headless runs and tests (placeholder).</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public void Dispose() { }
}
