using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>
/// A content check over every shipped level: at normal zoom, with the picture panned as far towards an item as it
/// goes, a tap on the item's middle and one halfway up to its top edge reach the item (so most of it is in the open),
/// at 4:3, 16:9 and 21:9, with every frame of the top bar shown (combo bar, time-challenge bar and stars). A level that
/// puts an item where the interface eats the tap fails here.
/// </summary>
public class ItemReachTests
{
    private static readonly (int Width, int Height)[] Screens = { (1024, 768), (1280, 720), (2560, 1080) };

    [Theory]
    [MemberData(nameof(LevelSceneWorld.ShippedLevels), MemberType = typeof(LevelSceneWorld))]
    public void EveryItemIsTappableWithoutZooming_AtEveryWindowShape(string levelId)
    {
        var unreachable = new List<string>();
        foreach (var (width, height) in Screens)
        {
            using var world = LevelSceneWorld.Shipped();
            world.Host.Screen.SetSize(width, height);
            world.SkipStory(levelId).Load(levelId, frames: 5);
            world.Host.Tap("BeginButton");
            world.Host.Step(5);
            foreach (var frame in new[] { "SpeedBarFrame", "TimeChallengeBarFrame", "TimeChallengeBox" }) world.Named(frame)!.SetActive(true);

            var items = world.Session.itemsContainer!.Transform;
            for (int i = 0; i < items.ChildCount; i++)
            {
                var item = items.GetChild(i).GameObject;
                world.Show(item);
                foreach (var at in TapPoints(world.Host, item))
                {
                    var hit = world.Host.Pointer.TopmostAt(at);
                    if (hit == item) continue;
                    unreachable.Add($"{item.Name} at {width}×{height} under {hit?.Name ?? "nothing"}");
                    break;
                }
            }
        }
        Assert.Empty(unreachable);
    }

    /// <summary>The item's middle and the point halfway from it to the item's top edge, on the screen.</summary>
    private static IEnumerable<Vector2> TapPoints(HeadlessHost host, GameObject item)
    {
        var middle = host.ScreenPointOf(item);
        yield return middle;
        var rt = item.RectTransform!;
        var canvas = rt.Root.GameObject.GetComponent<Canvas>()!;
        var top = rt.TransformPoint(new Vector3(rt.Rect.Center.X, rt.Rect.YMax, 0f));
        yield return Vector2.Lerp(middle, canvas.WorldToScreen(new Vector2(top.X, top.Y)), 0.5f);
    }
}
