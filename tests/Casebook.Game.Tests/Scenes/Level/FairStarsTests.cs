using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Level;
using Casebook.Game.Results;
using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>
/// Stars a player can earn: a first clean run of a level earns its first star, the tutorial always earns what its
/// clue's analysis costs, and the win screen shows the board only once the score lines have counted.
/// </summary>
public class FairStarsTests
{
    /// <summary>Hints a level gives: the bulb fills five times and the fifth press only empties it.</summary>
    private const int HintsPerLevel = 4;

    private static ScoreScrob Scoring() => LevelRecords.Current.Database.Get<ScoreScrob>(LevelRecords.DEFAULT)!;

    /// <summary>The least a first run scores: its items at base points, every hint used, and the accuracy left.</summary>
    private static int LeastFirstRun(ScoreScrob s, int accuracyLeft) =>
        s.objectsNumberForStar1 * s.baseScore + accuracyLeft + Math.Max(0, s.hintBonus - HintsPerLevel * s.hintMalus);

    [Fact]
    public void AFirstCleanRunEarnsTheFirstStar_AndTheTutorialAlwaysEarnsItsAnalysis()
    {
        using var world = LevelSceneWorld.Shipped();
        var s = Scoring();
        Assert.True(LeastFirstRun(s, s.accuracyBonus) >= s.pointsToFillStar1, "a clean first run, however slow and however many hints, fills star 1");

        // The tutorial's finds all score in the band of a full combo bar, and a player may miss as often as they like.
        var tutorial = LevelRecords.Current.Database.Get<LevelSceneScrob>(HiddenObjectsManager.TUTO_SCENE)!;
        int fullBarBand = s.comboBonus.First(b => b.startLimit <= s.comboDuration && s.comboDuration <= b.endLimit).amount;
        int leastTutorial = LeastFirstRun(s, 0) + tutorial.tutorialItems.Count * fullBarBand;
        var segments = StarSegments.Of(s, nameof(FairStarsTests))!;
        int earned = Enumerable.Range(1, StarSegments.COUNT).Count(k => segments.End(k) <= leastTutorial);
        var beach = LevelRecords.Current.Database.Get<LevelScrob>(HiddenObjectsManager.TUTO_SCENE)!;
        Assert.True(earned >= 1 && earned >= beach.numberOfStarsToAnalyse, $"the tutorial's least score {leastTutorial} earns {earned} star(s)");
    }

    [Theory]
    [InlineData("en", "New")]
    [InlineData("fr", "Nouveau")]
    public void AFirstCleanRunInPlayCreditsAStar_AndTheBoardAppearsOnlyOnceTheLinesHaveCounted(string lang, string newStar)
    {
        const string level = "1-2-Market";
        using var world = LevelSceneWorld.Shipped();
        world.Host.Prefs.SetString("persistentLang", lang);
        world.SkipStory(level).Load(level, frames: 5);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);
        var session = world.Session;
        while (session.SeekableGameObjects.Count > 0)
        {
            var next = session.SeekableGameObjects[0];
            world.Show(next);
            world.Host.Tap(next);
            world.Host.RunUntil(() => next.IsDestroyed, 120, "a find reaches its label");
            if (world.Interface.IsClueBoxOpen) world.Host.Tap(world.Interface.m_clueBox!.Transform.FindDeep("CloseButton")!.GameObject);
        }
        Assert.Equal(Scoring().accuracyBonus, session.m_accuracyBonus);

        var board = world.Named("LeaderboardBox")!.GetComponent<CanvasGroup>()!;
        var clueLine = WinScreenBaseScore.Instance!.clueScore!.GetComponent<ScoreAnimation>()!;
        world.Host.RunUntil(() => WinScreenBaseScore.Instance!.endBaseScore!.GetComponent<ScoreAnimation>()!.beginScoreAnimation, 600, "the tally counts");
        Assert.Equal(0f, board.Alpha);
        world.Host.RunUntil(() => clueLine.beginNextScoreAnimation, 600, "the last line has counted");
        world.Host.StepSeconds(WinScreenBaseScore.SCORE_DELAY + WinScreenLeaderboard.REVEAL_SECONDS + 0.1f);
        Assert.Equal(1f, board.Alpha);
        Assert.Equal(1, TotalStarPersistentManager.Instance!.GetTotalStars());
        var firstStarLabel = WinScreenBaseScore.Instance.stars[0].Transform.Parent!.GetChild(WinScreenBaseScore.PERCENTAGE_INDEX).GameObject.GetComponent<Text>()!;
        world.Host.RunUntil(() => firstStarLabel.Value == newStar, 300, "the first star is marked new in the language");
    }
}
