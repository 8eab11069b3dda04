/*
 * Loads content through a default HeadlessHost and checks each level scene's backdrop twice: first
 * its own values for range, then its authored surfaces against those BackdropPainter.Surfaces
 * returns, compared as text through Describe.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Tests.Content;

/// <summary>Every shipped level paints its own place: a known kind, a light, and surfaces that are where the painting has them.</summary>
public class LevelBackdropContentTests
{
    [Fact]
    public void EveryLevelNamesAPaintedPlaceWithItsLightAndTheSurfacesItsPainterDraws()
    {
        using var host = new HeadlessHost();
        var db = ContentDatabase.Load(host.Resources);
        var scenes = db.All<LevelSceneScrob>();
        Assert.Equal(12, scenes.Count);
        Assert.Equal(12, scenes.Select(s => s.backdrop.kind).Distinct().Count());
        foreach (var scene in scenes)
        {
            var b = scene.backdrop;
            Assert.True(BackdropPainter.Kinds.Contains(b.kind), $"{scene.name}: kind '{b.kind}'");
            Assert.True(Color.TryParseHex(b.light.color, out _), $"{scene.name}: light colour '{b.light.color}'");
            Assert.InRange(b.light.strength, 0.05f, 1f);
            Assert.True(b.surfaces.Count >= 3, $"{scene.name}: {b.surfaces.Count} surfaces");
            foreach (var s in b.surfaces)
            {
                // Coordinates are centred on the backdrop, so a width of 3200 allows x from -1600
                // to 1600. Depth reaches down from y, which is why the lower bound tests y minus
                // depth.
                Assert.True(s.x0 < s.x1 && s.x0 >= -b.width / 2 && s.x1 <= b.width / 2, $"{scene.name}: surface '{s.name}' spans {s.x0}..{s.x1}");
                Assert.True(s.y <= b.height / 2 && s.y - s.depth >= -b.height / 2 && s.depth >= 0, $"{scene.name}: surface '{s.name}' at {s.y} (depth {s.depth})");
            }
            // The lists must match in order as well as content, so moving a surface in the painter
            // means editing the JSON too.
            var painted = BackdropPainter.Surfaces(scene).Select(Describe);
            Assert.Equal(painted, b.surfaces.Select(Describe));
        }
        Assert.DoesNotContain(host.LogLines, l => l.Level >= LogLevel.Warning);
    }

    private static string Describe(SurfaceStruct s) => $"{s.name} {s.kind} {s.y} {s.x0}..{s.x1} depth {s.depth} layer {s.layer}";
}
