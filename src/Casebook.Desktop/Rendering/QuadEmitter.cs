using System.Numerics;
using Casebook.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// Sends shapes to Raylib's batch as quads through rlgl, each vertex mapped through the element's full matrix, with
/// texture coordinates taken from the vertex's place in the element's rectangle. Everything is sent as quads (fans as
/// pairs of triangles) so consecutive shapes on one texture share a draw call with Raylib's own texture draws.
/// </summary>
internal sealed class QuadEmitter
{
    private readonly Vector2[] m_screen = new Vector2[128];
    private Matrix3x2 m_toScreen;
    private RlColor m_color;
    private uint m_texture;
    // Texture coordinate = (u0 + (x - left) * su, v0 + (top - y) * sv).
    private float m_left, m_top, m_u0, m_v0, m_su, m_sv;

    /// <summary>Sets what the following shapes are painted with: a texture region over <paramref name="rect"/>
    /// (<paramref name="uv"/> in normalized texture coordinates, top-left origin), a tint and the local-to-screen matrix.</summary>
    public void Begin(uint textureId, RectF rect, RectF uv, RlColor color, in Matrix3x2 toScreen)
    {
        m_texture = textureId;
        m_color = color;
        m_toScreen = toScreen;
        m_left = rect.XMin;
        m_top = rect.YMax;
        m_u0 = uv.X;
        m_v0 = uv.Y;
        m_su = rect.Width > 0f ? uv.Width / rect.Width : 0f;
        m_sv = rect.Height > 0f ? uv.Height / rect.Height : 0f;
    }

    /// <summary>Sets a flat paint: every vertex samples the white texel at <paramref name="white"/> of the texture.</summary>
    public void BeginPlain(uint textureId, Vector2 white, RlColor color, in Matrix3x2 toScreen) =>
        Begin(textureId, new RectF(0f, 0f, 1f, 1f), new RectF(white.X, white.Y, 0f, 0f), color, toScreen);

    /// <summary>Paints the whole rectangle.</summary>
    public void Rect(RectF r)
    {
        Open(4);
        // Top-left, bottom-left, bottom-right, top-right on screen: Raylib's own quad order.
        Vertex(new Vector2(r.XMin, r.YMax));
        Vertex(new Vector2(r.XMin, r.YMin));
        Vertex(new Vector2(r.XMax, r.YMin));
        Vertex(new Vector2(r.XMax, r.YMax));
        Rlgl.End();
    }

    /// <summary>Paints the triangles (centre, rim[i], rim[i+1]).</summary>
    public void Fan(Vector2 centre, ReadOnlySpan<Vector2> rim)
    {
        if (rim.Length < 2) return;
        int quads = rim.Length / 2;
        Open(quads * 4);
        for (int i = 0; i + 1 < rim.Length; i += 2)
        {
            Vertex(centre);
            Vertex(rim[i]);
            Vertex(rim[i + 1]);
            // A lone last triangle repeats its corner; the second half of the quad then has no area.
            Vertex(i + 2 < rim.Length ? rim[i + 2] : rim[i + 1]);
        }
        Rlgl.End();
    }

    /// <summary>Paints the band between two closed outlines with the same number of points.</summary>
    public void Ring(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner)
    {
        int n = Math.Min(outer.Length, inner.Length);
        if (n < 3) return;
        Open(n * 4);
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            Vertex(outer[i]);
            Vertex(inner[i]);
            Vertex(inner[j]);
            Vertex(outer[j]);
        }
        Rlgl.End();
    }

    /// <summary>
    /// Softens the edge of a flat shape (after <see cref="BeginPlain"/>) where multisampling is missing: a band <paramref name="width"/>
    /// screen pixels wide outside <paramref name="points"/>, fading from the paint's colour to transparent.
    /// The points run around <paramref name="centre"/> (a closed convex outline, or the open rim of a fan).
    /// </summary>
    public void Feather(ReadOnlySpan<Vector2> points, bool closed, Vector2 centre, float width)
    {
        int n = Math.Min(points.Length, m_screen.Length);
        if (n < 2) return;
        for (int i = 0; i < n; i++) m_screen[i] = Vector2.Transform(points[i], m_toScreen);
        var c = Vector2.Transform(centre, m_toScreen);
        int edges = closed ? n : n - 1;
        Open(edges * 4);
        var clear = m_color with { A = 0 };
        for (int e = 0; e < edges; e++)
        {
            int i = e, j = e + 1 == n ? 0 : e + 1;
            var pi = m_screen[i];
            var pj = m_screen[j];
            Plain(pi, m_color);
            Plain(pi + Outward(i, n, closed, c) * width, clear);
            Plain(pj + Outward(j, n, closed, c) * width, clear);
            Plain(pj, m_color);
        }
        Rlgl.End();
    }

    // Mitred outward direction at a point of the screen outline.
    private Vector2 Outward(int i, int n, bool closed, Vector2 centre)
    {
        int prev = closed ? (i + n - 1) % n : Math.Max(i - 1, 0);
        int next = closed ? (i + 1) % n : Math.Min(i + 1, n - 1);
        var a = EdgeNormal(prev, i, centre);
        var b = EdgeNormal(i, next, centre);
        if (a == Vector2.Zero) a = b;
        if (b == Vector2.Zero) b = a;
        var sum = a + b;
        if (sum.LengthSquared() < 1e-8f) return a;
        var dir = Vector2.Normalize(sum);
        return dir / MathF.Max(Vector2.Dot(dir, a), 0.5f);
    }

    private Vector2 EdgeNormal(int i, int j, Vector2 centre)
    {
        if (i == j) return Vector2.Zero;
        var d = m_screen[j] - m_screen[i];
        float len = d.Length();
        if (len < 1e-4f) return Vector2.Zero;
        var normal = new Vector2(-d.Y, d.X) / len;
        return Vector2.Dot(normal, (m_screen[i] + m_screen[j]) * 0.5f - centre) < 0f ? -normal : normal;
    }

    private void Plain(Vector2 screen, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(m_u0, m_v0);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    private void Open(int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(m_texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(m_color.R, m_color.G, m_color.B, m_color.A);
    }

    private void Vertex(Vector2 local)
    {
        var p = Vector2.Transform(local, m_toScreen);
        Rlgl.TexCoord2f(m_u0 + (local.X - m_left) * m_su, m_v0 + (m_top - local.Y) * m_sv);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
