using System.Xml.Linq;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>The painted backdrops: a valid, filter-free SVG of moderate size, the same for the same level every time.</summary>
public class BackdropPainterTests
{
    private static LevelSceneScrob Scene(string id, string kind) => new() { name = id, backdrop = { kind = kind, horizon = 0.55f } };

    [Theory]
    [InlineData("beach")]
    [InlineData("market")]
    [InlineData("street")]
    [InlineData("port")]
    [InlineData("interior")]
    public void EachKindPaintsAQuickPictureThatDependsOnlyOnTheLevel(string kind)
    {
        using var host = new HeadlessHost();
        var sprite = BackdropPainter.Paint(Scene("1-9-" + kind, kind));
        var svg = sprite.SvgText!;

        Assert.Equal(svg, BackdropPainter.Paint(Scene("1-9-" + kind, kind)).SvgText);
        Assert.NotEqual(svg, BackdropPainter.Paint(Scene("2-9-" + kind, kind)).SvgText);
        var doc = XDocument.Parse(svg);
        var shapes = doc.Descendants().Where(e => e.Name.LocalName is "path" or "rect" or "ellipse" or "circle").ToList();
        Assert.InRange(shapes.Count, 15, 400);
        Assert.DoesNotContain(doc.Descendants(), e => e.Name.LocalName is "filter" or "pattern" or "image");
        Assert.Equal(new System.Numerics.Vector2(3200f, 1800f), sprite.Size);
        Assert.DoesNotContain(host.LogLines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AnUnusableSizeFallsBackToTheDefaultPicture()
    {
        using var host = new HeadlessHost();
        var scene = Scene("1-9-tiny", "port");
        scene.backdrop.width = 10f;
        Assert.Equal(new System.Numerics.Vector2(3200f, 1800f), BackdropPainter.Paint(scene).Size);
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("content/LevelSceneScrob/1-9-tiny.json"));
    }
}
