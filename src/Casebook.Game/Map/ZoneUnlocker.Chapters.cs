using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Level;
using Casebook.Game.Progress;

namespace Casebook.Game.Map;

public sealed partial class ZoneUnlocker
{
    private readonly HashSet<string> m_reported = new();

    /// <summary>The chapter shown, or null when no chapter is authored.</summary>
    public ChapterScrob? Chapter => ChapterAt(m_chapterIndex);

    /// <summary>Sum of the stars of the chapter's levels; binds each card to its level and clears met objectives.</summary>
    public int GetAllStars(int chapterIndex)
    {
        if (ChapterAt(chapterIndex) is not { } chapter) return 0;
        int sum = 0;
        for (int i = 0; i < chapter.objectives.Count; i++)
        {
            var objective = chapter.objectives[i];
            if (objective?.levelScrob is not { } level) continue;
            int stars = LevelProgressionController.Instance!.GetNumberOfStars(level.GetLevelId(), level.maxStars);
            if (levelsContainer is not null && i < levelsContainer.ChildCount
                && levelsContainer.GetChild(i).GameObject.GetComponent<MenuLevel>() is { } card)
            {
                card.m_levelScrob = level;
                card.chapter = chapter;
            }
            string text = ObjectiveText(objective);
            sum += stars;
            if (stars > 0 && sum >= level.requiredStars) ObjectivesManager.Instance!.clearObjective(text);
        }
        return sum;
    }

    /// <summary>Wires the chapter buttons and hands the first objective not yet met to the objectives manager.</summary>
    public void SetupLevels()
    {
        if (Chapter is not { } chapter) return;
        if (m_nextChapterButton is { } next)
        {
            next.OnClick.RemoveListener(NextChapter);
            next.OnClick.AddListener(NextChapter);
            int lastPosition = LastLevelPosition(chapter);
            var last = lastPosition >= 0 ? chapter.objectives[lastPosition]!.levelScrob : null;
            bool lastAnalysed = last is not null && ClueAnalyzedPersistentManager.Instance!.HasClueAnalyzed(last.GetLevelId());
            if (lastAnalysed && m_chapterIndex + 1 < m_chapterScrobs.Count)
            {
                next.GameObject.SetActive(true);
                next.Interactable = true;
            }
            else if (IsLastChapter(chapter.GetChapterId()))
            {
                next.GameObject.SetActive(false);
            }
            else
            {
                next.GameObject.SetActive(true);
                next.Interactable = false;
            }
        }
        if (m_previousChapterButton is { } previous)
        {
            previous.OnClick.RemoveListener(PreviousChapter);
            previous.OnClick.AddListener(PreviousChapter);
        }
        for (int i = 0; i < chapter.objectives.Count; i++)
        {
            if (chapter.objectives[i] is not { } objective) continue;
            string text = ObjectiveText(objective);
            if (ObjectivesManager.Instance!.isObjectiveCleared(text)) continue;
            ObjectivesManager.Instance!.setCurrentObjective(text);
            return;
        }
    }

    /// <summary>Opens the next chapter on its first level, then reloads the map.</summary>
    public void NextChapter()
    {
        if (m_persistentChapterIndex.Get() <= m_chapterIndex)
        {
            if (m_chapterIndex + 1 < m_chapterScrobs.Count)
            {
                LastLevelPlayedPersistentManager.Instance!.SetLastLevelPlayed(FirstLevelId(m_chapterScrobs[m_chapterIndex + 1]));
                m_chapterIndex++;
                m_persistentChapterIndex.Set(m_chapterIndex);
            }
            else Log.Warning("ZoneUnlocker: chapter " + m_chapterIndex + " is the last one; there is no next chapter to open.");
        }
        ReloadScene();
    }

    /// <summary>Opens the previous chapter on its first level, then reloads the map.</summary>
    public void PreviousChapter()
    {
        if (m_chapterIndex <= 0 || m_chapterIndex > m_chapterScrobs.Count)
        {
            Log.Warning("ZoneUnlocker: chapter " + m_chapterIndex + " has no previous chapter; the map stays.");
            return;
        }
        m_persistentChapterIndex.Set(m_chapterIndex - 1);
        LastLevelPlayedPersistentManager.Instance!.SetLastLevelPlayed(FirstLevelId(m_chapterScrobs[m_chapterIndex - 1]));
        ReloadScene();
    }

    /// <summary>The frontier: the position of the shown chapter's furthest unlocked level, or 0 when none is unlocked.</summary>
    public int GetLastUnlockedLevel()
    {
        if (Chapter is not { } chapter) return 0;
        int frontier = 0;
        for (int i = 0; i < chapter.objectives.Count; i++)
            if (chapter.objectives[i]?.levelScrob is { } level && LevelUnlockedPersistentManager.Instance!.GetLevelUnlocked(level.GetLevelId())) frontier = i;
        return frontier;
    }

    /// <summary>Position of the chapter's first level that has a record, or -1; a level whose record is missing is passed over.</summary>
    public static int FirstLevelPosition(ChapterScrob chapter) => chapter.objectives.FindIndex(o => o?.levelScrob is not null);

    /// <summary>Position of the chapter's last level that has a record, or -1: the one whose analysis ends the chapter.</summary>
    public static int LastLevelPosition(ChapterScrob chapter) => chapter.objectives.FindLastIndex(o => o?.levelScrob is not null);

