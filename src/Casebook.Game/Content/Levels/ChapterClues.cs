namespace Casebook.Game.Content;

/// <summary>The clue pictures of one chapter's levels.</summary>
public sealed class ChapterClues
{
    /// <summary>Informative only: lookups are by list position.</summary>
    public int chapterIndex;

    public List<LevelClue> levelClues = new();
}
