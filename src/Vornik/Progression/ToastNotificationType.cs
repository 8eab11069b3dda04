namespace Vornik;

/// <summary>What a toast announces; it chooses the entry animation, the background and the icon.</summary>
public enum ToastNotificationType
{
    ActiveChallenge = 0,
    ChallengeCompleted = 1,
    LevelUp = 2,
    Highscore = 3,
}
