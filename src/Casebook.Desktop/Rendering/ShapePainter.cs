using System.Numerics;
using System.Runtime.InteropServices;
using Casebook.Engine;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// Paints picture and panel commands: the plain quad when nothing else is asked, else the rounded outline, the part
/// a fill keeps, the outline band inside the edge, and soft edges on flat shapes whose borders do not follow the
/// pixel grid.
/// </summary>
internal sealed class ShapePainter
{
    // Width of the soft edge of flat shapes, in screen pixels.
    private const float FeatherPixels = 1f;

    private readonly QuadEmitter m_emit = new();
    private readonly ShapeBuilder m_shapes = new();
    private readonly List<Vector2> m_slab = new(80);

    /// <param name="texture">The picture's texture (invalid for panels and pictures not loaded yet).</param>
    /// <param name="plainTexture">The texture flat paint samples its white texel from.</param>
    public void Paint(in DrawCommand cmd, in Matrix3x2 toScreen, in ResolvedTexture texture, uint plainTexture, Vector2 white)
    {
        var rect = cmd.Rect;
        // Screen pixels per local unit along each of the element's axes.
        float sx = new Vector2(toScreen.M11, toScreen.M12).Length();
        float sy = new Vector2(toScreen.M21, toScreen.M22).Length();
        if (!(sx > 0f && sy > 0f)) return;

        bool body = cmd.Color.A > 0f;
        bool plain = cmd.Sprite is null;
        var color = RaylibColor.From(cmd.Color);
        if (plain) m_emit.BeginPlain(plainTexture, white, color, toScreen);
        else if (texture.IsValid) m_emit.Begin(texture.TextureId, rect, TextureUv(texture, cmd.Uv), color, toScreen);
        else body = false;

        bool outlined = cmd.OutlineWidth > 0f;
        bool rounded = cmd.CornerRadius > 0.5f;
        bool aligned = IsAxisAligned(toScreen);
        // Flat edges off the pixel grid (curves, turned sides) get a soft band; straight rows and columns need none.
        bool feather = plain && (rounded || !aligned);
        if (!rounded && !outlined && !cmd.Filled)
        {
            if (!body) return;
            // A picture paints only the part of it that holds colour; the clear margins around would cost fill for nothing.
            var painted = plain ? rect : Trimmed(rect, cmd.Uv, texture.Content);
            if (painted.Width <= 0f || painted.Height <= 0f) return;
            m_emit.Rect(painted);
            if (!feather) return;
            m_shapes.BuildOuter(rect, 0f, 0f, 0);
            m_emit.Feather(m_shapes.Outer, closed: true, rect.Center, FeatherPixels);
            return;
        }

        int segments = ShapeBuilder.CornerSegments(cmd.CornerRadius);
        float rx = cmd.CornerRadius / sx, ry = cmd.CornerRadius / sy;
        m_shapes.BuildOuter(rect, rx, ry, segments);
        var bodyRect = rect;
        var bodyRadii = new Vector2(rx, ry);
        var shape = m_shapes.Outer;
        if (outlined)
        {
            m_shapes.BuildInner(rect, rx, ry, cmd.OutlineWidth / sx, cmd.OutlineWidth / sy, segments);
            bodyRect = m_shapes.InnerRect;
            bodyRadii = m_shapes.InnerRadii;
            shape = m_shapes.Inner;
        }
        if (body)
        {
            if (cmd.Filled) PaintFill(cmd, shape, rect, feather && !outlined);
            else
            {
                PaintRounded(bodyRect, bodyRadii, segments, shape);
                if (feather && !outlined) FeatherEdge(shape, rect, segments, aligned);
            }
        }
        if (outlined && cmd.OutlineColor.A > 0f)
        {
            m_emit.BeginPlain(plainTexture, white, RaylibColor.From(cmd.OutlineColor), toScreen);
            m_emit.Ring(m_shapes.Outer, m_shapes.Inner);
            if (feather) FeatherEdge(m_shapes.Outer, rect, segments, aligned);
        }
    }

