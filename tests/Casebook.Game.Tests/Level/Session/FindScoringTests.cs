/*
 * Checks how the manager scores finds, from the tap to the final sum. A level opens with its combo
 * bar running, so a find straight after Load is a combo find, and tests of plain finds first wait
 * for the bar to drain. Base points go into m_score and the running score at once, while combo
 * points gather in m_comboBonus and join the running score at the end with the accuracy and hint
 * bonuses. Some tests tap through the host, others set the bar and call DiscoverItem directly to
 * get exact times. The time challenge uses the same finds but has stars and no combo.
 */
using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Level.Session;

/// <summary>How finds are scored: base points, combo windows and bands, coins, the time-challenge stars and the level's end.</summary>
public class FindScoringTests
{
    /// <summary>
    /// Returns the world before Load, so a test can still change the scoring, language or mode. By
    /// default seven of ten items are sought.
    /// </summary>
    private static LevelWorld Level(int items = 10, int toFind = 7)
    {
        var world = new LevelWorld().WithItems(items);
        world.Scoring.objectsNumberForStar1 = toFind;
        return world;
    }

    /// <summary>Lets the combo of the level's start drain out and its arming window close.</summary>
    private static void WaitOutStartingCombo(LevelWorld world)
    {
        // A full bar lasts 5 seconds, and the extra 0.2 carries the run safely past its end.
        world.Host.StepSeconds(5.2f);
        Assert.False(world.Manager.m_isSpeedbarActive);
        Assert.Equal(0, world.Manager.m_speedbarInitiator);
    }

    [Fact]
    public void AFindAtTheStartOfANormalLevelIsAComboFind()
    {
        using var world = Level();
        world.Load();

        string name = world.Listed[0];
        world.Tap(name);

        var m = world.Manager;
        // The bar is still almost full, so the find earns the top band of 500. The popup shows
        // 1000 + 500, but m_score and the running score hold only the 1000 at this point.
        Assert.Equal(500, m.m_comboBonus);
        Assert.Equal(1000, m.m_score);
        Assert.Equal(1000, world.Running);
        // A combo find pays 10 coins, twice the 5 of a plain one.
        Assert.Equal(10, world.Coins);
        Assert.Equal("+1500", world.PopupText.Value);
        Assert.Equal(Color.Red, world.PopupText.Color);
        Assert.Equal(LevelWorld.PopupFontSize * 1.3f, world.PopupText.FontSize, 3);
        Assert.True(world.Popup.ActiveSelf);
        // A full bar again, less the fixed steps since the find.
        Assert.InRange(m.m_speedbarDuration, 4.95f, 5f);
        Assert.True(m.m_isHiddenObjectFound);
        Assert.Contains("WinGame", world.Played);
        Assert.True(world.Ctrl(name).canMove);
        Assert.False(world.Item(name).GetComponent<BoxCollider2D>()!.Enabled);
    }

    /// <summary>
    /// The two times lie on either side of the five-second window: a second find after 3 seconds
    /// starts the combo, one after 6 seconds does not.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(6f, false)]
    public void ASecondFindWithinFiveSecondsStartsACombo(float secondAt, bool comboStarts)
    {
        using var world = Level();
        world.SetLanguage("en");
        world.Load();
        // Without this wait the first find would belong to the combo of the level's start and pay
        // 10 coins instead of 5.
        WaitOutStartingCombo(world);

        world.Tap(world.Listed[0]);
        Assert.Equal(5, world.Coins);
        Assert.Equal("+1,000", world.PopupText.Value);
        Assert.Equal(Color.White, world.PopupText.Color);

        world.Host.StepSeconds(secondAt);
        world.Tap(world.Listed[0]);
        // The find that starts a combo is itself paid as a plain one, so two finds make 5 + 5
        // coins. Only the third gets the combo rate and brings the total to 20.
        Assert.Equal(10, world.Coins);
        Assert.Equal(comboStarts, world.Manager.m_isSpeedbarActive);
        Assert.Equal(comboStarts, world.Speedbar.Transform.Parent!.GameObject.ActiveSelf);

        if (!comboStarts) return;
        world.Host.StepSeconds(1f);
        world.Tap(world.Listed[0]);
        Assert.Equal(20, world.Coins);
        Assert.True(world.Manager.m_comboBonus > 0);
    }

    [Fact]
    public void APlainFindShowsTheBasePointsWithTheGroupingOfTheLanguage()
    {
        using var world = Level();
        world.SetLanguage("fr");
        world.Load();
        WaitOutStartingCombo(world);

        world.Tap(world.Listed[0]);

        Assert.Equal("+" + 1000.ToString("N0", CultureInfo.GetCultureInfo("fr-FR")), world.PopupText.Value);
        // Setting the language also changes the culture of the running thread, which the grouping
        // of the numbers follows.
        Assert.Equal("fr-FR", CultureInfo.CurrentCulture.Name);
    }

