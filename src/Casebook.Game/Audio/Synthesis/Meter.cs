namespace Casebook.Game.Audio.Synthesis;

/// <summary>How a bar of four beats is subdivided.</summary>
internal enum Meter
{
    /// <summary>Four beats of four sixteenths.</summary>
    FourFour,

    /// <summary>Four beats of three eighths: the rolling triple feel of much West-African drumming.</summary>
    TwelveEight,
}
