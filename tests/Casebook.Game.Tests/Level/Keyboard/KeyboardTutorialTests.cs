/*
 * Plays the tutorial level from its opening to its end panel with key presses and one helper that
 * aims the ring. The lessons depend on each other, so each step waits for the TutoManager flag of
 * the current lesson before it sends the next key. The items must be tapped in the order of
 * tutoGameObjectsToFind.
 */
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Level.Keyboard;

/// <summary>The first level's four lessons, played without the mouse: the ring taps, Enter hints, + and - zoom.</summary>
public class KeyboardTutorialTests
{
    [Fact]
    public void TheTutorialLessonsArePassedByKeysAlone()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        host.Prefs.SetString("persistentLang", "en");
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "1-1-Beach" });
        host.Step(5);
        host.TapKey(KeyCode.Escape);
        host.Step(30);
        var tuto = TutoManager.Instance!;
        var begin = host.Scenes.FindObjectOfType<BeginButtonManager>(includeInactive: true)!;
        // Enter is pressed until the level has begun, ten times at most, so a broken button ends
        // in the assertion below and not in an endless loop.
        for (int i = 0; i < 10 && !begin.Begun; i++) host.TapKey(KeyCode.Return);
        Assert.True(begin.Begun, "Begin was never pressed");
        host.Step(10);

        var manager = HiddenObjectsManager.Instance!;
        var items = manager.tutoGameObjectsToFind;
        Tap(host, items[0]);
        host.RunUntil(() => tuto.isSelectItemTutoPlayed, 120, "lesson 1: the first item tapped");

        var ui = Ho_UIManager.Instance!;
        // The hint can be used only when the bulb is full, so the test waits for a fill of 1
        // before it presses Enter.
        host.RunUntil(() => ui.HintDonut!.GetComponent<Image>()!.FillAmount >= 1f, 2400, "the bulb fills");
        for (int i = 0; i < 3 && !ui.isHintUsed; i++) host.TapKey(KeyCode.Return);
        Assert.True(ui.isHintUsed, "lesson 2: Enter did not use the hint");
        host.Step(5);
        Tap(host, items[1]);
        host.RunUntil(() => tuto.isSecondItemSelected, 120, "lesson 2: the hinted item tapped");

        host.StepSeconds(0.5f);
        host.TapKey(KeyCode.Plus);
        host.RunUntil(() => tuto.isZoomIn, 180, "lesson 3: + zooms in");
        host.StepSeconds(1.6f);
        Tap(host, items[2]);
        host.RunUntil(() => tuto.isThirdItemSelected, 120, "lesson 3: the small item tapped");

        host.Step(5);
        host.TapKey(KeyCode.Minus);
        host.RunUntil(() => tuto.isZoomOut, 180, "lesson 4: - zooms out");
        host.Step(5);
        Assert.True(tuto.endTutoPanel!.ActiveSelf);
        for (int i = 0; i < 3 && tuto.endTutoPanel.ActiveSelf; i++) host.TapKey(KeyCode.Return);
        Assert.False(tuto.endTutoPanel.ActiveSelf, "the end panel has no keyboard way out");
    }

    /// <summary>Puts the ring on an item, as the arrows would, and presses Space.</summary>
    private static void Tap(HeadlessHost host, GameObject item)
    {
        // The ring is set straight on the item's screen point, so only Space is tested here and
        // not the arrows. The extra step lets the tap take effect before the caller looks at the
        // result.
        host.Pointer.Keyboard.MoveTo(host.ScreenPointOf(item));
        host.TapKey(KeyCode.Space);
        host.Step();
    }
}