    /// <summary>
    /// The rows sit on the edges of the bands: 4.0 and 2.5 seconds left still belong to the 250
    /// band, not to the one above. Time is added to what is left, as in 1.0 + 1.5 = 2.5, but 4.0
    /// and 4.5 both stop at the full 5.0.
    /// </summary>
    [Theory]
    [InlineData(4.0f, 250, 5.0f)]
    [InlineData(4.5f, 500, 5.0f)]
    [InlineData(2.5f, 250, 4.0f)]
    [InlineData(1.0f, 100, 2.5f)]
    public void AComboFindUsesTheBandOfTheTimeLeftAndAddsTimeUpToAFullBar(float timeLeft, int amount, float after)
    {
        using var world = Level();
        world.Load();
        var m = world.Manager;
        var item = world.Ctrl(world.Listed[0]);
        m.m_speedbarDuration = timeLeft;

        // DiscoverItem is called with no step after the bar is set, so no time drains away and the
        // band and the new duration can be compared exactly.
        Assert.True(m.DiscoverItem(item, item.Transform.Position));

        Assert.Equal(amount, m.m_comboBonus);
        Assert.Equal(after, m.m_speedbarDuration, 3);
        Assert.Equal("+" + (1000 + amount), world.PopupText.Value);
    }

    [Fact]
    public void AGapInTheComboBandsScoresAPlainFind_WithOneWarningPerLevel()
    {
        using var world = Level();
        // Taking out the middle part of the list leaves no band for 3 seconds. It must happen
        // before Load, like the other changes to the scoring record.
        world.Scoring.comboBonus.RemoveAt(1);
        world.Load();
        var m = world.Manager;

        for (int i = 0; i < 2; i++)
        {
            var item = world.Ctrl(world.Listed[i]);
            // The bar is set again for each find, so both fall into the same gap. The second one
            // is there to show that the warning is not repeated.
            m.m_isSpeedbarActive = true;
            m.m_speedbarDuration = 3f;
            Assert.True(m.DiscoverItem(item, item.Transform.Position));
        }

        Assert.Equal(0, m.m_comboBonus);
        // Both finds are paid at the plain rate of 5 coins, and the bar gains no time.
        Assert.Equal(10, world.Coins);
        Assert.Equal(3f, m.m_speedbarDuration);
        Assert.Single(world.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("content/ScoreScrob/TestScoring.json"));
    }

