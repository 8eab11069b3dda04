using Casebook.Game.Content;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>A level's persisted points and the stars and percentage they give; also adds coins and energy to the purse.</summary>
public sealed class LevelProgressionController : Singleton<LevelProgressionController>
{
    public const int MAX_STARS = 5;
    public const string MENU_LEVEL_NAME = "MenuLevel_v2";

    /// <summary>The chapters and their levels.</summary>
    public LevelsProgressionScrob? m_levelProgression;

    /// <summary>Points per star for the percentage.</summary>
    public const float POINTS_TO_COMPLETE_LEVEL = 1000f;

    /// <summary>The scoring record whose star thresholds apply; taken at creation.</summary>
    public ScoreScrob? m_scoreScrob;

    /// <summary>Chapter of the level entered last.</summary>
    public PersistentInt m_persistentChapterIndex = new("persistentChapterIndex", 0);

    /// <summary>Takes the scoring record of the map or of the running level.</summary>
    protected override void Awake() { }

    /// <summary>Stars of the level from its points, 0 to 5; <paramref name="maxStars"/> is not used.</summary>
    public int GetNumberOfStars(string levelId, int maxStars)
    {
        return 0;
    }

    /// <summary>Stars of the level being played.</summary>
    public int GetStarCount()
    {
        return 0;
    }

    /// <summary>Adds <paramref name="points"/> to the level's stored points.</summary>
    public void AddPoints(string levelId, int points) { }

    /// <summary>The level's points as a percentage of five stars' worth; <paramref name="maxStars"/> is not used.</summary>
    public float GetProgressionPercentage(string levelId, int maxStars)
    {
        return 0f;
    }

    /// <summary>Adds <paramref name="n"/> to the stored coins.</summary>
    public void AddCoins(int n) { }

    /// <summary>Adds <paramref name="n"/> to the stored energy.</summary>
    public void AddEnergy(int n) { }

    /// <summary>The scoring record in use.</summary>
    public ScoreScrob? GetScoreScrob()
    {
        return null;
    }

    /// <summary>Always 0.</summary>
    public int GetTotalNumberOfStars()
    {
        return 0;
    }
}
