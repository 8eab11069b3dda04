/*
 * Checks the persistent star total and the flying star of a time challenge. The first test works
 * on the stored preference alone; the second builds a small scene, launches a star towards a
 * target and reads the label before, just after and well after its arrival.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Results;

namespace Casebook.Game.Tests.Results;

public class StarCounterTests
{
    [Fact]
    public void TheTotalIsAPlainUnboundedCountUnderItsKey()
    {
        using var host = new HeadlessHost();
        var total = TotalStarPersistentManager.Instance!;
        Assert.Equal(0, total.GetTotalStars());
        total.AddTotalStars(3);
        // 0 + 3 - 5 gives -2: the total is not held at zero.
        total.ReduceTotalStars(5);
        Assert.Equal(-2, host.Prefs.GetInt(TotalStarPersistentManager.TOTAL_STARS));
        // Written past the manager, so the next read proves that it looks the preference up and
        // keeps no copy.
        host.Prefs.SetInt(TotalStarPersistentManager.TOTAL_STARS, 7);
        Assert.Equal(7, total.GetTotalStars());
    }

    [Fact]
    public void ATimeChallengeStarReachesItsTargetInHalfASecondAddsOneAndDisappears()
    {
        using var host = new HeadlessHost();
        Text counter = null!;
        GameObject star = null!;
        Transform target = null!;
        host.Scenes.Register("Clock", _ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var ui = canvas.AddComponent<Ho_UIManager>();
            counter = GameObject.CreateUI("StarNumber", canvas.Transform).AddComponent<Text>();
            counter.Value = "2";
            // The star is given only its target, so it has to reach the label through the
            // interface manager.
            ui.timeChallengeStarNumber = counter;
            var goal = GameObject.CreateUI("FullStar", canvas.Transform);
            goal.RectTransform!.AnchoredPosition = new Vector2(600, 300);
            target = goal.Transform;
            star = GameObject.CreateUI("Star", canvas.Transform);
            star.AddComponent<Image>();
        });
        host.Load("Clock");

        star.AddComponent<WinScreenStarMovement>().target = target;
        // 0.4 s is short of the half second and 0.4 + 0.2 = 0.6 s is past it, which brackets the
        // arrival without depending on one exact step.
        host.StepSeconds(0.4f);
        Assert.Equal("2", counter.Value);
        Assert.True(star.Exists());

        host.StepSeconds(0.2f);
        Assert.Equal("3", counter.Value);
        Assert.False(star.Exists());
        host.StepSeconds(1f);
        Assert.Equal("3", counter.Value);
    }
}