    [Fact]
    public void TheComboBarDrainsWhileShownAndTheComboEndsWhenItIsEmpty()
    {
        using var world = Level();
        world.Load();
        var m = world.Manager;

        world.Host.StepSeconds(2f);
        // Two of the 5 seconds are gone, so about 3 are left and the bar is filled to about 0.6,
        // the share of a full bar.
        Assert.InRange(m.m_speedbarDuration, 2.9f, 3.1f);
        Assert.Equal(m.m_speedbarDuration / 5f, world.Speedbar.FillAmount, 3);
        Assert.Equal(Color.Yellow, world.Speedbar.Color);

        world.Host.StepSeconds(3.2f);
        Assert.False(m.m_isSpeedbarActive);
        // When the combo ends the duration goes back to 5 at once, so the next combo starts with a
        // full bar. An ended combo shows in m_isSpeedbarActive and not in a duration of 0.
        Assert.Equal(5f, m.m_speedbarDuration);
        Assert.False(world.Speedbar.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void SevenChosenWithTwoShown_TheWaitingListEmptiesAndTheLastSlotsDisappear_AndTheRunIsScored()
    {
        using var world = Level(items: 10, toFind: 7);
        bool completed = false;
        EventManager.onSceneCompleted += () => completed = true;
        world.Load();
        var m = world.Manager;
        // Seven chosen less two shown leaves five waiting.
        Assert.Equal(5, m.unShowed);

        // Each of these five finds uses up one waiting item, so both slots stay filled to the end
        // of the loop.
        for (int i = 0; i < 5; i++) world.FindFirstListed();
        Assert.Equal(0, m.unShowed);
        Assert.Empty(m._nextToFind!);
        Assert.Equal(2, world.Listed.Length);
        Assert.All(world.Frames, f => Assert.True(f.ActiveSelf));

        // Nothing is waiting any more, so this find empties its slot for good. One item is still
        // listed, and the level must not end yet.
        world.FindFirstListed();
        Assert.Single(world.Frames, f => !f.ActiveSelf);
        Assert.False(world.Results.Enabled);

        world.FindFirstListed();
        Assert.All(world.Frames, f => Assert.False(f.ActiveSelf));
        Assert.True(world.Results.Enabled);
        Assert.True(completed);
        Assert.Equal(7000, m.m_score);
        // The combo points enter the running score only here, together with the untouched accuracy
        // bonus of 200 and hint bonus of 300.
        Assert.Equal(m.m_score + m.m_comboBonus + 200 + 300, world.Running);
    }

    [Fact]
    public void TheTimeChallengeFillsItsStarsAtThreeSixAndNineFinds()
    {
        using var world = Level(items: 11);
        world.SetTimeChallenge();
        bool completed = false;
        EventManager.onSceneCompleted += () => completed = true;
        world.Load();
        var m = world.Manager;

        var progress = new List<(int Found, int Stars)>();
        for (int i = 0; i < 11; i++)
        {
            world.FindFirstListed();
            progress.Add((m.numberOfObjectsFound, m.numberOfStarGained));
        }

        // A star comes with every third find up to three. After the ninth the count of finds stops
        // at 9, although the loop goes on to find two more items.
        Assert.Equal(
            new[] { (1, 0), (2, 0), (3, 1), (4, 1), (5, 1), (6, 2), (7, 2), (8, 2), (9, 3), (9, 3), (9, 3) },
            progress);
        // The finds beyond the ninth still pay: 11 finds at 5 coins are 55. The plain rate holds
        // from the first one, as no combo runs against the clock.
        Assert.Equal(55, world.Coins);
        Assert.Equal(0, m.m_comboBonus);
        Assert.True(world.Results.Enabled);
        // The results open, but the completed event is raised only for a normal run, so its
        // listeners hear nothing of a time challenge.
        Assert.False(completed);
    }

    [Fact]
    public void TheTimeChallengeBarEmptiesOverTheRunAndThenHides()
    {
        using var world = Level();
        world.SetTimeChallenge();
        // A run of 2 seconds makes the bar half full after 1 second, and the later 1.2 seconds
        // take it past the end.
        world.Mode.timeChallengeDuration = 2;
        world.Load();

        world.Host.StepSeconds(1f);
        Assert.InRange(world.TimeBar.FillAmount, 0.45f, 0.55f);
        world.Host.StepSeconds(1.2f);
        Assert.Equal(0f, world.TimeBar.FillAmount);
        Assert.False(world.TimeBar.Transform.Parent!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A miss costs 50 of 200 and a hint 100 of 300. Two of each leave 100 and 100. Four misses
    /// reach 0 exactly, while four hints would give -100 and are held at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 300)]
    [InlineData(2, 100, 100)]
    [InlineData(4, 0, 0)]
    [InlineData(9, 0, 0)]
    public void MissesAndHintsNeverTakeTheirBonusBelowZero(int times, int accuracy, int hint)
    {
        using var world = Level();
        world.Load();
        for (int i = 0; i < times; i++)
        {
            world.Manager.UpdateAccuracyBonus();
            world.Manager.UpdateClueScore();
        }
        Assert.Equal(accuracy, world.Manager.m_accuracyBonus);
        Assert.Equal(hint, world.Manager.m_clueScore);
    }

    [Fact]
    public void KeyCWithTwoStarsFinishesAtTheFixedScore_OnceALevel()
    {
        using var world = Level();
        world.SetStars(3000);
        world.Load();
        // The miss lowers the accuracy bonus to 150 before the key is pressed, yet the total below
        // contains the full 200. The key's result does not depend on how the run went.
        world.Manager.UpdateAccuracyBonus();

        world.Host.TapKey(KeyCode.C);
        Assert.True(world.Manager.cKeyPressed);
        Assert.True(world.Results.Enabled);
        Assert.Equal(300000 + 180000 + 200 + 300, world.Running);

        // A second press must leave the total as it is, since adding the fixed score again would
        // double it.
        world.Host.TapKey(KeyCode.C);
        Assert.Equal(300000 + 180000 + 200 + 300, world.Running);
    }

    [Fact]
    public void KeyVRecordsTheLevelsClueAsFound()
    {
        using var world = Level();
        world.Load();
        world.Host.TapKey(KeyCode.V);
        // The entry carries the id of the level, so each level's clue is recorded on its own. The
        // value is stored as the int 1.
        Assert.Equal(1, world.Host.Prefs.GetInt("CLUE_FOUND_" + LevelWorld.DefaultLevelId));
    }
}
