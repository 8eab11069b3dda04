namespace Casebook.Engine;

/// <summary>One call seen by the recording backend, stamped with the frame and the clock time.</summary>
public readonly record struct AudioEvent(long Frame, double Time, AudioEventKind Kind, string Clip, AudioVoiceId Voice, float Volume)
{
    public override string ToString() => $"#{Frame} {Kind} {Clip} ({Voice}, volume {Volume:0.###})";
}
