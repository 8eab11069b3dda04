using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Paints a level's picture from its backdrop record: the kind of place chooses the scenery, the palette its colours,
/// the horizon where sky or wall meets the ground, and the level id the variations, so the same level always looks
/// the same. The result is one generated SVG document without filters or patterns, quick to rasterize.
/// <list type="bullet">
/// <item>"beach": palette sky, haze, sea, sand, sand shade; then accents.</item>
/// <item>"market": wall, wood, awning, awning, paving, awning, awning.</item>
/// <item>"street": sky, façade, façade, façade, road, pavement, façades.</item>
/// <item>"port": sky, haze, sea, stone, wood; then accents.</item>
/// <item>"interior": wall, dado, floor, window light, wood; then accents.</item>
/// </list>
/// </summary>
public static class BackdropPainter
{
    /// <summary>Smallest picture side accepted; smaller sizes fall back to the default picture.</summary>
    public const float MinSide = 400f;

    /// <summary>The kind painted when a level names none or an unknown one.</summary>
    public const string DefaultKind = "beach";

    /// <summary>The picture of <paramref name="scene"/>'s backdrop, named after the level.</summary>
    public static Sprite Paint(LevelSceneScrob scene)
    {
        var size = PictureSize(scene);
        return Sprite.FromSvg("backdrop-" + scene.name, Svg(scene, size), size);
    }

    /// <summary>The picture's size in canvas units, the default 3200 × 1800 when the record's is unusable (logged).</summary>
    public static Vector2 PictureSize(LevelSceneScrob scene)
    {
        var b = scene.backdrop ?? new BackdropStruct();
        if (b.width >= MinSide && b.height >= MinSide && float.IsFinite(b.width) && float.IsFinite(b.height))
            return new Vector2(b.width, b.height);
        var fallback = new BackdropStruct();
        Log.Once(LogLevel.Warning, "backdrop-size:" + scene.name,
            $"{LevelFiles.Scene(scene.name)}: backdrop size {b.width}×{b.height} is unusable (each side at least {MinSide}); using {fallback.width}×{fallback.height}.");
        return new Vector2(fallback.width, fallback.height);
    }

    /// <summary>The SVG document of the backdrop at <paramref name="size"/>.</summary>
    private static string Svg(LevelSceneScrob scene, Vector2 size)
    {
        var b = scene.backdrop ?? new BackdropStruct();
        string file = LevelFiles.Scene(scene.name);
        string kind = (b.kind ?? string.Empty).Trim().ToLowerInvariant();
        (string[] defaults, int[] accents, Action<BackdropCanvas> paint) = kind switch
        {
            "beach" => (BeachBackdrop.Defaults, BeachBackdrop.Accents, BeachBackdrop.Paint),
            "market" => (MarketBackdrop.Defaults, MarketBackdrop.Accents, MarketBackdrop.Paint),
            "street" => (StreetBackdrop.Defaults, StreetBackdrop.Accents, StreetBackdrop.Paint),
            "port" => (PortBackdrop.Defaults, PortBackdrop.Accents, PortBackdrop.Paint),
            "interior" => (InteriorBackdrop.Defaults, InteriorBackdrop.Accents, (Action<BackdropCanvas>)InteriorBackdrop.Paint),
            _ => (BeachBackdrop.Defaults, BeachBackdrop.Accents, BeachBackdrop.Paint),
        };
        if (defaults == BeachBackdrop.Defaults && kind != "beach")
            Log.Once(LogLevel.Warning, "backdrop-kind:" + scene.name,
                $"{file}: backdrop kind '{b.kind}' is not one of beach, market, street, port, interior; painting a {DefaultKind}.");
        var horizon = float.IsFinite(b.horizon) ? b.horizon : 0.5f;
        var palette = new BackdropPalette(b.palette, defaults, accents, file);
        var canvas = new BackdropCanvas(size.X, size.Y, horizon, palette, new ArtDice(scene.name));
        paint(canvas);
        canvas.PropShadows(scene.props ?? new List<PropStruct>());
        canvas.Vignette(0.3f);
        return canvas.Svg.Finish();
    }
}
