/*
 * Checks how the tutorial level differs from a normal one until its tutorial has been played.
 * Beach prepares the scene without loading it, so a test can still change preferences before Load.
 * The tests then read the chosen and listed items, tap one, and check the combo bar and the
 * pop-up.
 */
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Level.Session;

/// <summary>The first level before its tutorial has ended: tutorial items first, no pop-up, a hidden combo bar.</summary>
public class TutorialRunTests
{
    /// <summary>
    /// Seven items exist, but the no-star count of 6 leaves one out. Three tutorial items, the clue
    /// and two others make up the six.
    /// </summary>
    private static LevelWorld Beach()
    {
        var world = new LevelWorld(HiddenObjectsManager.TUTO_SCENE).WithItems(6);
        world.Items.Add(new LevelWorld.ItemSpec("key", IsKey: true));
        world.TutorialItems = ["item3", "item1", "item5"];
        world.MaxShown = 3;
        world.SlotCount = 3;
        world.Scoring.objectsNumberForStar1 = 6;
        return world;
    }

    [Fact]
    public void TheTutorialItemsComeFirst_ThenTheClue_AndAreListedInTutorialOrder()
    {
        using var world = Beach();
        world.Load();
        var chosen = world.Manager._toFind!;

        Assert.Equal(6, chosen.Length);
        // The chosen tutorial items stand in scene order, while the listing below follows
        // TutorialItems.
        Assert.Equal(new[] { "item1", "item3", "item5", "key" }, chosen.Take(4).Select(c => c.name));
        Assert.Equal(new[] { "item3", "item1", "item5" }, world.Listed);
        Assert.Equal(chosen.Skip(3), world.Manager._nextToFind);
        Assert.True(world.Host.Log.Contains("Tuto not played", LogLevel.Debug));
    }

    [Fact]
    public void TheComboRunsOutOfSight_WithAFullBar_AndThePopUpStaysHidden()
    {
        using var world = Beach();
        world.Load();
        world.Host.StepSeconds(2f);

        Assert.True(world.Manager.m_isSpeedbarActive);
        Assert.False(world.Speedbar.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(5f, world.Manager.m_speedbarDuration);

        world.Tap("item3");
        // After 2 seconds the bar is still at 5, in the top combo part, so the find earns 1000 +
        // 500. The text is written although the pop-up stays hidden.
        Assert.Equal(500, world.Manager.m_comboBonus);
        Assert.Equal(10, world.Coins);
        Assert.False(world.Popup.ActiveSelf);
        Assert.Equal("+1500", world.PopupText.Value);
    }

    [Fact]
    public void OnceTheTutorialHasPlayedTheLevelIsANormalOne()
    {
        using var world = Beach();
        world.Host.Prefs.SetInt(HiddenObjectsManager.TUTO_PLAYED, 1);
        world.Load();

        Assert.Contains(world.Manager._toFind!, c => c.name == "key");
        Assert.True(world.Speedbar.Transform.Parent!.GameObject.ActiveSelf);
        world.Tap(world.Listed[0]);
        Assert.True(world.Popup.ActiveSelf);
    }
}
