/*
 * Checks the stored points of a level and the stars read from them, the purse in the preferences,
 * and the running score with the texts that show it. OnMap builds a small map scene with a scoring
 * record, and each test then works through the Instance of the controller or score it needs.
 * Stored points and purse are read back from the host's preferences, while the running score lives
 * in Score and is also changed through HiddenObjectsFound. Each test owns its host and disposes of
 * it.
 */
using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Level.Points;

/// <summary>Level points and the stars they give, the purse, and the running score with its displays.</summary>
public class LevelPointsTests
{
    private const string Map = "MenuLevel_v2";
    private const string LevelId = "1-1-Beach";

    /// <summary>The chapter map with its "LevelBase" naming the scoring record of 1000 … 5000 points per star.</summary>
    private static (HeadlessHost Host, LevelProgressionController Progress) OnMap()
    {
        var host = new HeadlessHost();
        // The objects are created only when Load runs this delegate, so
        // LevelProgressionController.Instance may be read only after that call.
        host.Scenes.Register(Map, _ =>
        {
            new GameObject("LevelBase").AddComponent<ScoreManager>().m_scoreScrob = new ScoreScrob
            {
                name = "MapScoring",
                pointsToFillStar1 = 1000,
                pointsToFillStar2 = 2000,
                pointsToFillStar3 = 3000,
                pointsToFillStar4 = 4000,
                pointsToFillStar5 = 5000,
            };
            new GameObject("Progression").AddComponent<LevelProgressionController>();
            new GameObject("Score").AddComponent<Score>();
        });
        host.Load(Map);
        return (host, LevelProgressionController.Instance!);
    }

    /// <summary>
    /// A star's points come on top of those before it, so the limits are 1000, 3000, 6000, 10000
    /// and 15000. With 5999 points, 1000 and 2000 are paid for and 2999 remain, one short of the
    /// third star. The rows test both sides of most limits and a value far above the last.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(2999, 1)]
    [InlineData(3000, 2)]
    [InlineData(5999, 2)]
    [InlineData(6000, 3)]
    [InlineData(10000, 4)]
    [InlineData(14999, 4)]
    [InlineData(15000, 5)]
    [InlineData(90000, 5)]
    public void StarsFollowTheCumulativeThresholds(int points, int stars)
    {
        var (host, progress) = OnMap();
        using var _ = host;
        progress.AddPoints(LevelId, points);

        Assert.Equal(points, host.Prefs.GetInt(LevelId + "points"));
        // The second argument does not cap the count: it is 2 in each row, and 15000 points still
        // give 5 stars.
        Assert.Equal(stars, progress.GetNumberOfStars(LevelId, 2));
        Assert.Equal("MapScoring", progress.GetScoreScrob()!.name);
    }

    [Fact]
    public void ALevelNeverPlayedHasNoPointsAndNoStars_AndPointsAddUpAcrossRuns()
    {
        var (host, progress) = OnMap();
        using var _ = host;

        Assert.Equal(0, progress.GetNumberOfStars(LevelId, 5));
        // Asking for the stars of an unplayed level must not write a points entry for it.
        Assert.False(host.Prefs.HasKey(LevelId + "points"));

        progress.AddPoints(LevelId, 1500);
        progress.AddPoints(LevelId, 1000);
        // The two runs add up to 2500 points. That is half of the fifth star's own 5000, and it
        // lies between the limits of 1000 and 3000, so one star is earned.
        Assert.Equal(50f, progress.GetProgressionPercentage(LevelId, 5));
        Assert.Equal(1, progress.GetNumberOfStars(LevelId, 5));
        // GetStarCount takes no level, so the name of the current one has to be set first.
        GameStateManager.Instance!.m_levelName = LevelId;
        Assert.Equal(1, progress.GetStarCount());
    }

    [Fact]
    public void CoinsAndEnergyAreAddedToThePurse()
    {
        var (host, progress) = OnMap();
        using var _ = host;
        host.Prefs.SetInt("coins", 7);

        progress.AddCoins(5);
        progress.AddCoins(10);
        progress.AddEnergy(1);

        // The 7 coins already there are kept: 7 + 5 + 10 = 22. Energy starts with no entry and
        // counts from zero.
        Assert.Equal(22, host.Prefs.GetInt("coins"));
        Assert.Equal(1, host.Prefs.GetInt("energy"));
        Assert.Equal(0, progress.GetTotalNumberOfStars());
    }

    [Fact]
    public void TheRunningScoreNeverDropsBelowZero_AndFindsFeedBothTotals()
    {
        var (host, _) = OnMap();
        using var __ = host;
        var score = Score.Instance!;
        var found = HiddenObjectsFound.Instance!;

        score.AddScore(30);
        score.AddScore(-40);
        // 30 less 40 would be -10, and the score stops at 0.
        Assert.Equal(0, score.ScoreAmount);

        found.InitScore(280);
        Assert.Equal(280, found.max);
        // The maximum of 280 set above is no ceiling for the score, which passes it and reaches
        // 1000.
        Assert.Equal(1000, found.UpdateScore(1000));
        Assert.Equal(0, found.UpdateScore(-5000));
        Assert.Equal(0, score.ScoreAmount);
        // Adding the largest int twice would wrap round to -2 in plain int arithmetic. The sum has
        // to stay at the maximum.
        score.AddScore(int.MaxValue);
        score.AddScore(int.MaxValue);
        Assert.Equal(int.MaxValue, score.ScoreAmount);
    }

    [Theory]
    [InlineData("fr", "fr-FR")]
    [InlineData("en", "en-US")]
    [InlineData("WOLOF", "fr-FR")]
    public void TheScoreIsShownWithTheGroupingOfTheLanguage(string lang, string culture)
    {
        var (host, _) = OnMap();
        using var __ = host;
        GameStateManager.Instance!.m_persistentLang.Set(lang);
        var text = GameObject.CreateUI("ScoreText").AddComponent<Text>();
        text.GameObject.AddComponent<ScoreDisplay>();
        Score.Instance!.AddScore(1234567);

        host.Step();

        Assert.Equal(1234567.ToString("N0", CultureInfo.GetCultureInfo(culture)), text.Value);
    }

    [Fact]
    public void TheTimeBonusDrainsUntilStopped_AndTheFinalScoreAddsItsWholePart()
    {
        var (host, _) = OnMap();
        using var __ = host;
        var text = GameObject.CreateUI("Bonus").AddComponent<Text>();
        var bonus = text.GameObject.AddComponent<TimeScore>();
        var final = new GameObject("Final").AddComponent<FinalScore>();
        final.finalScorePoints = GameObject.CreateUI("Total").AddComponent<Text>();
        bonus.scoreTimeText = text;
        host.Step();
        bonus.StartCountdown();

        host.StepSeconds(4f);
        Assert.InRange(bonus.scoreAmount, 98.9f, 99.1f);
        Assert.Equal("99", text.Value);

        bonus.StopCountdown();
        // Two more seconds pass after the stop and the same range must hold, which shows that the
        // countdown has really ended.
        host.StepSeconds(2f);
        Assert.InRange(bonus.scoreAmount, 98.9f, 99.1f);
        Score.Instance!.AddScore(500);
        // The cast drops the fraction, so 98.99 would add 98 although the text shows 99. The
        // expected total is therefore worked out from the current amount and not written as a
        // fixed number.
        int total = 500 + (int)bonus.scoreAmount;
        Assert.Equal(total, final.GetTotalScore());
        // No step lies between the call and this line, so GetTotalScore itself must fill the text.
        Assert.Equal(total.ToString(CultureInfo.CurrentCulture), final.finalScorePoints.Value);
    }
}
