using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// A picture to draw: vector art from an asset file or generated SVG text, optionally a sub-rectangle of it.
/// A sprite carries no pixels; the desktop host rasterizes it at the size it is shown and keeps the bitmaps.
/// </summary>
public sealed class Sprite
{
    private Sprite(string key, string? assetPath, string? svgText, RectF uv, Vector2 size, Sprite? source)
    {
        Key = key;
        AssetPath = assetPath;
        SvgText = svgText;
        UvRect = uv;
        Size = size;
        Source = source;
    }

    /// <summary>Identifies the source art: the asset path, or "gen:" + name for generated art. Sub-sprites share their source's key.</summary>
    public string Key { get; }

    /// <summary>Path under the assets folder (forward slashes), e.g. "art/emoji/crab.svg"; null for generated art.</summary>
    public string? AssetPath { get; }

    /// <summary>SVG document text for art painted by the game's own code; null for asset art.</summary>
    public string? SvgText { get; }

    /// <summary>The part of the source shown, in normalized coordinates with the origin at the top-left.</summary>
    public RectF UvRect { get; }

    /// <summary>Natural size in pixels (the source's view box times the sub-rectangle).</summary>
    public Vector2 Size { get; }

    /// <summary>The whole-picture sprite this one cuts from, or null when it is itself whole.</summary>
    public Sprite? Source { get; }

    /// <summary>Display name for logs: the file name or the generated art's name.</summary>
    public string Name => AssetPath is null ? Key : Path.GetFileNameWithoutExtension(AssetPath);

    /// <summary>A sprite over an SVG asset. <paramref name="size"/> is its natural size (from its view box).</summary>
    public static Sprite FromAsset(string assetPath, Vector2 size) =>
        new(assetPath.Replace('\\', '/'), assetPath.Replace('\\', '/'), null, RectF.Unit, size, null);

    /// <summary>A sprite over SVG text produced by game code. The name must be unique for distinct art.</summary>
    public static Sprite FromSvg(string name, string svgText, Vector2 size) =>
        new("gen:" + name, null, svgText, RectF.Unit, size, null);

    /// <summary>A sprite showing the part <paramref name="uv"/> (normalized, top-left origin) of <paramref name="whole"/>.</summary>
    public static Sprite Sub(Sprite whole, RectF uv)
    {
        var root = whole.Source ?? whole;
        var baseUv = whole.UvRect;
        var abs = new RectF(baseUv.X + uv.X * baseUv.Width, baseUv.Y + uv.Y * baseUv.Height, uv.Width * baseUv.Width, uv.Height * baseUv.Height);
        var fullSize = root.Size;
        return new Sprite(root.Key, root.AssetPath, root.SvgText, abs, new Vector2(fullSize.X * abs.Width, fullSize.Y * abs.Height), root);
    }

    public override string ToString() => UvRect == RectF.Unit ? $"Sprite({Key})" : $"Sprite({Key} {UvRect})";
}
