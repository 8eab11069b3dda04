namespace Casebook.Engine;

/// <summary>Where the engine's sounds are played (placeholder).</summary>
public interface IAudioBackend : IDisposable
{
}
