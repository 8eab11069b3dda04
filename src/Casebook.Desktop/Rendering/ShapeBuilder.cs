using System.Numerics;
using Casebook.Engine;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// Builds the convex outlines the renderer paints, in the element's local space (y up): rectangles with square or
/// rounded corners, the same inset for outlines, and the part of them a fill amount keeps. Buffers are reused, so
/// building a frame's shapes allocates nothing.
/// </summary>
internal sealed class ShapeBuilder
{
    private const int MaxCornerSegments = 16;

    // Most a corner's chords stray from the true arc, in screen pixels.
    private const float ArcTolerance = 0.3f;

    private readonly Vector2[] m_outer = new Vector2[4 * (MaxCornerSegments + 1)];
    private readonly Vector2[] m_inner = new Vector2[4 * (MaxCornerSegments + 1)];
    private readonly Vector2[] m_clipped = new Vector2[4 * (MaxCornerSegments + 1) + 2];
    private readonly Vector2[] m_fan = new Vector2[4 * (MaxCornerSegments + 1) + 2];
    private readonly float[] m_angles = new float[4 * (MaxCornerSegments + 1)];
    private int m_outerCount, m_innerCount;

    public ReadOnlySpan<Vector2> Outer => m_outer.AsSpan(0, m_outerCount);
    public ReadOnlySpan<Vector2> Inner => m_inner.AsSpan(0, m_innerCount);

