using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The records every level scene shares, looked up once per running game (class-wide, kept in the host): the scoring,
/// mode and time-challenge tuning named "Default", the chapters, the level sound registry, the dialogue cast, and each
/// level's painted backdrop, so reloading a level neither searches the content again nor repaints its picture.
/// </summary>
public sealed class LevelRecords
{
    /// <summary>Name of the shared tuning records.</summary>
    public const string DEFAULT = "Default";

    /// <summary>Name of the level scenes' sound registry.</summary>
    public const string SOUNDS = "Level";

    /// <summary>Name of the dialogue cast.</summary>
    public const string CAST = "Cast";

    private readonly Dictionary<string, (LevelSceneScrob Scene, BackdropArt Picture)> m_backdrops = new(StringComparer.Ordinal);
    private ContentDatabase? m_database;

    /// <summary>The current game's holder, bound to its content.</summary>
    public static LevelRecords Current
    {
        get
        {
            var holder = GameHost.Current.GetState<LevelRecords>();
            var db = GameContent.Database;
            if (!ReferenceEquals(holder.m_database, db)) holder.Bind(db);
            return holder;
        }
    }

    /// <summary>The game's content records.</summary>
    public ContentDatabase Database => m_database ?? ContentDatabase.Empty;

    /// <summary>The scoring tuning "Default", or null (logged) when the content lacks it.</summary>
    public ScoreScrob? Score { get; private set; }

    /// <summary>The mode tuning "Default", or null (logged).</summary>
    public GameModeConfig? Mode { get; private set; }

    /// <summary>The time-challenge thresholds "Default", or null (logged).</summary>
    public TimeChallengeScrob? TimeChallenge { get; private set; }

    /// <summary>The chapters and their levels: the record "Default", else the first one, or null.</summary>
    public LevelsProgressionScrob? Progression { get; private set; }

    /// <summary>The level scenes' sound registry "Level", or null (logged).</summary>
    public SoundScrob? Sounds { get; private set; }

    /// <summary>The cast whose faces fill the dialogue portraits' badges: the record "Cast", else the first cast record.</summary>
    public AvatarContainer? Cast { get; private set; }

    /// <summary>The chapters: the progression's, else every chapter record.</summary>
    public List<ChapterScrob> Chapters { get; private set; } = new();

    /// <summary>The painted backdrop of a level's picture (and its foreground), painted on first use and kept while the record is the same.</summary>
    public BackdropArt Backdrop(LevelSceneScrob scene)
    {
        if (m_backdrops.TryGetValue(scene.name, out var kept) && ReferenceEquals(kept.Scene, scene)) return kept.Picture;
        var picture = BackdropPainter.Paint(scene);
        m_backdrops[scene.name] = (scene, picture);
        return picture;
    }

    private void Bind(ContentDatabase db)
    {
        m_database = db;
        m_backdrops.Clear();
        Score = Required<ScoreScrob>(db, DEFAULT);
        Mode = Required<GameModeConfig>(db, DEFAULT);
        TimeChallenge = Required<TimeChallengeScrob>(db, DEFAULT);
        Sounds = Required<SoundScrob>(db, SOUNDS);
        Cast = db.TryGet<AvatarContainer>(CAST, out var cast) ? cast : First(db.All<AvatarContainer>());
        Progression = db.TryGet<LevelsProgressionScrob>(DEFAULT, out var named) ? named : First(db.All<LevelsProgressionScrob>());
        Chapters = new List<ChapterScrob>();
        if (Progression is not null)
        {
            foreach (var chapter in Progression.m_chapters)
                if (chapter is not null) Chapters.Add(chapter);
        }
        else
        {
            Chapters.AddRange(db.All<ChapterScrob>());
        }
    }

    private static T? Required<T>(ContentDatabase db, string name) where T : ContentRecord
    {
        if (db.TryGet<T>(name, out var record)) return record;
        Log.Error($"content/{typeof(T).Name}/{name}.json is missing: level scenes are built without it.");
        return null;
    }

    private static T? First<T>(IReadOnlyList<T> records) where T : class => records.Count > 0 ? records[0] : null;
}
