namespace Casebook.Game.Content;

/// <summary>Game-wide tuning of the time challenge, the mini-games' idle hints and the hint bulb.</summary>
public sealed class GameModeConfig : ContentRecord
{
    /// <summary>Length in seconds of the against-the-clock run.</summary>
    public int timeChallengeDuration;

    /// <summary>Seconds taken off the clock for a tap that hits no item.</summary>
    public int missClickPenaltyInSeconds;

    /// <summary>When false, analysing a clue succeeds at once.</summary>
    public bool areMiniGamesEnabled;

    /// <summary>When true the launcher draws the mini-game at random.</summary>
    public bool areMiniGamesSetRandomly;

    /// <summary>Idle seconds before the first drag-and-drop hint.</summary>
    public float dragDropShowIndicationThreshold = 4.0f;

    /// <summary>Idle seconds before the second drag-and-drop hint.</summary>
    public float dragDropShowSecondIndicationThreshold = 0.0f;

    public float objectStackShowIndicationThreshold = 4.0f;
    public float objectStackShowDragIndicationThreshold = 3.0f;
    public float pairGameShowIndicationThreshold = 5.0f;
    public float rotatePuzzleShowIndicationThreshold = 3.0f;

    /// <summary>Seconds without a find after which the hint bulb starts to animate.</summary>
    public float bulbAnimTime = 0.0f;
}
