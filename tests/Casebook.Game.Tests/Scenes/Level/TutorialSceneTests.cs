/*
 * Plays the tutorial of the first level and checks that barred items ignore taps, that the arrows
 * stay over their targets as the window changes, and that the captions and gesture suit the
 * language and a desktop. Each test starts from FirstLesson, a few frames after the Begin tap. The
 * lessons must be played in order: the first item, the bulb and second item, then the zoom to the
 * third, with a TutoManager flag awaited after each item. The position checks share ScreenBox,
 * whose pixel y grows upward.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>The tutorial in the shipped first level, where the items lie on the picture that counts misses.</summary>
public class TutorialSceneTests
{
    private const string Beach = HiddenObjectsManager.TUTO_SCENE;

    /// <summary>
    /// Language and window size are set before the load, so the scene starts with them in place.
    /// The caller owns the returned world and has to dispose of it.
    /// </summary>
    private static LevelSceneWorld FirstLesson(int width = 1920, int height = 1080, string lang = "en")
    {
        var world = LevelSceneWorld.Shipped();
        world.Host.Prefs.SetString("persistentLang", lang);
        world.Host.Screen.SetSize(width, height);
        world.SkipDialogues(Beach).Load(Beach, frames: 5);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);
        return world;
    }

    [Fact]
    public void ATapOnAnItemTheLessonMadeUntappableDoesNothingAtAll()
    {
        using var world = FirstLesson();
        var session = world.Session;
        var other = session.tutoGameObjectsToFind[1];
        // Checks the precondition first: the lesson has disabled the second item's controller, so
        // the tap below meets an item that can't respond.
        Assert.False(other.GetComponent<EvidenceItemCtrlr>()!.Enabled);
        // Read before the tap because the items lie on the picture that counts misses: a tap
        // falling through to it would show up as a changed bonus.
        int accuracy = session.m_accuracyBonus;
        var ripple = world.Interface.RippleEffect!;
        // Switched off by hand, so a ripple that is active after the tap must have been started
        // since this point.
        ripple.SetActive(false);

        world.Host.Tap(other);
        world.Host.Step(2);

        Assert.Equal(accuracy, session.m_accuracyBonus);
        Assert.False(ripple.ActiveSelf);
        Assert.True(other.Exists() && session.SeekableGameObjects.Contains(other));
    }

    /// <summary>
    /// Three shapes of window: 4:3, 16:9 and an ultra-wide one of about 2.37:1.
    /// </summary>
    public static IEnumerable<object[]> Windows() => new[] { new object[] { 1024, 768 }, new object[] { 1280, 720 }, new object[] { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryArrowPointsAtItsTarget_AtEveryWindowSize_AndAfterTheWindowChanges(int width, int height)
    {
        using var world = FirstLesson(width, height);
        var session = world.Session;
        var tuto = TutoManager.Instance!;
        var (item0, item1, item2) = (session.tutoGameObjectsToFind[0], session.tutoGameObjectsToFind[1], session.tutoGameObjectsToFind[2]);

        // Lesson 1: over the first item, and still over it while it bobs and once the window is resized.
        AssertOver(tuto.arrow!, item0);
        // Lets the bob move the arrow to another height, which the vertical tolerance in
        // AssertOver has to absorb.
        world.Host.StepSeconds(0.4f);
        AssertOver(tuto.arrow!, item0);
        // Changes the shape and not just the scale: 1280x720 becomes 1440x720. The starting size
        // is restored before the item is tapped.
        world.Host.Screen.SetSize(height * 2, height);
        world.Host.Step(2);
        AssertOver(tuto.arrow!, item0);
        world.Host.Screen.SetSize(width, height);
        world.Host.Step(2);
        world.Host.Tap(item0);
        world.Host.RunUntil(() => tuto.isSelectItemTutoPlayed, 120, "item 0 reaches its label");

        // Lesson 2: the bulb's arrow is over the bulb.
        world.Host.Step(2);
        AssertOver(tuto.clueArrow!, tuto.ClueBulb!);
        // The bulb is tapped once its ring is full, so the hint is charged by then.
        world.Host.RunUntil(() => world.Interface.HintDonut!.GetComponent<Image>()!.FillAmount >= 1f, 1400, "the ring fills");
        world.Host.Tap(tuto.ClueBulb!);
        world.Host.Step(2);
        world.Show(item1);
        world.Host.Tap(item1);
        world.Host.RunUntil(() => tuto.isSecondItemSelected, 120, "item 1 reaches its label");

        // Lesson 3: the wheel turned far from the small item still zooms on it; the arrow is over it, both on the
        // screen under the lesson's words, and they stay there when the window changes.
        world.Host.Step(2);
        var at = world.Host.ScreenPointOf(item2);
        // Puts the pointer on the side away from the item, so a zoom that merely followed the
        // pointer would miss it. In a 1280-pixel window an item at x 300 gives a pointer at 1152,
        // and one at x 900 gives 128.
        world.Host.Scroll(new Vector2(at.X < width * 0.5f ? width * 0.9f : width * 0.1f, height * 0.6f), 1f);
        world.Host.RunUntil(() => tuto.arrow!.ActiveSelf, 400, "the zoom-in lesson shows the arrow");
        // Resizes the running scene without a reload: from 1280x720 it goes to 720x720 and then
        // 2160x720. Each pass therefore also tests the move from the previous size.
        foreach (var (w, h) in new[] { (width, height), (height, height), (height * 3, height) })
        {
            world.Host.Screen.SetSize(w, h);
            world.Host.Step(2);
            AssertOver(tuto.arrow!, item2);
            AssertOnScreen(tuto.arrow!, w, h);
            AssertOnScreen(item2, w, h);
            // With y growing upward, this keeps the arrow's top at or below the caption's bottom
            // edge, give or take a pixel. The message describes the failure, not the wanted
            // layout.
            Assert.True(ScreenBox(tuto.arrow!).Top <= ScreenBox(tuto.lessonCaption!.GameObject).Bottom + 1f, "the arrow is over the lesson's words");
        }
        // Where it is shown, a tap finds it.
        world.Host.Tap(item2);
        world.Host.RunUntil(() => tuto.isThirdItemSelected, 120, "the small item reaches its label");
    }

    [Theory]
    [InlineData("en", "Find “Ball” in the picture and tap it.", "Small things hide: turn the mouse wheel forward to zoom in.")]
    [InlineData("fr", "Trouve « Ballon » dans l’image et touche l’objet.", "Les petits objets se cachent : tourne la molette vers l’avant pour zoomer.")]
    public void TheLessonsSayWhatToDo_AndTheZoomLessonShowsTheMouseWheelOnADesktop(string lang, string tap, string zoom)
    {
        using var world = FirstLesson(lang: lang);
        var session = world.Session;
        var tuto = TutoManager.Instance!;
        var caption = tuto.lessonCaption!;
        // Text can be right on a hidden caption, so visibility is checked before the words.
        Assert.True(caption.GameObject.ActiveInHierarchy);
        Assert.Equal(tap, caption.text!.Value);

        world.Host.Tap(session.tutoGameObjectsToFind[0]);
        world.Host.RunUntil(() => tuto.isSelectItemTutoPlayed, 120, "item 0 reaches its label");
        world.Host.RunUntil(() => world.Interface.HintDonut!.GetComponent<Image>()!.FillAmount >= 1f, 1400, "the ring fills");
        world.Host.Tap(tuto.ClueBulb!);
        var item1 = session.tutoGameObjectsToFind[1];
        world.Show(item1);
        world.Host.Tap(item1);
        world.Host.RunUntil(() => tuto.isSecondItemSelected, 120, "item 1 reaches its label");
        // Gives the third lesson two frames to replace the caption before it is read.
        world.Host.Step(2);

        Assert.Equal(zoom, caption.text.Value);
        var gesture = tuto.zoomInSprite!.Transform;
        Assert.True(gesture.Find("MouseWheel")!.GameObject.ActiveInHierarchy);
        // The condition inside is an "or", so one visible finger is enough to fail; both must be
        // hidden.
        Assert.False(gesture.Find("FingerA")!.GameObject.ActiveInHierarchy || gesture.Find("FingerB")!.GameObject.ActiveInHierarchy);
    }

    /// <summary>The arrow's tip is over the middle of the target's top edge, a little above it (its bob included).</summary>
    private static void AssertOver(GameObject arrow, GameObject target)
    {
        Assert.True(arrow.ActiveInHierarchy);
        var (arrowMiddle, arrowBottom, arrowTop) = ScreenBox(arrow);
        var (targetMiddle, _, targetTop) = ScreenBox(target);
        // Screen pixels per layout unit, taken from the arrow itself: an arrow 100 units high that
        // covers 200 pixels gives 2, so the gap allowed below may reach 100 pixels. This keeps the
        // limit the same in layout terms at each window size.
        float unit = (arrowTop - arrowBottom) / arrow.RectTransform!.Rect.Height;
        Assert.InRange(arrowMiddle - targetMiddle, -2f, 2f);
        // The tip may dip one pixel into the target for rounding, and may float up to 50 layout
        // units above it, which leaves room for the bob.
        Assert.InRange(arrowBottom - targetTop, -1f, 50f * unit);
    }

    /// <summary>
    /// Vertically the whole box has to fit the screen, while horizontally the test is on its middle
    /// alone.
    /// </summary>
    private static void AssertOnScreen(GameObject go, int width, int height)
    {
        var (middle, bottom, top) = ScreenBox(go);
        Assert.InRange(middle, 0f, width);
        Assert.True(bottom >= 0f && top <= height, $"{go.Name} spans {bottom}..{top} of a {height}-pixel screen");
    }

    /// <summary>The middle x, bottom and top of an element's box on the screen.</summary>
    private static (float Middle, float Bottom, float Top) ScreenBox(GameObject go)
    {
        var rt = go.RectTransform!;
        // The canvas is looked up on the root of the element's hierarchy, so the element must sit
        // under a root that carries one.
        var canvas = rt.Root.GameObject.GetComponent<Canvas>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        // The limits start at opposite extremes so that the first corner replaces all four. The
        // result is an upright box around the corners, even for a rotated element.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var s = canvas.WorldToScreen(new Vector2(c.X, c.Y));
            (minX, maxX, minY, maxY) = (MathF.Min(minX, s.X), MathF.Max(maxX, s.X), MathF.Min(minY, s.Y), MathF.Max(maxY, s.Y));
        }
        // Corners spanning x 100 to 180 give a middle of 140; the lowest and highest y pass
        // through unchanged.
        return ((minX + maxX) * 0.5f, minY, maxY);
    }
}
