namespace Casebook.Engine;

/// <summary>What a clip does when its time reaches its length.</summary>
public enum WrapMode
{
    /// <summary>Plays once, keeps the last frame, stops and reports its end.</summary>
    Once,

    /// <summary>Starts again from the beginning, forever.</summary>
    Loop,

    /// <summary>Plays forwards then backwards, forever.</summary>
    PingPong,

    /// <summary>Reports its end once, then holds the last frame and counts as playing until stopped.</summary>
    ClampForever,
}
