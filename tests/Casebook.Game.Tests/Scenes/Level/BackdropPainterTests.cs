/*
 * Paints backdrops from small scene records and inspects the resulting SVG text, size and log.
 * Scene makes the records, one theory goes through the kinds the painter lists, and a separate
 * test covers values it has to replace with defaults. A headless host is created in each test
 * because the checks read the painter's warnings from its log.
 */
using System.Xml.Linq;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>The painted backdrops: a valid, filter-free SVG of moderate size, the same for the same level every time.</summary>
public class BackdropPainterTests
{
    /// <summary>
    /// The nested initializer sets members on the backdrop the record already has, so its other
    /// values, such as the size, keep their defaults.
    /// </summary>
    private static LevelSceneScrob Scene(string id, string kind) => new() { name = id, backdrop = { kind = kind, horizon = 0.55f } };

    /// <summary>
    /// Taken from the painter's own list, so a kind added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Kinds() => new(BackdropPainter.Kinds);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindPaintsAQuickPictureThatDependsOnlyOnTheLevel(string kind)
    {
        using var host = new HeadlessHost();
        var art = BackdropPainter.Paint(Scene("1-9-" + kind, kind));
        var svg = art.Picture.SvgText!;

        Assert.Equal(svg, BackdropPainter.Paint(Scene("1-9-" + kind, kind)).Picture.SvgText);
        // Same kind but another level id: the picture has to vary with the id.
        Assert.NotEqual(svg, BackdropPainter.Paint(Scene("2-9-" + kind, kind)).Picture.SvgText);
        // The foreground is optional; OfType drops it when it is null.
        foreach (var text in new[] { svg, art.Foreground?.SvgText }.OfType<string>())
        {
            var doc = XDocument.Parse(text);
            var shapes = doc.Descendants().Where(e => e.Name.LocalName is "path" or "rect" or "ellipse" or "circle").ToList();
            // The main picture needs at least 15 shapes, while a foreground may consist of one.
            Assert.InRange(shapes.Count, text == svg ? 15 : 1, 600);
            Assert.DoesNotContain(doc.Descendants(), e => e.Name.LocalName is "filter" or "pattern" or "image");
        }
        Assert.Equal(new System.Numerics.Vector2(3200f, 1800f), art.Picture.Size);
        Assert.DoesNotContain(host.LogLines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AnUnusableSizeOrKindFallsBackToTheDefaultPicture()
    {
        using var host = new HeadlessHost();
        var scene = Scene("1-9-tiny", "port");
        scene.backdrop.width = 10f;
        Assert.Equal(new System.Numerics.Vector2(3200f, 1800f), BackdropPainter.Paint(scene).Picture.Size);
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("content/LevelSceneScrob/1-9-tiny.json"));

        var unknown = BackdropPainter.Paint(Scene("1-9-odd", "volcano")).Picture.SvgText;
        // Both paintings use the same id, since the id alone changes the picture and would hide
        // whether the fallback kind was used.
        Assert.Equal(BackdropPainter.Paint(Scene("1-9-odd", BackdropPainter.DefaultKind)).Picture.SvgText, unknown);
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("1-9-odd.json") && l.Message.Contains("volcano"));
    }
}
