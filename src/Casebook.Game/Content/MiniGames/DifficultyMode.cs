namespace Casebook.Game.Content;

/// <summary>The difficulty of the pair game and the object stack.</summary>
public enum DifficultyMode
{
    EASY = 0,
    MEDIUM = 1,
    HARD = 2,
}
