using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Scenes.Map;

/// <summary>
/// The records the map reads, looked up once per build. A missing record is logged with the file it should come
/// from, and the map is built without what it would have given.
/// </summary>
internal sealed class MapContent
{
    public const string DEFAULT = "Default";

    private MapContent(ContentDatabase db)
    {
        Database = db;
        Progression = Optional<LevelsProgressionScrob>(db, DEFAULT);
        Chapters = ChapterList(db, Progression);
        Clues = Optional<LevelsClue>(db, DEFAULT);
        Mode = Optional<GameModeConfig>(db, DEFAULT);
        Score = Optional<ScoreScrob>(db, DEFAULT);
        Cast = Optional<AvatarContainer>(db, "Cast");
        Sounds = Optional<SoundScrob>(db, "Map");
        Epilogue = Optional<EpilogueScrob>(db, DEFAULT);
    }

    public ContentDatabase Database { get; }
    public LevelsProgressionScrob? Progression { get; }

    /// <summary>Every chapter of the game, in order.</summary>
    public List<ChapterScrob> Chapters { get; }

    public LevelsClue? Clues { get; }
    public GameModeConfig? Mode { get; }
    public ScoreScrob? Score { get; }
    public AvatarContainer? Cast { get; }
    public SoundScrob? Sounds { get; }
    public EpilogueScrob? Epilogue { get; }

    /// <summary>The records of the current game's content.</summary>
    public static MapContent Current => new(GameContent.Database);

    // The progression record orders the chapters; without it they go in name order.
    private static List<ChapterScrob> ChapterList(ContentDatabase db, LevelsProgressionScrob? progression)
    {
        var list = new List<ChapterScrob>();
        if (progression is not null)
            foreach (var chapter in progression.m_chapters)
                if (chapter is not null) list.Add(chapter);
        if (list.Count == 0) list.AddRange(db.All<ChapterScrob>());
        if (list.Count == 0) Log.Error("Map: content/ChapterScrob/ holds no chapter; the map shows an empty strip.");
        return list;
    }

    private static T? Optional<T>(ContentDatabase db, string name) where T : ContentRecord
    {
        if (db.TryGet<T>(name, out var record)) return record;
        Log.Once(LogLevel.Warning, $"map-missing:{typeof(T).Name}/{name}", $"Map: content/{typeof(T).Name}/{name}.json is missing; the map goes on without it.");
        return null;
    }
}
