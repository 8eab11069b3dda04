namespace Casebook.Engine;

/// <summary>One item of a sequence: a tween or a callback, at its start time.</summary>
internal sealed class SequenceEntry
{
    public SequenceEntry(float start, Tween? tween, Action? callback)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
    }

    public float Start { get; }
    public Tween? Tween { get; }
    public Action? Callback { get; }

    /// <summary>For a callback: fired in the current pass.</summary>
    public bool Fired { get; set; }

    public float End => Tween is null ? Start : Start + Tween.FullDuration;
}
