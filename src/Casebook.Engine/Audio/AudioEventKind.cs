namespace Casebook.Engine;

/// <summary>What happened to a voice of the recording backend.</summary>
public enum AudioEventKind
{
    Play,
    Volume,
    Pause,
    Resume,
    Stop,
    Ended,
}
