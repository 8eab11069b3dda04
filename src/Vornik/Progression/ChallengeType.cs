namespace Vornik;

/// <summary>Classic challenges are taken one at a time; achievements are all open at once.</summary>
public enum ChallengeType
{
    Classic = 0,
    Achievement = 1,
}
