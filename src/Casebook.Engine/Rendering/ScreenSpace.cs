using System.Numerics;

namespace Casebook.Engine;

/// <summary>Conversions into window pixels (top-left origin, y down) from the engine's spaces (y up).</summary>
public static class ScreenSpace
{
    /// <summary>Engine screen points (origin lower left) to window pixels.</summary>
    public static Matrix3x2 FromEngineScreen(float screenHeight) => new(1f, 0f, 0f, -1f, 0f, screenHeight);

    /// <summary>World points seen through an orthographic camera to window pixels.</summary>
    public static Matrix3x2 FromCamera(Camera camera, float screenWidth, float screenHeight)
    {
        float k = 1f / camera.WorldPerPixel;
        var p = camera.Transform.Position;
        return new Matrix3x2(k, 0f, 0f, -k, screenWidth * 0.5f - k * p.X, screenHeight * 0.5f + k * p.Y);
    }

    /// <summary>The axis-aligned box around a local rectangle mapped through <paramref name="m"/>.</summary>
    public static RectF Bounds(RectF r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectF.FromMinMax(min, max);
    }

    /// <summary>The overlap of two boxes; empty (zero size) when they do not meet.</summary>
    public static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new RectF(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public static RectF Union(RectF a, RectF b) =>
        RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>Whether two boxes share some area (touching edges do not count).</summary>
    public static bool Overlap(RectF a, RectF b) => a.XMin < b.XMax && a.XMax > b.XMin && a.YMin < b.YMax && a.YMax > b.YMin;

    /// <summary>Pixels on screen per local unit (geometric mean of the two axes).</summary>
    public static float Scale(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
}
