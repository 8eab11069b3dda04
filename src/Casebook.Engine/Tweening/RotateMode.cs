namespace Casebook.Engine;

/// <summary>How a rotation tween goes from its start angles to its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each angle takes the shortest way round (at most 180 degrees).</summary>
    Fast,

    /// <summary>The angles change exactly from start to end, so 0 to 720 spins twice.</summary>
    FastBeyond360,
}
