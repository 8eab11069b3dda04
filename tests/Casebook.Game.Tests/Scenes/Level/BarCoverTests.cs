using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Scenes;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>
/// Which items the interface keeps from sight at normal zoom, on the screens the scene check looks at, and that the
/// pieces and play area it measures are where a level lays them out.
/// </summary>
public class BarCoverTests
{
    private static readonly Vector2 Picture = new(3200f, 1800f);

    public static IEnumerable<object[]> Items() => new[]
    {
        // In the middle of the picture: in sight anywhere.
        new object[] { "middle", 0f, 0f, 120f, "" },
        // At the top middle, under the clock until the picture is panned aside a little.
        new object[] { "top middle", 0f, 900f - 70f, 100f, "" },
        // In the top left corner the picture cannot pan it out from under the home button and the score.
        new object[] { "top left", -1600f + 300f, 900f - 60f, 100f, "4:3, 4:3 150 %, 16:9, 16:9 150 %, 21:9, 21:9 150 %" },
        // At the foot of the right edge it stays by the bulb, until a larger text lifts the play area over the bulb.
        new object[] { "by the bulb", 1600f - 120f, -900f + 20f, 80f, "4:3, 16:9, 21:9" },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void AnItemIsUnderTheBarsOnlyWherePanningCannotBringItOut(string where, float x, float y, float size, string expected)
    {
        var box = new RectF(x - size * 0.5f, y - size * 0.5f, size, size);
        var under = SceneScreen.Checked.Where(s => new BarCover(s).Under(box, Picture));
        Assert.Equal($"{where}: {expected}", $"{where}: {string.Join(", ", under)}");
    }

    [Theory]
    [InlineData(1024, 768, 150)]
    [InlineData(2560, 1080, 100)]
    public void TheMeasuredPiecesAndPlayAreaAreWhereALevelLaysThemOut(int width, int height, int textSize)
    {
        using var world = LevelSceneWorld.Shipped();
        world.Host.Screen.SetSize(width, height);
        world.SkipStory("2-1-Station").Load("2-1-Station", frames: 5);
        world.Host.Canvases.TextScale = textSize / 100f;
        world.Host.Step(3);
        var screen = new SceneScreen("any", new Vector2(width, height), textSize / 100f);
        var pieces = new (string Name, HudPlace Place)[]
        {
            ("HomeButton", TopLayerBuilder.Home), ("ScorePill", TopLayerBuilder.Score), ("ClockPill", TopLayerBuilder.Clock),
            ("SpeedBarFrame", TopLayerBuilder.BarFrame), ("TimeChallengeBarFrame", TopLayerBuilder.BarFrame),
            ("TimeChallengeBox", TopLayerBuilder.Stars), ("PauseButton", PausePanelBuilder.Button), ("HintBulb", BottomLayerBuilder.Bulb),
        };
        Assert.Equal(HudBars.OverPicture.Length, pieces.Select(p => p.Place).Distinct().Count());
        foreach (var (name, place) in pieces) AssertNear(place.On(screen.Layer), OnLayer(world.Named(name)!), name);
        AssertNear(screen.PlayArea, OnLayer(world.Named("PlayArea")!), "PlayArea");
    }

    /// <summary>An element's rectangle in its canvas's units, from the canvas's middle with y up.</summary>
    private static RectF OnLayer(GameObject go)
    {
        var rt = go.RectTransform!;
        var root = rt.Root;
        var min = root.InverseTransformPoint(rt.TransformPoint(new Vector3(rt.Rect.Min, 0f)));
        var max = root.InverseTransformPoint(rt.TransformPoint(new Vector3(rt.Rect.Max, 0f)));
        return RectF.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    private static void AssertNear(RectF expected, RectF actual, string name)
    {
        float off = MathF.Max(MathF.Max(MathF.Abs(expected.X - actual.X), MathF.Abs(expected.Y - actual.Y)),
            MathF.Max(MathF.Abs(expected.Width - actual.Width), MathF.Abs(expected.Height - actual.Height)));
        Assert.True(off < 0.5f, $"{name}: measured at {expected}, laid out at {actual}");
    }
}
