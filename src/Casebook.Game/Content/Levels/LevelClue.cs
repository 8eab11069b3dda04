using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>The clue picture of one level position.</summary>
public sealed class LevelClue
{
    /// <summary>Informative only: lookups are by list position.</summary>
    public int levelIndex;

    public Sprite? clue;
}