    /// <summary>Segments per rounded corner for a radius in screen pixels: chords within a third of a pixel of the
    /// arc, so corners look round with as few triangles as a software renderer can afford.</summary>
    public static int CornerSegments(float radiusPixels)
    {
        if (radiusPixels <= 0.5f) return 0;
        float step = 2f * MathF.Acos(MathF.Max(0f, 1f - ArcTolerance / radiusPixels));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI * 0.5f / step), 2, MaxCornerSegments);
    }

    /// <summary>The centre of corner <paramref name="corner"/> (counter-clockwise from the lower right) of a rounded rectangle.</summary>
    public static Vector2 CornerCentre(RectF r, float rx, float ry, int corner)
    {
        rx = MathF.Min(rx, r.Width * 0.5f);
        ry = MathF.Min(ry, r.Height * 0.5f);
        return new Vector2(corner is 0 or 1 ? r.XMax - rx : r.XMin + rx, corner is 0 or 3 ? r.YMin + ry : r.YMax - ry);
    }

    /// <summary>The outline of <paramref name="rect"/> with corner radii (rx, ry), counter-clockwise.</summary>
    public void BuildOuter(RectF rect, float rx, float ry, int segments) =>
        m_outerCount = Rounded(m_outer, rect, rx, ry, segments);

    /// <summary>The outline inset by (dx, dy), with the radii shrunk alike and the same number of points as the outer one.</summary>
    public void BuildInner(RectF rect, float rx, float ry, float dx, float dy, int segments)
    {
        InnerRect = new RectF(rect.X + dx, rect.Y + dy, MathF.Max(0f, rect.Width - 2f * dx), MathF.Max(0f, rect.Height - 2f * dy));
        InnerRadii = new Vector2(MathF.Max(0f, rx - dx), MathF.Max(0f, ry - dy));
        m_innerCount = Rounded(m_inner, InnerRect, InnerRadii.X, InnerRadii.Y, segments);
    }

    /// <summary>The rectangle and corner radii of the last inner outline.</summary>
    public RectF InnerRect { get; private set; }

    public Vector2 InnerRadii { get; private set; }

    private static int Rounded(Vector2[] into, RectF r, float rx, float ry, int segments)
    {
        rx = MathF.Min(rx, r.Width * 0.5f);
        ry = MathF.Min(ry, r.Height * 0.5f);
        if (segments == 0)
        {
            into[0] = new Vector2(r.XMin, r.YMin);
            into[1] = new Vector2(r.XMax, r.YMin);
            into[2] = new Vector2(r.XMax, r.YMax);
            into[3] = new Vector2(r.XMin, r.YMax);
            return 4;
        }
        int n = 0;
        // Corners counter-clockwise from the lower right, each a quarter turn. A zero radius repeats the corner
        // point, so an inner outline pairs up point by point with its outer one.
        for (int corner = 0; corner < 4; corner++)
        {
            float cx = corner is 0 or 1 ? r.XMax - rx : r.XMin + rx;
            float cy = corner is 0 or 3 ? r.YMin + ry : r.YMax - ry;
            float start = -MathF.PI * 0.5f + corner * MathF.PI * 0.5f;
            for (int s = 0; s <= segments; s++)
            {
                float a = start + s * (MathF.PI * 0.5f) / segments;
                into[n++] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
            }
        }
        return n;
    }

    /// <summary>
    /// The part of <paramref name="shape"/> (convex, counter-clockwise) kept by a fill, as a fan: its centre and its
    /// rim, in drawing order. Horizontal and vertical fills keep a slab from the origin side; radial fills sweep
    /// from the origin (bottom, right, top, left) around the centre of <paramref name="rect"/>, the angles taken in
    /// the rectangle's own proportions so the sweep reaches the corners at the eighths as a square would.
    /// </summary>
    public ReadOnlySpan<Vector2> Fill(ReadOnlySpan<Vector2> shape, RectF rect, FillMethod method, int origin, bool clockwise, float amount, out Vector2 centre)
    {
        if (method == FillMethod.Radial360) return Radial(shape, rect, origin, clockwise, amount, out centre);
        int n = method == FillMethod.Horizontal
            ? ClipSlab(shape, axis: 0, keepBelow: origin == Engine.FillOrigin.Left, edge: origin == Engine.FillOrigin.Left ? rect.XMin + amount * rect.Width : rect.XMax - amount * rect.Width)
            : ClipSlab(shape, axis: 1, keepBelow: origin == Engine.FillOrigin.Bottom, edge: origin == Engine.FillOrigin.Bottom ? rect.YMin + amount * rect.Height : rect.YMax - amount * rect.Height);
        centre = n > 0 ? m_clipped[0] : default;
        return n < 3 ? ReadOnlySpan<Vector2>.Empty : m_clipped.AsSpan(1, n - 1);
    }

    /// <summary>Cuts a convex polygon by the line axis = edge, keeping the side below (or above) it.</summary>
    private int ClipSlab(ReadOnlySpan<Vector2> shape, int axis, bool keepBelow, float edge)
    {
        int n = 0;
        for (int i = 0; i < shape.Length; i++)
        {
            var a = shape[i];
            var b = shape[(i + 1) % shape.Length];
            float da = (axis == 0 ? a.X : a.Y) - edge, db = (axis == 0 ? b.X : b.Y) - edge;
            if (!keepBelow) { da = -da; db = -db; }
            bool aIn = da <= 0f, bIn = db <= 0f;
            if (aIn) m_clipped[n++] = a;
            if (aIn != bIn) m_clipped[n++] = Vector2.Lerp(a, b, da / (da - db));
        }
        return n;
    }

    private ReadOnlySpan<Vector2> Radial(ReadOnlySpan<Vector2> shape, RectF rect, int origin, bool clockwise, float amount, out Vector2 centre)
    {
        centre = rect.Center;
        var half = new Vector2(MathF.Max(rect.Width, 1e-6f) * 0.5f, MathF.Max(rect.Height, 1e-6f) * 0.5f);
        float start = origin switch
        {
            Engine.FillOrigin.RadialRight => 0f,
            Engine.FillOrigin.RadialTop => MathF.PI * 0.5f,
            Engine.FillOrigin.RadialLeft => MathF.PI,
            _ => -MathF.PI * 0.5f,
        };
        float dir = clockwise ? -1f : 1f;
        float sweep = amount * MathF.Tau;

        // Angle of each corner of the shape, measured from the start in the sweep's direction.
        for (int i = 0; i < shape.Length; i++)
        {
            var q = (shape[i] - centre) / half;
            float rel = dir * (MathF.Atan2(q.Y, q.X) - start);
            rel %= MathF.Tau;
            if (rel < 0f) rel += MathF.Tau;
            m_angles[i] = rel;
        }
        int count = 0;
        m_fan[count++] = RimPoint(shape, centre, half, start);
        // Counter-clockwise shapes list corners in increasing angle; walk them backwards for a clockwise sweep.
        int first = 0;
        for (int i = 1; i < shape.Length; i++)
            if (m_angles[i] < m_angles[first]) first = i;
        for (int k = 0; k < shape.Length; k++)
        {
            int i = clockwise ? (first - k + shape.Length) % shape.Length : (first + k) % shape.Length;
            if (m_angles[i] <= 0f || m_angles[i] >= sweep) continue;
            m_fan[count++] = shape[i];
        }
        m_fan[count++] = RimPoint(shape, centre, half, start + dir * sweep);
        return m_fan.AsSpan(0, count);
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> (in the rectangle's proportions) leaves the shape.</summary>
    private static Vector2 RimPoint(ReadOnlySpan<Vector2> shape, Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle) * half.X, MathF.Sin(angle) * half.Y);
        float best = float.MaxValue;
        for (int i = 0; i < shape.Length; i++)
        {
            var a = shape[i] - centre;
            var e = shape[(i + 1) % shape.Length] - shape[i];
            float den = Cross(d, e);
            if (MathF.Abs(den) < 1e-12f) continue;
            float t = Cross(a, e) / den;
            float u = Cross(a, d) / den;
            if (t >= 0f && u >= -1e-4f && u <= 1f + 1e-4f && t < best) best = t;
        }
        return best == float.MaxValue ? centre : centre + d * best;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
