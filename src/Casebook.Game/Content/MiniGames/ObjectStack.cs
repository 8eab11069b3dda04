using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>Settings of a level's object stack: the decoys heaped over the clue.</summary>
public sealed class ObjectStack : ContentRecord
{
    /// <summary>Each decoy is placed 2 × difficulty + 2 times.</summary>
    public DifficultyMode m_difficulty;

    public List<Sprite?> m_sprites = new();
}
