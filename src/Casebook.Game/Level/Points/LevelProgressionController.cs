using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Navigation;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>A level's persisted points and the stars and percentage they give; also adds coins and energy to the purse.</summary>
public sealed class LevelProgressionController : Singleton<LevelProgressionController>
{
    public const int MAX_STARS = 5;
    public const string MENU_LEVEL_NAME = "MenuLevel_v2";

    /// <summary>The scene of the game's intro, which reads stars through the map's scoring record.</summary>
    private const string INTRO_SCENE_NAME = "Intro";

    /// <summary>The map object whose <see cref="ScoreManager"/> names the map's scoring record.</summary>
    private const string LEVEL_BASE_NAME = "LevelBase";

    /// <summary>The chapters and their levels.</summary>
    public LevelsProgressionScrob? m_levelProgression;

    /// <summary>Points per star for the percentage.</summary>
    public const float POINTS_TO_COMPLETE_LEVEL = 1000f;

    /// <summary>The scoring record whose star thresholds apply; taken at creation.</summary>
    public ScoreScrob? m_scoreScrob;

    /// <summary>Chapter of the level entered last.</summary>
    public PersistentInt m_persistentChapterIndex = new("persistentChapterIndex", 0);

    /// <summary>Takes the scoring record of the map or of the running level.</summary>
    protected override void Awake() => TakeScoreScrob(alsoInIntro: false);

    /// <summary>Stars of the level from its points, 0 to 5; <paramref name="maxStars"/> is not used.</summary>
    public int GetNumberOfStars(string levelId, int maxStars)
    {
        TakeScoreScrob(alsoInIntro: true);
        if (m_scoreScrob is not { } s)
        {
            Log.Once(LogLevel.Warning, "LevelProgressionController.noScoreScrob",
                "LevelProgressionController: no scoring record in scene '" + Host.Scenes.ActiveScene.Name + "'; every level counts 0 stars.");
            return 0;
        }
        int points = PointsOf(levelId);
        // Each threshold is the width of one star; star k is reached at the sum of the first k widths.
        long t1 = s.pointsToFillStar1;
        long t2 = t1 + s.pointsToFillStar2;
        long t3 = t2 + s.pointsToFillStar3;
        long t4 = t3 + s.pointsToFillStar4;
        long t5 = t4 + s.pointsToFillStar5;
        if (points >= t5) return 5;
        if (points >= t4) return 4;
        if (points >= t3) return 3;
        if (points >= t2) return 2;
        if (points >= t1) return 1;
        return 0;
    }

    /// <summary>Stars of the level being played.</summary>
    public int GetStarCount() => GetNumberOfStars(GameStateManager.Instance?.m_levelName ?? string.Empty, MAX_STARS);

    /// <summary>Adds <paramref name="points"/> to the level's stored points.</summary>
    public void AddPoints(string levelId, int points) => AddTo(levelId + "points", points);

    /// <summary>The level's points as a percentage of five stars' worth; <paramref name="maxStars"/> is not used.</summary>
    public float GetProgressionPercentage(string levelId, int maxStars) =>
        PointsOf(levelId) / (POINTS_TO_COMPLETE_LEVEL * 5f) * 100f;

    /// <summary>Adds <paramref name="n"/> to the stored coins.</summary>
    public void AddCoins(int n) => AddTo("coins", n);

    /// <summary>Adds <paramref name="n"/> to the stored energy.</summary>
    public void AddEnergy(int n) => AddTo("energy", n);

    /// <summary>The scoring record in use.</summary>
    public ScoreScrob? GetScoreScrob() => m_scoreScrob;

    /// <summary>Always 0.</summary>
    public int GetTotalNumberOfStars() => 0;

    private static int PointsOf(string levelId) => new PersistentInt(levelId + "points", 0).Get();

    private static void AddTo(string key, int n)
    {
        var value = new PersistentInt(key, 0);
        value.Set(Points.Add(value.Get(), n));
    }

    /// <summary>
    /// The map (and, for stars, the intro) uses the record named by the map's "LevelBase"; a level uses its session's.
    /// When neither is there the record taken before is kept.
    /// </summary>
    private void TakeScoreScrob(bool alsoInIntro)
    {
        string scene = Host.Scenes.ActiveScene.Name;
        if (scene == MENU_LEVEL_NAME || (alsoInIntro && scene == INTRO_SCENE_NAME))
        {
            if (GameObject.Find(LEVEL_BASE_NAME)?.GetComponent<ScoreManager>()?.m_scoreScrob is { } mapRecord) m_scoreScrob = mapRecord;
            else Log.Once(LogLevel.Warning, "LevelProgressionController.noLevelBase:" + scene,
                "LevelProgressionController: scene '" + scene + "' has no \"" + LEVEL_BASE_NAME + "\" with a scoring record.");
            return;
        }
        // Asked only when the scene has one: asking would otherwise create a level session on demand.
        if (HiddenObjectsManager.HasInstance && HiddenObjectsManager.Instance?.m_scoreScrob is { } levelRecord) m_scoreScrob = levelRecord;
    }
}