    /// <summary>Position, within its own chapter, of the level played last; 0 when no level matches.</summary>
    public int GetLastLevelPlayed()
    {
        string played = LastLevelPlayedPersistentManager.Instance!.GetLastLevelPlayed();
        foreach (var chapter in m_chapterScrobs)
        {
            if (chapter is null) continue;
            for (int i = 0; i < chapter.objectives.Count; i++)
                if (chapter.objectives[i]?.levelScrob?.GetLevelId() == played) return i;
        }
        return 0;
    }

    /// <summary>Level id at the frontier, empty when the chapter has no level there.</summary>
    public string GetLastUnlockedLevelName()
    {
        if (Chapter is not { } chapter) return string.Empty;
        int frontier = GetLastUnlockedLevel();
        return frontier < chapter.objectives.Count ? chapter.objectives[frontier]?.levelScrob?.GetLevelId() ?? string.Empty : string.Empty;
    }

    /// <summary>Whether the level at the frontier has this id.</summary>
    public bool IsLastClueFoundLevel(string levelId) => levelId.Length > 0 && GetLastUnlockedLevelName() == levelId;

    /// <summary>Whether this is the last chapter's last level that has a record: the one whose analysis finishes the game.</summary>
    public bool IsGameLastLevel(string levelId)
    {
        if (m_chapterScrobs.Count == 0 || m_chapterScrobs[^1] is not { } last || Chapter is null) return false;
        int position = LastLevelPosition(last);
        return position >= 0 && last.objectives[position]!.levelScrob!.GetLevelId() == levelId;
    }

    /// <summary>Whether this is the id of the last chapter.</summary>
    public bool IsLastChapter(string chapterId) => m_chapterScrobs.Count > 0 && m_chapterScrobs[^1]?.GetChapterId() == chapterId;

    /// <summary>"Chapter " in Wolof, before the chapter's number.</summary>
    public const string WOLOF_CHAPTER = "Saar ";

    /// <summary>The objective's description in the player's language: English for "en", Wolof (French where blank) for Wolof, French otherwise.</summary>
    public static string ObjectiveText(ObjectiveStruct objective) => GameLanguage.Pick(objective.description, GameStateManager.CurrentLanguage);

    private GameObject? CardAt(int position) => position >= 0 && position < m_levels.Length ? m_levels[position] : null;

    private ChapterScrob? ChapterAt(int index)
    {
        if (m_chapterScrobs.Count == 0)
        {
            Log.Once(LogLevel.Error, "ZoneUnlocker.noChapters:" + GameHost.PathOf(GameObject),
                "ZoneUnlocker on '" + GameHost.PathOf(GameObject) + "' has no chapters; the map stays empty.");
            return null;
        }
        if (index >= 0 && index < m_chapterScrobs.Count) return m_chapterScrobs[index];
        int clamped = Math.Clamp(index, 0, m_chapterScrobs.Count - 1);
        Log.Once(LogLevel.Warning, "ZoneUnlocker.badIndex:" + index,
            "ZoneUnlocker: the stored \"" + ProgressKeys.PERSISTENT_CHAPTER_INDEX + "\" " + index + " names no chapter (" + m_chapterScrobs.Count + " chapters); chapter " + clamped + " is shown.");
        m_chapterIndex = clamped;
        return m_chapterScrobs[clamped];
    }

    private static string FirstLevelId(ChapterScrob chapter) =>
        FirstLevelPosition(chapter) is var first and >= 0 ? chapter.objectives[first]!.levelScrob!.GetLevelId() : string.Empty;

    private static string FileOf(ChapterScrob chapter) => "content/" + nameof(ChapterScrob) + "/" + chapter.name + ".json";

    // Invalid content is shown as far as it goes: levels beyond the cards get none, cards beyond the levels are hidden,
    // a level whose record is missing is passed over. Said once a run, not at every visit of the map.
    private void ReportInvalid(ChapterScrob chapter)
    {
        if (!m_reported.Add(chapter.name)) return;
        int levels = chapter.objectives.Count;
        if (levels != LEVELS_PER_CHAPTER)
            Report(LogLevel.Error, chapter, "ZoneUnlocker: chapter '" + chapter.name + "' (" + FileOf(chapter) + ") has " + levels + " levels; a chapter has exactly " + LEVELS_PER_CHAPTER + ".");
        int cards = Math.Min(m_levels.Length, levelsContainer?.ChildCount ?? 0);
        if (levels > cards)
            Report(LogLevel.Error, chapter, "ZoneUnlocker: chapter '" + chapter.name + "' (" + FileOf(chapter) + ") has " + levels + " levels for " + cards + " cards; the levels from position " + cards + " on have no card.");
        for (int i = 0; i < levels; i++)
            // A level whose file is missing was named by the content's loading already, with the file.
            if (chapter.objectives[i]?.levelScrob is null && !GameContent.Database.NamesMissingRecord(FileOf(chapter), $"objectives[{i}].levelScrob"))
                Report(LogLevel.Error, chapter, "ZoneUnlocker: chapter '" + chapter.name + "' (" + FileOf(chapter) + ") has no level at position " + i + "; that card is hidden and the chapter goes on without it.");
        if (chapter.sequence.Count == 0)
            Report(LogLevel.Warning, chapter, "ZoneUnlocker: chapter '" + chapter.name + "' (" + FileOf(chapter) + ") has no sequences; its chapter intro does not play.");
    }

    private static void Report(LogLevel level, ChapterScrob chapter, string message) =>
        Log.Once(level, "zone-invalid:" + chapter.name + ":" + message, message);
}
