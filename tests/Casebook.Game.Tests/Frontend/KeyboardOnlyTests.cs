using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Frontend;

/// <summary>A player who never touches the mouse: from the map into a level, an item found with the ring, the pause
/// card and back to play, by keys alone.</summary>
public class KeyboardOnlyTests
{
    [Fact]
    public void TheMapALevelAnItemAndThePauseCardAreReachedByKeysAlone()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        host.Prefs.SetString("persistentLang", "en");
        host.Prefs.SetInt("TUTO", 1);
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "MenuLevel_v2" });
        var pointer = host.Pointer.Keyboard;
        host.Step(30);
        // Enter walks the chapter's opening lines until the first card's play button can be reached.
        for (int i = 0; i < 60 && !Reachable(host, "PlayButton"); i++)
        {
            host.TapKey(KeyCode.Return);
            host.Step(20);
        }
        TabTo(host, "PlayButton");
        host.TapKey(KeyCode.Return);
        host.RunUntil(() => host.Scenes.ActiveScene.Name == "1-1-Beach", 600, "level loaded");

        // Enter walks the opening dialogue's lines, then presses Begin: the keys then belong to the picture.
        for (int i = 0; i < 80 && !pointer.Claimed; i++)
        {
            host.TapKey(KeyCode.Return);
            host.Step(20);
        }
        Assert.True(pointer.Claimed, "play never took the keys");
        // The Enter that pressed Begin did not also ask a hint.
        Assert.False(Ho_UIManager.Instance!.HintBox!.ActiveSelf);

        // The first Space shows the ring at the picture's centre; put on an item, the next one finds it.
        host.TapKey(KeyCode.Space);
        Assert.True(pointer.Visible);
        var manager = HiddenObjectsManager.Instance!;
        var listed = manager.wordSlots.Select(w => LabelSlots.TextOf(w)?.Name).ToHashSet();
        var item = manager.SeekableGameObjects.First(go => go.ActiveInHierarchy && listed.Contains(go.Name)
            && host.Pointer.TopmostAt(host.ScreenPointOf(go)) == go);
        pointer.MoveTo(host.ScreenPointOf(item));
        host.TapKey(KeyCode.Space);
        host.Step();
        Assert.True(item.GetComponent<EvidenceItemCtrlr>()!.canMove, "the item did not fly to its label");

        // Escape pauses: the keys go to the pause card's buttons; Escape again gives them back to the picture.
        host.TapKey(KeyCode.Escape);
        host.Step(2);
        Assert.False(pointer.Claimed);
        host.TapKey(KeyCode.Tab);
        Assert.True(IsUnder(pointer.Target, "PausePanel"), pointer.Target?.Name);
        host.TapKey(KeyCode.Escape);
        host.Step(2);
        Assert.True(pointer.Claimed);
    }

    [Fact]
    public void ALevelIsFinishedAndLeftForTheMapByKeysAlone()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        host.Prefs.SetString("persistentLang", "WOLOF");
        host.Prefs.SetInt("TUTO", 1);
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "1-2-Market" });
        var pointer = host.Pointer.Keyboard;
        host.Step(5);
        for (int i = 0; i < 80 && !pointer.Claimed; i++)
        {
            host.TapKey(KeyCode.Return);
            host.Step(20);
        }
        var manager = HiddenObjectsManager.Instance!;
        var ui = Ho_UIManager.Instance!;
        // Every item by the ring; the clue box that opens on the way is closed with Enter.
        for (int guard = 0; guard < 200 && manager.SeekableGameObjects.Count > 0; guard++)
        {
            if (ui.IsClueBoxOpen)
            {
                host.TapKey(KeyCode.Return);
                host.Step(10);
                continue;
            }
            var item = manager.SeekableGameObjects[0];
            var zoom = host.Scenes.FindObjectOfType<UIZoomImage>()!;
            Reveal(host, zoom, item);
            pointer.MoveTo(host.ScreenPointOf(item));
            host.TapKey(KeyCode.Space);
            host.RunUntil(() => item.IsDestroyed || ui.IsClueBoxOpen, 240, "a find reaches its label");
        }
        Assert.Empty(manager.SeekableGameObjects);

        // The closing dialogue, the tally and the win screen's button, all with Enter.
        for (int i = 0; i < 200 && host.Scenes.ActiveScene.Name != "MenuLevel_v2"; i++)
        {
            host.TapKey(KeyCode.Return);
            host.Step(20);
        }
        Assert.Equal("MenuLevel_v2", host.Scenes.ActiveScene.Name);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    /// <summary>Pans the picture (as the arrows would) so that the item is as near the view's middle as it goes.</summary>
    private static void Reveal(HeadlessHost host, UIZoomImage zoom, GameObject item)
    {
        var scroller = zoom.m_scroller!;
        var picture = zoom.content!.Size;
        var view = scroller.Viewport!.Size;
        var spot = item.RectTransform!.AnchoredPosition + picture * 0.5f;
        scroller.NormalizedPosition = new Vector2(
            Math.Clamp((spot.X - view.X * 0.5f) / (picture.X - view.X), 0f, 1f),
            Math.Clamp((spot.Y - view.Y * 0.5f) / (picture.Y - view.Y), 0f, 1f));
        host.Step();
    }

    private static bool Reachable(HeadlessHost host, string name)
    {
        for (int i = 0; i < 8; i++)
            if (host.Pointer.Keyboard.FocusNext()?.Name == name) return true;
        return false;
    }

    private static void TabTo(HeadlessHost host, string name)
    {
        for (int i = 0; i < 20 && host.Pointer.Keyboard.Target?.Name != name; i++) host.TapKey(KeyCode.Tab);
        Assert.Equal(name, host.Pointer.Keyboard.Target?.Name);
    }

    private static bool IsUnder(GameObject? go, string ancestor)
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (t.GameObject.Name == ancestor) return true;
        return false;
    }
}
