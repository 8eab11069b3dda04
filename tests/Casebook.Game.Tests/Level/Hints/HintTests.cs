/*
 * Drives the hint bulb, its charging ring and the clue box through a headless level and checks
 * what a player would see and pay. A test builds a LevelUiRig, presses Begin, then taps items or
 * steps the host, so engine time moves on as frames run. The ring stays empty until an item is
 * found, which is why a find comes before any wait for a full ring. Scores and hint counts are
 * read from the rig's Manager and Ui, whose starting values come from the tuning in LevelUiRig.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Level.Hints;

public class HintTests
{
    private static float Now => Time.TimeSinceStart;

    private static LevelUiRig StartedLevel(RigOptions? options = null)
    {
        var rig = LevelUiRig.Start(options);
        rig.PressBegin();
        return rig;
    }

    [Fact]
    public void NothingFillsTheRingBeforeTheFirstFindAndAFullRingEnablesTheBulb()
    {
        using var rig = StartedLevel();
        rig.Host.StepSeconds(5f);
        Assert.Equal(0f, rig.Ring.FillAmount);

        rig.FindFirstListed();
        float found = Now;
        rig.FillRing();
        // The ring waits one second after the find and then needs 1 / 0.05 = 20 s. Timing starts
        // when the item reaches its label, so part of that second has already passed and the total
        // is a little under 21 s.
        Assert.InRange(Now - found, 20.5f, 21.2f);
        Assert.True(rig.Bulb.GetComponent<Button>()!.Enabled);
        Assert.Equal(0.05f, rig.Ui.hintLoaderStep, 5);
    }

    [Fact]
    public void PressingTheBulbWhileTheRingFillsDoesNothing()
    {
        using var rig = StartedLevel();
        rig.FindFirstListed();
        rig.Host.StepSeconds(10f);
        float fill = rig.Ring.FillAmount;
        // After the one second delay about 9 s of filling remain, and 9 * 0.05 = 0.45 lies well
        // inside the range.
        Assert.InRange(fill, 0.3f, 0.7f);

        rig.Ui.UseHint();
        Assert.False(rig.HintBox.ActiveSelf);
        Assert.Equal(5000, rig.Manager.m_clueScore);
        Assert.Equal(5, rig.Ui.m_maxHints);
        // Exact equality holds because no frame runs between reading the fill and this check.
        Assert.Equal(fill, rig.Ring.FillAmount);
    }

    [Fact]
    public void AFullRingPutsTheHintBoxOnTheFirstListedItemEvenOffScreenUntilTheNextFind()
    {
        using var rig = StartedLevel();
        rig.FindFirstListed();
        var first = rig.Listed[0];
        // The picture is 2400 by 1350, so from its centre the item is still inside the half
        // extents of 1200 and 675.
        first.RectTransform!.AnchoredPosition = new Vector2(1150, -600);
        rig.FillRing();

        rig.Host.Tap(rig.Bulb);
        Assert.True(rig.HintBox.ActiveSelf);
        var at = rig.HintBox.Transform.Position;
        Assert.Equal(first.Transform.Position.X, at.X, 3);
        Assert.Equal(first.Transform.Position.Y, at.Y, 3);
        Assert.True(rig.Ui.isHintUsed);
        Assert.Equal(4000, rig.Manager.m_clueScore);
        Assert.Equal(0f, rig.Ring.FillAmount);
        Assert.False(rig.Bulb.GetComponent<Button>()!.Enabled);

        rig.Find(rig.Listed[^1]);
        Assert.False(rig.HintBox.ActiveSelf);
    }

    [Fact]
    public void ALevelGivesFourHintsTheFifthRingOnlyEmptiesAndThenTheRingNoLongerFills()
    {
        // Six finds are made here, five in the loop and one after it. With the default of six
        // items the last find would complete the level.
        using var rig = StartedLevel(new RigOptions { Items = 8 });
        // At one full ring per second the five refills take seconds instead of 20 s each.
        rig.Ui.hintLoaderStep = 1f;
        // Four hints cost 1000 each from 5000. The fifth press uses up the last count, from 1 to
        // 0, but opens no box and costs nothing.
        int[] expectedScores = { 4000, 3000, 2000, 1000, 1000 };
        for (int press = 0; press < 5; press++)
        {
            rig.FindFirstListed();
            Assert.False(rig.HintBox.ActiveSelf);
            rig.FillRing();
            rig.Host.Tap(rig.Bulb);
            Assert.Equal(press < 4, rig.HintBox.ActiveSelf);
            Assert.Equal(expectedScores[press], rig.Manager.m_clueScore);
            Assert.Equal(4 - press, rig.Ui.m_maxHints);
        }

        rig.FindFirstListed();
        rig.Host.StepSeconds(3f);
        Assert.Equal(0f, rig.Ring.FillAmount);
    }

    [Fact]
    public void TwoFindsHalfASecondApartStartTheRingOneSecondAfterTheSecond()
    {
        using var rig = StartedLevel();
        var a = rig.Listed[0];
        var b = rig.Listed[1];
        rig.Host.Tap(a);
        float first = Now;
        // Stops one frame short of half a second because the tap runs a frame of its own; the 1e-4
        // absorbs rounding.
        rig.Host.RunUntil(() => Now >= first + 0.5f - 1e-4f - rig.Host.FrameSeconds, 60);
        rig.Host.Tap(b);
        float second = Now;
        Assert.InRange(second - first, 0.49f, 0.52f);

        rig.Host.RunUntil(() => rig.Ring.FillAmount > 0f, 200, "ring starts");
        // A delay still counted from the first find would start the ring after about 0.5 s here.
        Assert.InRange(Now - second, 0.99f, 1.04f);
    }

    [Fact]
    public void WithAFullRingTheBulbWigglesAfterTenIdleSecondsIsRewoundAtTwentyAndStopsAtAFind()
    {
        using var rig = StartedLevel();
        var anim = rig.Bulb.GetComponent<Animation>()!;
        // A long clip, so the time since the last (re)start can be read off it.
        anim.AddClip(new AnimationClip(Ho_UIManager.BULB_ANIM, WrapMode.Loop, 100f)
            .SetCurve(AnimatedProperty.LocalRotation, new Keyframe(0f, 0f), new Keyframe(100f, 100f)));
        rig.FindFirstListed();
        rig.FillRing();
        // A bare tap, not Find, so the idle time is measured from the tap and not from the arrival
        // at the label.
        rig.Host.Tap(rig.Listed[0]);
        float found = Now;
        Assert.False(anim.Enabled);

        rig.Host.RunUntil(() => Now >= found + 9.9f, 700);
        Assert.False(anim.Enabled);
        rig.Host.RunUntil(() => Now >= found + 10.1f, 30);
        Assert.True(anim.Enabled && anim.IsClipPlaying(Ho_UIManager.BULB_ANIM));
        rig.Host.RunUntil(() => Now >= found + 19.9f, 700);
        // Started at 10 s, the clip has run about 9.9 s by now; the rewind at 20 s brings it back
        // to about 0.2 s at the next check.
        Assert.InRange(anim.CurrentState!.Time, 9.6f, 10f);
        rig.Host.RunUntil(() => Now >= found + 20.2f, 30);
        Assert.InRange(anim.CurrentState!.Time, 0f, 0.3f);

        // The replacement clip turns the bulb without scaling it, so the scale is changed by hand
        // to show that a find restores it.
        rig.Bulb.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        rig.Host.RunUntil(() => Now >= found + 25f, 400);
        rig.FindFirstListed();
        Assert.False(anim.Enabled);
        Assert.Equal(rig.Ui.m_bulbSize, rig.Bulb.Transform.LocalScale);
    }

    [Fact]
    public void TheClueFoundLastOpensItsBoxWithTheBulbAndBarHiddenAndClosingItEndsTheLevel()
    {
        using var rig = StartedLevel(new RigOptions { Items = 2, ClueIndex = 1 });
        rig.Find(rig.AllItems[0]);
        rig.Find(rig.AllItems[1]);

        Assert.True(rig.ClueBox.ActiveSelf);
        Assert.Equal("Thing 1", rig.Ui.m_clueName!.Value);
        Assert.False(rig.Bulb.ActiveSelf);
        Assert.False(rig.SpeedFrame.ActiveSelf);
        Assert.False(rig.Top.ActiveSelf);
        Assert.False(rig.Bottom.ActiveSelf);
        Assert.False(rig.Ui.m_comboBonusBox!.ActiveSelf);
        rig.Host.Step(5);
        Assert.False(rig.Clock.stopped);

        // Set to zero by hand, so the value of 1 afterwards can only come from HideClue.
        Time.TimeScale = 0f;
        rig.Ui.HideClue();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(rig.ClueBox.ActiveSelf);
        Assert.True(rig.Top.ActiveSelf);
        Assert.True(rig.Clock.stopped);
    }
}
