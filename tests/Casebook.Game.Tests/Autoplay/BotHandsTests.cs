using System.Numerics;
using Casebook.Game.Autoplay;
using Casebook.Game.Tests.Scenes.Level;

namespace Casebook.Game.Tests.Autoplay;

public class BotHandsTests
{
    /// <summary>
    /// A drag on a level's picture let go while moving throws the picture on past the finger; held still first, the
    /// picture stops where the finger stopped (the bot brings an item to the middle that way, not to the far edge).
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(30, true)]
    public void ADragHeldStillBeforeLettingGoLeavesThePictureWhereTheFingerStopped(int hold, bool landsOnTheFinger)
    {
        const string level = "2-1-Station";
        using var world = LevelSceneWorld.Shipped();
        world.SkipStory(level).Load(level, frames: 5);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);
        var picture = world.Named("Background")!.RectTransform!;
        var from = world.BarePicturePoint();
        var before = picture.ScreenRect().Center;

        var drag = new BotHands(world.Host.Input).Drag(from, from + new Vector2(-300f, 0f), 12, hold);
        while (drag.MoveNext()) world.Host.Step();
        world.Host.Step(120);

        float moved = before.X - picture.ScreenRect().Center.X;
        // The first few pixels only tell a drag from a tap; a flick carries the picture hundreds of pixels on.
        Assert.True(landsOnTheFinger == moved is > 250f and <= 300f, $"the picture moved {moved} px for a 300 px drag");
        Assert.True(moved > 250f, $"the picture moved {moved} px for a 300 px drag");
    }
}
