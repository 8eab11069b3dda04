/*
 * Plays a shipped level and a win screen without a display and checks that each still reaches its
 * end result when motion is reduced. The first test turns the setting on through
 * AccessibilitySettings and lets HostAccessibility pass it to the host, while the second sets the
 * host's flag directly.
 */
using Casebook.Engine;
using Casebook.Game.Settings;
using Casebook.Game.Tests.Results;
using Casebook.Game.Tests.Scenes.Level;

namespace Casebook.Game.Tests.Settings;

/// <summary>With reduced motion on, a find does not fly, the tally does not count and nothing shakes.</summary>
public class ReducedMotionTests
{
    [Fact]
    public void AFoundItemFadesWhereItLies_NoCopyFlies_AndItsLabelIsRefilled()
    {
        const string level = "1-2-Market";
        using var world = LevelSceneWorld.Shipped();
        world.SkipStory(level).Load(level, frames: 5);
        // Ties the host to the settings, so the switch made next must show up in
        // world.Host.ReducedMotion.
        HostAccessibility.Follow(world.Host);
        AccessibilitySettings.SetReducedMotionOn(true);
        Assert.True(world.Host.ReducedMotion);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);
        var session = world.Session;
        var item = session.SeekableGameObjects[0];
        var slot = session.wordSlots.Find(s => s.Name == item.Name)!;
        world.Show(item);
        // Position and picture are noted before the tap, because the item is destroyed once it has
        // faded.
        var lying = item.Transform.Position;
        var picture = item.GetComponent<Image>()!;

        world.Host.Tap(item);
        float lowestAlpha = 1f;
        // The condition doubles as a check on each pass: it asserts, records the alpha and returns
        // false until the item is destroyed.
        world.Host.RunUntil(() =>
        {
            if (item.IsDestroyed) return true;
            Assert.Equal(lying, item.Transform.Position);
            // A flying copy would share the name and sprite and make this two matches.
            Assert.Single(world.Host.Scenes.AllObjects(), go => go.Name == item.Name && go.GetComponent<Image>() is { Sprite: { } s } && s == picture.Sprite);
            lowestAlpha = MathF.Min(lowestAlpha, picture.Color.A);
            return false;
        }, 120, "the found item fades and its label ticks");
        Assert.True(lowestAlpha < 0.5f, $"the item never faded (alpha {lowestAlpha})");
        Assert.NotEqual(item.Name, slot.Name);
    }

    [Fact]
    public void TheTallyShowsItsFinalValuesInItsFirstFrame_AndTheStarReachesTheCounterWithoutACopy()
    {
        using var w = new WinWorld(oldPoints: 0);
        w.Host.ReducedMotion = true;
        w.Play(baseScore: 1200, combo: 300, accuracy: 200, clue: 100);

        // Read before this test makes any step; the total is 1200 + 300 + 200 + 100 = 1800.
        Assert.Equal(new[] { "1,200", "300", "200", "100" }, w.Lines.Select(l => l.Value));
        Assert.Equal("1,800", w.Total.Value);
        w.Host.Step();
        Assert.Equal(1f, w.Stars[0].FillAmount);
        Assert.Equal("1", w.Counter.Value);
        Assert.DoesNotContain(w.Host.Scenes.AllObjects(), go => go.Name == "FullStar" && go.ActiveSelf);
        w.RunToEnd();
        Assert.Equal(0.4f, w.Stars[1].FillAmount, 3);
    }
}
