using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Level;
using Casebook.Game.Tests.Level.Hints;

namespace Casebook.Game.Tests.Level.Tutorial;

public class TutorialTests
{
    private static readonly Vector2 Centre = new(960, 540);

    private static RigOptions TutorialLevel(bool played) => new()
    {
        Scene = LevelUiRig.TutorialScene,
        TutoPlayed = played,
        WithTutorial = true,
        Items = 6,
        Shown = 3,
    };

    private static bool Tappable(GameObject item) => item.GetComponent<EvidenceItemCtrlr>()!.Enabled;

    private static bool FrameShown(LevelUiRig rig, int slot) => rig.Slots[slot].Transform.Parent!.GameObject.ActiveSelf;

    [Fact]
    public void TheFourLessonsRunInOrderAndTheEndSetsTuto()
    {
        using var rig = LevelUiRig.Start(TutorialLevel(played: false));
        var tuto = rig.Tuto!;
        var (item0, item1, item2) = (rig.AllItems[0], rig.AllItems[1], rig.AllItems[2]);
        Assert.Equal(new[] { item0, item1, item2 }, rig.Listed);

        // The lessons wait for play; the Begin button does not bring back the top layer the first lesson hides.
        rig.Host.Step(10);
        Assert.False(tuto.arrow!.ActiveSelf);
        rig.PressBegin();

        // Lesson 1: only item 0 answers, under a bobbing arrow; the rest of the interface is dimmed or away.
        Assert.False(rig.Top.ActiveSelf);
        Assert.False(rig.Bulb.ActiveSelf);
        Assert.False(rig.Bulb.GetComponent<Button>()!.Interactable);
        Assert.False(rig.Scroller.Horizontal || rig.Scroller.Vertical);
        Assert.False(rig.Zoom.Enabled);
        Assert.Equal(0.16078432f, rig.Picture.GetComponent<Image>()!.Color.R, 5);
        Assert.True(tuto.arrow!.ActiveSelf);
        Assert.True(item0.GetComponent<ScaleLerping>()!.Enabled);
        Assert.Equal(new[] { true, false, false }, new[] { FrameShown(rig, 0), FrameShown(rig, 1), FrameShown(rig, 2) });
        Assert.Equal(new[] { true, false, false }, new[] { Tappable(item0), Tappable(item1), Tappable(item2) });
        // Over item 0, its tip on the item's top edge (items 80 high, the arrow 60), then bobbing up.
        Assert.Equal(item0.Transform.Position.X, tuto.arrow.Transform.Position.X, 1);
        Assert.InRange(tuto.arrow.Transform.Position.Y - (item0.Transform.Position.Y + 40f + 30f), 0f, 1f);
        float y0 = tuto.arrow.Transform.LocalPosition.Y;
        rig.Host.StepSeconds(1f / 3f);
        // A third of a second is half a leg of the 24-unit bob, give or take a frame.
        Assert.InRange(tuto.arrow.Transform.LocalPosition.Y - y0, 10f, 14f);

        rig.Host.Tap(item1);
        Assert.True(item1.Exists() && rig.Listed.Contains(item1));
        rig.Host.Tap(item0);
        Assert.False(tuto.arrow.ActiveSelf);
        rig.Host.RunUntil(() => tuto.isSelectItemTutoPlayed, 60);
        rig.Host.Step();

        // Lesson 2: the bulb fills; nothing can be tapped until the hint has been used, and it points at item 1.
        Assert.True(rig.Bulb.ActiveSelf);
        Assert.True(rig.HintBox.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(tuto.clueArrow!.ActiveSelf);
        Assert.True(rig.Bulb.GetComponent<Button>()!.Interactable);
        Assert.False(FrameShown(rig, 0) || FrameShown(rig, 1) || FrameShown(rig, 2));
        Assert.False(Tappable(item1));
        rig.Host.Tap(item1);
        Assert.True(item1.Exists());

        rig.FillRing();
        rig.Host.Tap(rig.Bulb);
        rig.Host.Step();
        Assert.True(rig.HintBox.ActiveSelf);
        Assert.Equal(item1.Transform.Position.X, rig.HintBox.Transform.Position.X, 2);
        Assert.False(rig.Bulb.ActiveSelf);
        Assert.False(tuto.clueArrow.ActiveSelf);
        Assert.True(Tappable(item1) && !Tappable(item2));
        rig.Find(item1);
        rig.Host.Step();

        // Lesson 3: a pinch at once plays the zoom-in, and the lesson goes on when its 1.5 s wait is over.
        Assert.True(rig.Zoom.Enabled);
        Assert.True(tuto.ObjectMask!.ActiveSelf);
        Assert.True(tuto.zoomInSprite!.ActiveSelf);
        Assert.True(tuto.zoomInSprite.Transform.GetChild(0).GameObject.GetComponent<Animator>()!.GetBool(TutoManager.ZOOM_IN_STATE));
        Assert.False(Tappable(item2));
        float lessonStart = Time.TimeSinceStart;
        rig.Pinch(Centre - new Vector2(50, 0), Centre + new Vector2(50, 0), Centre - new Vector2(60, 0), Centre + new Vector2(60, 0), frames: 2);
        rig.Lift(Centre - new Vector2(60, 0), Centre + new Vector2(60, 0));
        Assert.False(tuto.zoomInSprite.ActiveSelf);
        Assert.False(rig.Zoom.Enabled);
        Assert.True(rig.Picture.GetComponent<Animation>()!.IsClipPlaying(UIZoomImage.ZOOM_IN_ANIM));
        rig.Host.RunUntil(() => tuto.isZoomIn, 90, "zoom-in animation ends");
        Assert.False(tuto.arrow.ActiveSelf);
        rig.Host.RunUntil(() => Time.TimeSinceStart - lessonStart >= 1.5f + 2 * rig.Host.FrameSeconds, 60);
        Assert.True(tuto.arrow.ActiveSelf);
        Assert.True(Tappable(item2) && !rig.Zoom.Enabled);
        rig.Find(item2);
        rig.Host.Step();

        // Lesson 4: a wheel turn down plays the zoom-out, whose end closes the tutorial.
        Assert.True(rig.Zoom.Enabled);
        Assert.True(tuto.zoomOutSprite!.ActiveSelf);
        Assert.False(tuto.arrow.ActiveSelf);
        Assert.All(rig.Listed, item => Assert.False(Tappable(item)));
        rig.Host.Scroll(Centre, -1f);
        Assert.False(tuto.zoomOutSprite.ActiveSelf);
        rig.Host.RunUntil(() => tuto.isZoomOut, 90, "zoom-out animation ends");
        rig.Host.Step();

        Assert.False(tuto.ObjectMask.ActiveSelf);
        Assert.True(rig.Scroller.Horizontal && rig.Scroller.Vertical);
        Assert.All(rig.Listed, item => Assert.True(Tappable(item)));
        Assert.True(rig.Bulb.ActiveSelf);
        Assert.True(tuto.endTutoPanel!.ActiveSelf);
        Assert.Equal(1, rig.Host.Prefs.GetInt("TUTO", 0));

        tuto.CloseEndTutoPanel();
        Assert.False(tuto.endTutoPanel.ActiveSelf);
        Assert.True(rig.Top.ActiveSelf);
        Assert.True(rig.Manager.m_isSpeedbarActive);
    }

    /// <summary>The first lesson keeps the row's label of its item, however the language names it.</summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("WOLOF")]
    public void TheFirstLessonShowsItsItemsLabelInEveryLanguage(string lang)
    {
        using var rig = LevelUiRig.Start(TutorialLevel(played: false) with { Language = lang });
        rig.PressBegin();
        Assert.Equal(new[] { true, false, false }, new[] { FrameShown(rig, 0), FrameShown(rig, 1), FrameShown(rig, 2) });
        Assert.Equal(lang == "fr" ? "Chose 0" : "Lëf 0", Casebook.Game.Level.LabelSlots.TextOf(rig.Slots[0])!.Value);
    }

    [Fact]
    public void LeavingTheLevelWhileTheClueArrowBobsLeavesNoTweenRunning()
    {
        using var rig = LevelUiRig.Start(TutorialLevel(played: false));
        rig.PressBegin();
        rig.Host.Tap(rig.AllItems[0]);
        rig.Host.RunUntil(() => rig.Tuto!.isSelectItemTutoPlayed, 60);
        rig.Host.Step();
        Assert.True(rig.Tuto!.clueArrow!.ActiveSelf);

        rig.Host.Scenes.Register("Elsewhere", _ => { });
        rig.Host.Load("Elsewhere", 2);
        Assert.Equal(0, rig.Host.Tweens.Count);
    }

    [Fact]
    public void WithTutoSetTheFirstLevelPlaysAsANormalLevel()
    {
        using var rig = LevelUiRig.Start(TutorialLevel(played: true));
        rig.Host.Step(5);
        var tuto = rig.Tuto!;
        Assert.True(rig.Top.ActiveSelf);
        Assert.False(tuto.arrow!.ActiveSelf);
        Assert.All(rig.Listed, item => Assert.True(Tappable(item)));
        Assert.True(FrameShown(rig, 1) && FrameShown(rig, 2));
        Assert.Equal(Color.White, rig.Picture.GetComponent<Image>()!.Color);
    }
}

/// <summary>The shipped tutorial level, opened and left again and again as a player going back and forth would.</summary>
public class TutorialVisitTests
{
    [Fact]
    public void LeavingTheTutorialLevelEndsItsRoutines()
    {
        string folder = HeadlessHost.NewTempFolder();
        try
        {
            VisitAndLeave(folder);
        }
        finally
        {
            // The game fills its data folder with the sound cache: a hundred megabytes left behind on every run.
            HeadlessHost.TryDeleteFolder(folder, recursive: true);
        }
    }

    private static void VisitAndLeave(string folder)
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = folder, Seed = 1, EchoLevel = null });
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "MenuLevel_v2" });
        host.Step(30);
        var counts = new List<int>();
        for (int visit = 0; visit < 6; visit++)
        {
            host.Load("1-1-Beach", 30);
            host.Load("MenuLevel_v2", 30);
            counts.Add(host.Routines.Count);
        }
        Assert.True(counts.Distinct().Count() == 1, "live routines after each visit: " + string.Join(", ", counts));
    }
}
