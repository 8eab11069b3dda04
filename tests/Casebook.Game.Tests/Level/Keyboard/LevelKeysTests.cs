/*
 * Drives one level through the keys in a single run, where each part starts from the state the
 * last one left. Labels come first, then the hint, the zoom, panning and at the end the pause
 * panel. Panning needs the picture zoomed in, so the two presses of Plus must stay ahead of the
 * arrows, and the presses of Minus after them.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Level.Keyboard;

/// <summary>A level played from the keyboard alone: labels, hint, zoom, pan and pause.</summary>
public class LevelKeysTests
{
    [Fact]
    public void TabEnterPlusArrowsAndEscapePlayTheLevel()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        host.Prefs.SetString("persistentLang", "en");
        host.Prefs.SetInt("TUTO", 1);
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "1-2-Market" });
        host.Step(5);
        // Escape skips the opening dialogue and does not pause the level as well.
        host.TapKey(KeyCode.Escape);
        host.Step(60);
        var pausePanel = GameObject.Find("PausePanel");
        // A panel that Find does not return counts as closed, so this holds for a missing panel as
        // well as for a hidden one.
        Assert.False(pausePanel?.ActiveSelf ?? false);
        host.Scenes.FindObjectOfType<BeginButtonManager>(includeInactive: true)!.BeginLevel();
        host.Step(30);
        var keys = host.Scenes.FindObjectOfType<LevelKeys>()!;
        // Only slots active in the hierarchy are kept, since Tab is expected to walk through these
        // in list order.
        var slots = HiddenObjectsManager.Instance!.wordSlots.Where(s => s.ActiveInHierarchy).ToList();

        host.TapKey(KeyCode.Tab);
        Assert.Same(slots[0], keys.Focused);
        host.TapKey(KeyCode.Tab);
        Assert.Same(slots[1], keys.Focused);
        // Moving the focus must also undo the enlargement of the label just left, or several
        // labels would look focused at once.
        Assert.Equal(Vector3.One, slots[0].Transform.LocalScale);
        Assert.Equal(LevelKeys.FOCUS_SCALE, slots[1].Transform.LocalScale.X, 3);

        var ui = Ho_UIManager.Instance!;
        // Filling the bulb by hand saves the wait for it and makes the hint ready for the next
        // Enter.
        ui.HintDonut!.GetComponent<Image>()!.FillAmount = 1f;
        host.TapKey(KeyCode.Return);
        Assert.True(ui.HintBox!.ActiveSelf);

        var zoom = host.Scenes.FindObjectOfType<UIZoomImage>()!;
        float before = zoom.Transform.LocalScale.X;
        host.TapKey(KeyCode.Plus);
        host.TapKey(KeyCode.Plus);
        Assert.True(zoom.Transform.LocalScale.X > before * 1.4f);
        // Starting from the middle leaves room on both axes, so each arrow can move the view by
        // one full PAN_STEP.
        zoom.m_scroller!.NormalizedPosition = new Vector2(0.5f, 0.5f);
        host.TapKey(KeyCode.RightArrow);
        host.TapKey(KeyCode.UpArrow);
        Assert.Equal(0.5f + LevelKeys.PAN_STEP, zoom.m_scroller.NormalizedPosition.X, 2);
        Assert.Equal(0.5f + LevelKeys.PAN_STEP, zoom.m_scroller.NormalizedPosition.Y, 2);
        // At the picture's right edge the arrow moves the ring instead; the way back first brings the ring home.
        var ring = host.Pointer.Keyboard;
        var centre = ring.Position;
        zoom.m_scroller.NormalizedPosition = new Vector2(1f, 0.5f);
        host.Step(2);
        host.TapKey(KeyCode.RightArrow);
        Assert.True(ring.Position.X > centre.X + 1f);
        // This press only returns the ring to its old place and the view stays at 1. The next
        // press of the same key scrolls.
        host.TapKey(KeyCode.LeftArrow);
        Assert.Equal(centre.X, ring.Position.X, 1);
        Assert.Equal(1f, zoom.m_scroller.NormalizedPosition.X, 2);
        host.TapKey(KeyCode.LeftArrow);
        Assert.True(zoom.m_scroller.NormalizedPosition.X < 0.95f);
        // Three presses of Minus answer two of Plus, so the last one also checks that the zoom
        // stops at _minZoom.
        host.TapKey(KeyCode.Minus);
        host.TapKey(KeyCode.Minus);
        host.TapKey(KeyCode.Minus);
        Assert.Equal(zoom._minZoom, zoom.Transform.LocalScale.X, 3);

        host.TapKey(KeyCode.Escape);
        Assert.True(GameObject.Find("PausePanel")!.ActiveSelf);
        host.TapKey(KeyCode.Escape);
        Assert.False(GameObject.Find("PausePanel")?.ActiveSelf ?? false);
    }
}
