using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>Settings of a level's pair game: the card faces of each difficulty (the clue makes one more pair).</summary>
public sealed class PairGame : ContentRecord
{
    /// <summary>Selects the face list and the number of grid rows.</summary>
    public DifficultyMode m_difficulty;

    public List<Sprite?> m_spritesEasy = new();
    public List<Sprite?> m_spritesMedium = new();
    public List<Sprite?> m_spritesHard = new();
}