    /// <summary>
    /// A rounded rectangle as a cross of three rectangles and four small corner fans: no long slivers, which a
    /// software rasterizer bins into many tiles.
    /// </summary>
    private void PaintRounded(RectF r, Vector2 radii, int segments, ReadOnlySpan<Vector2> outline)
    {
        if (segments == 0)
        {
            m_emit.Rect(r);
            return;
        }
        float rx = MathF.Min(radii.X, r.Width * 0.5f), ry = MathF.Min(radii.Y, r.Height * 0.5f);
        if (r.Width - 2f * rx > 0f) m_emit.Rect(new RectF(r.X + rx, r.Y, r.Width - 2f * rx, r.Height));
        if (r.Height - 2f * ry > 0f && rx > 0f)
        {
            m_emit.Rect(new RectF(r.X, r.Y + ry, rx, r.Height - 2f * ry));
            m_emit.Rect(new RectF(r.XMax - rx, r.Y + ry, rx, r.Height - 2f * ry));
        }
        if (rx <= 0f || ry <= 0f) return;
        int arc = segments + 1;
        for (int corner = 0; corner < 4; corner++)
            m_emit.Fan(ShapeBuilder.CornerCentre(r, rx, ry, corner), outline.Slice(corner * arc, arc));
    }

    /// <summary>Softens an outline: only its corner arcs when the shape sits square on the screen, else all of it.</summary>
    private void FeatherEdge(ReadOnlySpan<Vector2> outline, RectF rect, int segments, bool aligned)
    {
        if (!aligned || segments == 0)
        {
            m_emit.Feather(outline, closed: true, rect.Center, FeatherPixels);
            return;
        }
        int arc = segments + 1;
        for (int corner = 0; corner < 4; corner++)
            m_emit.Feather(outline.Slice(corner * arc, arc), closed: false, rect.Center, FeatherPixels);
    }

    private void PaintFill(in DrawCommand cmd, ReadOnlySpan<Vector2> shape, RectF rect, bool feather)
    {
        var rim = m_shapes.Fill(shape, rect, cmd.FillMethod, cmd.FillOrigin, cmd.FillClockwise, cmd.FillAmount, out var centre);
        m_emit.Fan(centre, rim);
        if (!feather || rim.IsEmpty) return;
        if (cmd.FillMethod == FillMethod.Radial360)
        {
            // Only the rim is an edge of the shape; the cuts through the centre stay sharp.
            m_emit.Feather(rim, closed: false, centre, FeatherPixels);
            return;
        }
        m_slab.Clear();
        m_slab.Add(centre);
        var sum = centre;
        for (int i = 0; i < rim.Length; i++)
        {
            m_slab.Add(rim[i]);
            sum += rim[i];
        }
        m_emit.Feather(CollectionsMarshal.AsSpan(m_slab), closed: true, sum / m_slab.Count, FeatherPixels);
    }

    private static bool IsAxisAligned(in Matrix3x2 m) =>
        (MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f) || (MathF.Abs(m.M11) < 1e-4f && MathF.Abs(m.M22) < 1e-4f);

    /// <summary>The command's part of the picture (normalized over its texel rectangle) in normalized texture coordinates.</summary>
    /// <summary>
    /// The part of <paramref name="rect"/> where the picture shown through <paramref name="uv"/> (normalized, top-left
    /// origin, a negative size mirrors) has colour, <paramref name="content"/> being that part of the picture.
    /// </summary>
    internal static RectF Trimmed(RectF rect, RectF uv, RectF content)
    {
        if (content == RectF.Unit || uv.Width == 0f || uv.Height == 0f) return rect;
        if (content.Width <= 0f || content.Height <= 0f) return default;
        // Local x grows with u; local y (up) runs against v (down) from the top edge.
        float xa = rect.XMin + (content.XMin - uv.X) / uv.Width * rect.Width;
        float xb = rect.XMin + (content.XMax - uv.X) / uv.Width * rect.Width;
        float ya = rect.YMax - (content.YMin - uv.Y) / uv.Height * rect.Height;
        float yb = rect.YMax - (content.YMax - uv.Y) / uv.Height * rect.Height;
        var part = RectF.FromMinMax(new Vector2(MathF.Min(xa, xb), MathF.Min(ya, yb)), new Vector2(MathF.Max(xa, xb), MathF.Max(ya, yb)));
        return ScreenSpace.Intersect(part, rect);
    }

    private static RectF TextureUv(in ResolvedTexture texture, RectF uv)
    {
        float tw = texture.Width, th = texture.Height;
        var s = texture.Texels;
        return new RectF((s.X + uv.X * s.Width) / tw, (s.Y + uv.Y * s.Height) / th, uv.Width * s.Width / tw, uv.Height * s.Height / th);
    }
}
