using Casebook.Game.Content;
using Vornik;

namespace Casebook.Game.Progress;

/// <summary>
/// The game-wide progress keys, used exactly as written (stored installations rely on them), and fresh persisted
/// values over them with their types and defaults.
/// </summary>
public static class ProgressKeys
{
    /// <summary>A clue was found in the last level run (not against the clock).</summary>
    public const string CLUE_FOUND = "CLUE_FOUND";

    /// <summary>The level being started is played against the clock.</summary>
    public const string CONTRE_MONTRE = "CONTRE_MONTRE";

    /// <summary>The last clue-analysis mini-game was won.</summary>
    public const string IS_MINI_GAME_SUCCEED = "isMiniGameSucceed";

    /// <summary>The game's last clue has been analysed.</summary>
    public const string GAME_FINISHED = "gameFinished";

    /// <summary>A level card has played its "Play" invitation.</summary>
    public const string PLAY_BUTTON_ANIM_PLAYED = "PlayButtonAnimPlayed";

    public const string EPILOGUE_PLAYED = "epiloguePlayed";

    /// <summary>The current objective's text.</summary>
    public const string CURRENT_OBJECTIVE = "currentObjective";

    /// <summary>What <see cref="CURRENT_OBJECTIVE"/> reads as while absent.</summary>
    public const string CURRENT_OBJECTIVE_DEFAULT = "...";

    /// <summary>The chapter the map shows.</summary>
    public const string PERSISTENT_CHAPTER_INDEX = "persistentChapterIndex";

    /// <summary>Joined to an objective's text: 1 once that chapter objective is met.</summary>
    public const string CLEARED_SUFFIX = "_cleared";

    /// <summary>The intro key of the game intro.</summary>
    public const string GAME_INTRO = "intro";

    /// <summary>A fresh flag over <paramref name="key"/>, false while absent.</summary>
    public static PersistentBool Flag(string key) => new(key, false);

    /// <summary>A fresh value of the current objective's text ("..." while absent).</summary>
    public static PersistentString CurrentObjective() => new(CURRENT_OBJECTIVE, CURRENT_OBJECTIVE_DEFAULT);

    /// <summary>A fresh value of the chapter index (0 while absent).</summary>
    public static PersistentInt ChapterIndex() => new(PERSISTENT_CHAPTER_INDEX, 0);

    /// <summary>A fresh value of an objective's cleared mark: objective text + "_cleared", 0 while absent.</summary>
    public static PersistentInt ObjectiveCleared(string objectiveText) => new(objectiveText + CLEARED_SUFFIX, 0);

    /// <summary>The key of a chapter's intro flag: its English name with every " " replaced by "_".</summary>
    public static string ChapterIntroKey(ChapterScrob chapter) => (chapter.chapterName?.EN ?? string.Empty).Replace(" ", "_");
}
