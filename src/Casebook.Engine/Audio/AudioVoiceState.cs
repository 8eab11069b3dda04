namespace Casebook.Engine;

/// <summary>Where a recorded voice stands.</summary>
public enum AudioVoiceState
{
    Playing,
    Paused,
    Stopped,
    /// <summary>A non-looping clip reached its end.</summary>
    Ended,
}
