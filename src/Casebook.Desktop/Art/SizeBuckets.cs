using System.Numerics;

namespace Casebook.Desktop.Art;

/// <summary>
/// The pixel sizes sprites are rasterized at: the longer side steps by √2 from 16 to 2048 px, so small zoom changes
/// reuse a bitmap. A bucket is chosen so a texture is never shown magnified more than <see cref="MaxMagnification"/>.
/// </summary>
public static class SizeBuckets
{
    /// <summary>Most a texture is stretched before the next bucket up is asked for.</summary>
    public const float MaxMagnification = 1.25f;

    private static readonly int[] s_sides = BuildSides();

    /// <summary>Number of buckets.</summary>
    public static int Count => s_sides.Length;

    /// <summary>Longer side in pixels of bucket <paramref name="bucket"/>.</summary>
    public static int Side(int bucket) => s_sides[bucket];

    /// <summary>
    /// The bucket for a picture of natural size <paramref name="natural"/> shown at <paramref name="shownWidth"/> ×
    /// <paramref name="shownHeight"/> pixels; -1 when nothing would be visible.
    /// </summary>
    public static int For(Vector2 natural, float shownWidth, float shownHeight)
    {
        if (!(shownWidth > 0 && shownHeight > 0) || !float.IsFinite(shownWidth) || !float.IsFinite(shownHeight)) return -1;
        natural = Aspect(natural, shownWidth, shownHeight);
        float scale = MathF.Max(shownWidth / natural.X, shownHeight / natural.Y);
        float longer = scale * MathF.Max(natural.X, natural.Y);
        for (int i = 0; i < s_sides.Length; i++)
            if (s_sides[i] * MaxMagnification >= longer) return i;
        return s_sides.Length - 1;
    }

    /// <summary>Raster width and height of bucket <paramref name="bucket"/>, keeping the natural aspect ratio.</summary>
    public static (int Width, int Height) Pixels(int bucket, Vector2 natural, float shownWidth, float shownHeight)
    {
        natural = Aspect(natural, shownWidth, shownHeight);
        int side = s_sides[bucket];
        return natural.X >= natural.Y
            ? (side, Math.Max(1, (int)MathF.Round(side * natural.Y / natural.X)))
            : (Math.Max(1, (int)MathF.Round(side * natural.X / natural.Y)), side);
    }

    // A sprite without a usable natural size takes the shape it is shown at.
    private static Vector2 Aspect(Vector2 natural, float shownWidth, float shownHeight) =>
        natural.X > 0 && natural.Y > 0 && float.IsFinite(natural.X) && float.IsFinite(natural.Y)
            ? natural
            : new Vector2(shownWidth, shownHeight);

    private static int[] BuildSides()
    {
        var sides = new int[15];
        for (int i = 0; i < sides.Length; i++) sides[i] = (int)MathF.Round(16f * MathF.Pow(2f, i / 2f));
        return sides;
    }
}
