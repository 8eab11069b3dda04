using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Paints a level's picture from its backdrop record: the kind of place chooses the scenery, the palette its colours,
/// the horizon where sky or wall meets the ground, and the level id the variations, so the same level always looks
/// the same. The result is one generated SVG document without filters or patterns, quick to rasterize, and for the
/// places that have one a second, transparent document: the foreground band drawn over the items.
/// The twelve places of the story each have their painter (their roles are listed on each): "yoff", "sandaga",
/// "soumbedioune", "medina", "courtyard", "goree", "station", "tailor", "library", "lighthouse", "depot",
/// "monument". Five generic kinds remain for other levels:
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

    private static readonly Dictionary<string, (string[] Defaults, int[] Accents, Action<BackdropCanvas> Paint)> s_kinds = new(StringComparer.Ordinal)
    {
        ["beach"] = (BeachBackdrop.Defaults, BeachBackdrop.Accents, BeachBackdrop.Paint),
        ["market"] = (MarketBackdrop.Defaults, MarketBackdrop.Accents, MarketBackdrop.Paint),
        ["street"] = (StreetBackdrop.Defaults, StreetBackdrop.Accents, StreetBackdrop.Paint),
        ["port"] = (PortBackdrop.Defaults, PortBackdrop.Accents, PortBackdrop.Paint),
        ["interior"] = (InteriorBackdrop.Defaults, InteriorBackdrop.Accents, InteriorBackdrop.Paint),
        ["yoff"] = (YoffBackdrop.Defaults, YoffBackdrop.Accents, YoffBackdrop.Paint),
        ["sandaga"] = (SandagaBackdrop.Defaults, SandagaBackdrop.Accents, SandagaBackdrop.Paint),
        ["soumbedioune"] = (SoumbediouneBackdrop.Defaults, SoumbediouneBackdrop.Accents, SoumbediouneBackdrop.Paint),
        ["medina"] = (MedinaBackdrop.Defaults, MedinaBackdrop.Accents, MedinaBackdrop.Paint),
        ["courtyard"] = (CourtyardBackdrop.Defaults, CourtyardBackdrop.Accents, CourtyardBackdrop.Paint),
        ["goree"] = (GoreeBackdrop.Defaults, GoreeBackdrop.Accents, GoreeBackdrop.Paint),
        ["station"] = (StationBackdrop.Defaults, StationBackdrop.Accents, StationBackdrop.Paint),
        ["tailor"] = (TailorBackdrop.Defaults, TailorBackdrop.Accents, TailorBackdrop.Paint),
        ["library"] = (LibraryBackdrop.Defaults, LibraryBackdrop.Accents, LibraryBackdrop.Paint),
        ["lighthouse"] = (LighthouseBackdrop.Defaults, LighthouseBackdrop.Accents, LighthouseBackdrop.Paint),
        ["depot"] = (DepotBackdrop.Defaults, DepotBackdrop.Accents, DepotBackdrop.Paint),
        ["monument"] = (MonumentBackdrop.Defaults, MonumentBackdrop.Accents, MonumentBackdrop.Paint),
    };

    /// <summary>The kinds a backdrop may name.</summary>
    public static IReadOnlyCollection<string> Kinds => s_kinds.Keys;

    /// <summary>The pictures of <paramref name="scene"/>'s backdrop, named after the level.</summary>
    public static BackdropArt Paint(LevelSceneScrob scene)
    {
        var size = PictureSize(scene);
        var canvas = Painted(scene, size, propShadows: true);
        var picture = Sprite.FromSvg("backdrop-" + scene.name, canvas.Svg.Finish(), size);
        var front = canvas.Front.IsEmpty ? null : Sprite.FromSvg("foreground-" + scene.name, canvas.Front.Finish(), size);
        return new BackdropArt(picture, front);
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

    /// <summary>
    /// The whole backdrop, foreground included, as one SVG document cropped to <paramref name="view"/> (picture units,
    /// origin at the top-left) and sized <paramref name="size"/>: the place's picture for a map card or a story page.
    /// The props are not in it, so neither are their shadows.
    /// </summary>
    public static string Vignette(LevelSceneScrob scene, RectF view, Vector2 size)
    {
        var canvas = Painted(scene, PictureSize(scene), propShadows: false);
        return canvas.Svg.Finish(view, size, canvas.Front);
    }

    /// <summary>The surfaces the painter of <paramref name="scene"/>'s kind draws, as the level's record should hold them.</summary>
    public static IReadOnlyList<SurfaceStruct> Surfaces(LevelSceneScrob scene) => Painted(scene, PictureSize(scene), propShadows: false).Surfaces;

    private static BackdropCanvas Painted(LevelSceneScrob scene, Vector2 size, bool propShadows)
    {
        var b = scene.backdrop ?? new BackdropStruct();
        string file = LevelFiles.Scene(scene.name);
        string kind = (b.kind ?? string.Empty).Trim().ToLowerInvariant();
        if (!s_kinds.TryGetValue(kind, out var style))
        {
            style = s_kinds[DefaultKind];
            Log.Once(LogLevel.Warning, "backdrop-kind:" + scene.name,
                $"{file}: backdrop kind '{b.kind}' is not one of {string.Join(", ", s_kinds.Keys)}; painting a {DefaultKind}.");
        }
        var horizon = float.IsFinite(b.horizon) ? b.horizon : 0.5f;
        var palette = new BackdropPalette(b.palette, style.Defaults, style.Accents, file);
        var canvas = new BackdropCanvas(size.X, size.Y, horizon, palette, new ArtDice(scene.name));
        style.Paint(canvas);
        if (propShadows) canvas.PropShadows(scene.props ?? new List<PropStruct>());
        canvas.Vignette(0.3f);
        return canvas;
    }
}

/// <summary>A level's painted pictures: the backdrop, and the foreground band over the items (null when the place has none).</summary>
public sealed record BackdropArt(Sprite Picture, Sprite? Foreground);
