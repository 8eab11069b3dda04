/*
 * Checks the level clock in both modes, counting up with energy as a reward and counting down to
 * the end of the level, as well as the begin panel that starts it. LevelUiRig builds a level, and
 * play begins with PressBegin. The field startTime has two meanings: the moment play began in the
 * normal mode, and the seconds left in a time challenge.
 */
using Casebook.Engine;
using Casebook.Game.Tests.Level.Hints;

namespace Casebook.Game.Tests.Level.Clock;

public class ClockTests
{
    private static float Now => Time.TimeSinceStart;

    /// <summary>
    /// Matches the whole message, so the result shows whether an event was logged once or repeated
    /// in later frames.
    /// </summary>
    private static int Count(LevelUiRig rig, string line)
    {
        int n = 0;
        foreach (var entry in rig.Host.LogLines)
            if (entry.Message == line) n++;
        return n;
    }

    [Fact]
    public void TheNormalClockCountsUpAndGivesOneEnergyPerNinetySecondsOfPlay()
    {
        using var rig = LevelUiRig.Start();
        rig.PressBegin();
        float begun = rig.Clock.startTime;
        // The display drops the fraction: 59.7 seconds still read 00:59.
        rig.Host.RunUntil(() => Now - begun >= 59.7f, 4000);
        Assert.Equal("00:59", rig.ClockText.Value);

        // The check comes five seconds after the 90-second mark, so many frames have passed in
        // which the same energy could have been given again.
        rig.Host.RunUntil(() => Now - begun >= 95f, 4000);
        Assert.Equal(1, rig.Host.Prefs.GetInt("energy", 0));
        Assert.Equal(1, Count(rig, "NEW ENERGY : 1"));

        rig.Host.RunUntil(() => Now - begun >= 180.4f, 6000);
        Assert.Equal("03:00", rig.ClockText.Value);
        Assert.Equal(2, rig.Host.Prefs.GetInt("energy", 0));
        // The clock keeps the marks it has already paid for, and each appears once.
        Assert.Equal(new[] { 90, 180 }, rig.Clock.m_usedSeconds);
    }

    [Fact]
    public void AgainstTheClockTheDisplayStartsAtTheFullTimeAndTheLevelEndsAsItShowsZero()
    {
        using var rig = LevelUiRig.Start(new RigOptions { TimeChallenge = true, Duration = 60 });
        // The countdown must not run while the begin panel is up, so the clock is enabled by the
        // press.
        Assert.False(rig.Clock.Enabled);
        rig.PressBegin();
        Assert.True(rig.Clock.Enabled);
        Assert.Equal(" 01:00", rig.ClockText.Value);

        rig.Host.RunUntil(() => rig.Clock.stopped, 3700, "time runs out");
        Assert.Equal(" 00:00", rig.ClockText.Value);
        // Whole seconds are shown, so the display reads 00:00 as soon as less than one second is
        // left. The level ends there, with startTime just under 1 and not at 0.
        Assert.InRange(rig.Clock.startTime, 0.95f, 1f);
        Assert.Equal(1, Count(rig, "FIN DU TEMPS"));
        Assert.True(rig.EndPanel.ActiveSelf);
        // Thirty more frames must not end the level a second time.
        rig.Host.Step(30);
        Assert.Equal(1, Count(rig, "FIN DU TEMPS"));
    }

    [Fact]
    public void AMissWithAFiveSecondPenaltyAtThreeAndAHalfSecondsLeftEndsTheLevelAtTheNextFrame()
    {
        using var rig = LevelUiRig.Start(new RigOptions { TimeChallenge = true, Penalty = 5 });
        rig.PressBegin();
        // With 3.5 seconds left, the 5-second penalty gives about -1.5. The clock has to stop on a
        // value below zero too, not just on an exact one.
        rig.Clock.startTime = 3.5f;
        var unlisted = rig.AllItems.Find(item => !rig.Listed.Contains(item))!;

        rig.Host.Tap(unlisted);
        Assert.True(rig.Clock.stopped);
        Assert.True(rig.Clock.startTime < 0f);
        Assert.True(rig.EndPanel.ActiveSelf);
    }

    [Fact]
    public void BeginNamesTheLevelFadesInAndStartsPlay()
    {
        using var rig = LevelUiRig.Start(new RigOptions { TimeChallenge = true });
        var group = rig.Begin.GetComponent<CanvasGroup>()!;
        Assert.Equal("The Rig", rig.Begin.levelName!.Value);
        Assert.Equal("Time challenge", rig.Begin.timeChallengeText!.Value);
        Assert.True(rig.Begin.timeChallengeText.GameObject.ActiveSelf);
        Assert.False(rig.Zoom.Enabled);
        // The panel starts faintly visible, at about 0.2, not fully transparent. The fade is still
        // running after 1.3 seconds and finished by 1.4.
        Assert.InRange(group.Alpha, 0.2f, 0.22f);
        rig.Host.StepSeconds(1.3f);
        Assert.True(rig.Begin.fadeIn);
        rig.Host.StepSeconds(0.1f);
        Assert.False(rig.Begin.fadeIn);
        Assert.True(group.Alpha >= 1f);

        rig.PressBegin();
        Assert.False(rig.Begin.GameObject.ActiveSelf);
        Assert.True(rig.Zoom.Enabled);
        Assert.True(rig.Manager.m_timeChallengeTimeBar!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(rig.Ui.timeChallengeBox!.ActiveSelf);
    }
}
