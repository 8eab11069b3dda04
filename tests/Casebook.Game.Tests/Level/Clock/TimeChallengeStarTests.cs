/*
 * Follows the stars of a time challenge from the finds in play, through the end panel's animation,
 * to the stored count for the level and the overall total. RunWith plays a run up to a given
 * number of finds, with stars due at 3, 6 and 9. The total is raised during play, while the
 * level's own count changes only when the new star has flown on the end panel, so the tests check
 * the two at different moments.
 */
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Tests.Level.Hints;

namespace Casebook.Game.Tests.Level.Clock;

public class TimeChallengeStarTests
{
    /// <summary>
    /// One key per level: the prefix followed by the scene name.
    /// </summary>
    private const string StarKey = TimeChallengePersistentManager.TIME_CHALLENGE_PREFIX + LevelUiRig.NormalScene;

    /// <summary>A time-challenge run with thresholds 3, 6, 9 that finds <paramref name="finds"/> items.</summary>
    private static LevelUiRig RunWith(int finds, int stored, int totalStars = 10)
    {
        var rig = LevelUiRig.Start(new RigOptions { TimeChallenge = true, Items = 10, Duration = 60 });
        // The stored stars and the total must be in place before the first finds, because a star
        // won during play is compared with them at once.
        rig.Host.Prefs.SetInt(StarKey, stored);
        rig.Host.Prefs.SetInt("TOTAL_STARS", totalStars);
        rig.PressBegin();
        for (int i = 0; i < finds; i++) rig.FindFirstListed();
        return rig;
    }

    [Fact]
    public void SevenFindsFillTwoStarsAndAThirdAndOnlyNeverWonStarsCountTowardTheTotal()
    {
        using var rig = RunWith(finds: 7, stored: 1);
        Assert.Equal(new[] { 1f, 1f }, new[] { rig.BoxStars[0].FillAmount, rig.BoxStars[1].FillAmount });
        // Seven finds pass the thresholds 3 and 6. The third star shows the way from 6 to 9, which
        // is (7 - 6) / 3.
        Assert.Equal(1f / 3f, rig.BoxStars[2].FillAmount, 4);
        Assert.Equal(2, rig.Manager.numberOfStarGained);
        // The run wins two stars, but one was already stored, so the total goes from 10 to 11 and
        // not to 12.
        Assert.Equal(11, rig.Host.Prefs.GetInt("TOTAL_STARS", 0));
    }

    [Fact]
    public void TheEndPanelShowsTheFindsAndTheStarsAndOnlyANewStarFliesAndIsRecorded()
    {
        using var rig = RunWith(finds: 7, stored: 1);
        // Of 60 seconds, 40.5 are left. The 19.5 used are shown as "20 s".
        rig.Clock.startTime = 40.5f;
        rig.Manager.GameOver();
        rig.Host.Step();
        var screen = rig.EndScreen;
        Assert.Equal("7", screen.objectNumber!.Value);
        // The panel opens with the stored count of 1. The new star is added after its flight.
        Assert.Equal("1", screen.starNumber!.Value);
        Assert.Equal(1, screen.starsNumber);
        Assert.Equal("20 s", screen.time!.Value);

        rig.Host.StepSeconds(0.75f + 0.5f + 0.1f);
        Assert.Equal(1f, screen.stars[0].FillAmount);
        // The first star was won in an earlier run, so it fills without the "New" label.
        Assert.False(NewLabel(screen, 0).ActiveSelf);

        rig.Host.StepSeconds(0.5f);
        Assert.Equal(1f, screen.stars[1].FillAmount);
        Assert.True(NewLabel(screen, 1).ActiveSelf);
        Assert.Equal("New", NewLabel(screen, 1).GetComponent<Text>()!.Value);
        // The second star is already full and labelled, yet the store still holds 1, since the
        // star hasn't landed.
        Assert.Equal(1, rig.Host.Prefs.GetInt(StarKey, 0));

        rig.Host.StepSeconds(0.6f);
        Assert.Equal(2, rig.Host.Prefs.GetInt(StarKey, 0));
        Assert.Equal("2", rig.HeldStars.Value);
        Assert.Equal("2", screen.starNumber.Value);
        // The end panel shows whole stars: the third one, partly filled in the box during play,
        // stays empty here.
        Assert.Equal(0f, screen.stars[2].FillAmount);
        Assert.DoesNotContain(rig.Host.Scenes.AllObjects(), go => go.Name == "StarGained" && go.ActiveInHierarchy);
    }

    [Fact]
    public void ARunThatWinsNoStarSlidesThePanelInAndShowsNoStar()
    {
        using var rig = RunWith(finds: 2, stored: 0);
        // Less than a second is left, so the clock ends the run by itself. Two finds are below the
        // first threshold of 3.
        rig.Clock.startTime = 0.5f;
        rig.Host.RunUntil(() => rig.EndPanel.ActiveSelf, 60);
        rig.Host.StepSeconds(2f);
        var screen = rig.EndScreen;
        // The panel has finished sliding when its anchored position is zero.
        Assert.Equal(System.Numerics.Vector2.Zero, screen.timeChallengeScreen!.AnchoredPosition);
        Assert.All(screen.stars, star => Assert.Equal(0f, star.FillAmount));
        Assert.Equal(0, rig.Host.Prefs.GetInt(StarKey, 0));
        Assert.Equal(10, rig.Host.Prefs.GetInt("TOTAL_STARS", 0));
    }

    [Fact]
    public void TheStoredStarsAreReadAddedAndSetPerLevelAndTheCardFillsTheFirstOnes()
    {
        using var host = new HeadlessHost();
        var stars = new GameObject("Stars").AddComponent<TimeChallengePersistentManager>();
        Assert.Equal(0, stars.GetTimeChallengeStarNumber("1-2-Market"));
        stars.AddTimeChallengeStarNumber("1-2-Market", 2);
        // Adding builds on the stored count, 2 + 1 = 3, while Set below writes its number
        // directly. Each level has its own key, so the port's value doesn't touch the market's.
        stars.AddTimeChallengeStarNumber("1-2-Market", 1);
        Assert.Equal(3, host.Prefs.GetInt("TIME_CHALLENGE_1-2-Market", 0));
        stars.SetTimeChallengeStarNumber("1-3-Port", 1);
        Assert.Equal(1, stars.GetTimeChallengeStarNumber("1-3-Port"));

        var card = new GameObject("Card").AddComponent<TimeChallengeMenuStar>();
        card.stars = new[] { Star(), Star(), Star() };
        card.FillStars(2);
        Assert.Equal(new[] { 1f, 1f, 0f }, Array.ConvertAll(card.stars, s => s.FillAmount));
    }

    /// <summary>
    /// The star starts empty so that a fill of 1 can come only from the code under test.
    /// </summary>
    private static Image Star()
    {
        var image = GameObject.CreateUI("Star").AddComponent<Image>();
        image.FillAmount = 0f;
        return image;
    }

    /// <summary>
    /// The label is the second child of the star's parent, so the order of the children in the end
    /// panel matters here.
    /// </summary>
    private static GameObject NewLabel(TimeChallengeScreen screen, int i) => screen.stars[i].Transform.Parent!.GetChild(1).GameObject;
}
