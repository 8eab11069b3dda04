using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>The clue pictures shown on the map, by chapter and level position.</summary>
public sealed class LevelsClue : ContentRecord
{
    public List<ChapterClues> chapterClues = new();

    /// <summary>
    /// The clue of the level at position <paramref name="levelIndex"/> of chapter <paramref name="chapterIndex"/>,
    /// looked up by list position (the index fields are informative); null when either is out of range.
    /// </summary>
    public Sprite? GetClue(int chapterIndex, int levelIndex)
    {
        if (chapterIndex < 0 || chapterIndex >= chapterClues.Count) return null;
        var levels = chapterClues[chapterIndex]?.levelClues;
        if (levels is null || levelIndex < 0 || levelIndex >= levels.Count) return null;
        return levels[levelIndex]?.clue;
    }
}
