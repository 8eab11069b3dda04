namespace Casebook.Game.Content;

/// <summary>The player's data in the older level flow. Its player name is the record's <see cref="ContentRecord.name"/>.</summary>
public sealed class PlayerDataSCROB : ContentRecord
{
    public int score;
    public int highScore;
    public int earnedStars;
    public int selectedLevelIndex;
}
