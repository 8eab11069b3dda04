namespace Casebook.Game.Content;

/// <summary>The chapters of the game in order.</summary>
public sealed class LevelsProgressionScrob : ContentRecord
{
    public List<ChapterScrob?> m_chapters = new();

    /// <summary>
    /// The index of the first chapter, in order, with an objective whose level id is <paramref name="levelId"/>;
    /// the number of chapters when none has it.
    /// </summary>
    public int GetChapterOfLevel(string levelId)
    {
        for (int c = 0; c < m_chapters.Count; c++)
        {
            var objectives = m_chapters[c]?.objectives;
            if (objectives is null) continue;
            for (int o = 0; o < objectives.Count; o++)
                if (objectives[o]?.levelScrob is { } level && level.GetLevelId() == levelId)
                    return c;
        }
        return m_chapters.Count;
    }
}
