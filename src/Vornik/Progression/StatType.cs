namespace Vornik;

/// <summary>Whether a statistic starts again at 0 with each session or keeps counting.</summary>
public enum StatType
{
    SessionBased = 0,
    Cumulative = 1,
}
