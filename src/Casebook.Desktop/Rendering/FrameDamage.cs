using System.Numerics;
using Casebook.Engine;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// Finds the parts of the screen a frame changes against the frame before, so the renderer repaints only those in
/// the picture it keeps. A command counts as changed when anything it paints with differs (place, colour, sprite,
/// resolved texture, shape, clip, text revision); a changed command damages where it was and where it is. Lists
/// that grew or shrank are matched from both ends, and the commands between are damaged. Regions are whole pixels;
/// when too much of the screen changes, the whole screen is.
/// </summary>
internal sealed class FrameDamage
{
    /// <summary>Regions kept apart at most; more are merged into their neighbours.</summary>
    public const int MaxRegions = 4;

    /// <summary>Past this share of the screen the whole screen is repainted: clipping many commands saves nothing then.</summary>
    private const float FullShare = 0.6f;

    // Soft edges, faux bold and antialiased glyph rims reach a little past a command's box.
    private const float EdgePixels = 2f;

    private Snapshot[] m_previous = new Snapshot[256];
    private Snapshot[] m_current = new Snapshot[256];
    private int m_previousCount;
    private readonly List<RectF> m_regions = new();
    private bool m_hasPrevious;
    private int m_width, m_height;
    private Vector2 m_shake;
    private Engine.Color m_background;

    /// <summary>Whether the last <see cref="Update"/> damaged the whole screen (always so for the first frame).</summary>
    public bool Full { get; private set; }

    /// <summary>The regions the last <see cref="Update"/> found (empty when <see cref="Full"/> or nothing changed).</summary>
    public IReadOnlyList<RectF> Regions => m_regions;

    /// <summary>The screen box of command <paramref name="index"/> of the last frame given to <see cref="Update"/>.</summary>
    public RectF Bounds(int index) => m_current[index].Bounds;

    /// <summary>Compares a frame with the one before and remembers it for the next call.</summary>
    /// <param name="commands">The frame's draw list.</param>
    /// <param name="resolved">The texture each command paints from, by index.</param>
    /// <param name="width">Screen width in pixels.</param>
    /// <param name="height">Screen height in pixels.</param>
    /// <param name="shake">Pixels every command is moved by.</param>
    /// <param name="background">The colour the screen is cleared with.</param>
    public void Update(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<ResolvedTexture> resolved, int width, int height, Vector2 shake, Engine.Color background)
    {
        (m_previous, m_current) = (m_current, m_previous);
        if (m_current.Length < commands.Length) m_current = new Snapshot[Math.Max(commands.Length, m_current.Length * 2)];
        var screen = new RectF(0f, 0f, width, height);
        for (int i = 0; i < commands.Length; i++) m_current[i] = Snapshot.Of(commands[i], resolved[i], shake, screen);

        m_regions.Clear();
        bool sameFrame = m_hasPrevious && width == m_width && height == m_height && shake == m_shake && background == m_background;
        Full = !sameFrame;
        (m_width, m_height, m_shake, m_background, m_hasPrevious) = (width, height, shake, background, true);
        int previousCount = m_previousCount;
        m_previousCount = commands.Length;
        if (Full) return;

        var old = m_previous.AsSpan(0, previousCount);
        var now = m_current.AsSpan(0, commands.Length);
        if (old.Length == now.Length)
        {
            for (int i = 0; i < now.Length; i++)
                if (!old[i].SamePaint(now[i])) Damage(old[i].Bounds, now[i].Bounds);
        }
        else
        {
            int head = 0;
            while (head < old.Length && head < now.Length && old[head].SamePaint(now[head])) head++;
            int tail = 0;
            while (tail < old.Length - head && tail < now.Length - head && old[^(tail + 1)].SamePaint(now[^(tail + 1)])) tail++;
            for (int i = head; i < old.Length - tail; i++) Add(old[i].Bounds);
            for (int i = head; i < now.Length - tail; i++) Add(now[i].Bounds);
        }
        Snap(screen);
    }

    private void Damage(RectF was, RectF now)
    {
        Add(was);
        Add(now);
    }

    private void Add(RectF box)
    {
        if (box.Width <= 0f || box.Height <= 0f) return;
        // A region that meets the new box takes it in, and then whatever region the grown one meets.
        for (int i = 0; i < m_regions.Count; i++)
        {
            if (!box.Overlaps(m_regions[i])) continue;
            box = ScreenSpace.Union(box, m_regions[i]);
            m_regions.RemoveAt(i);
            i = -1;
        }
        m_regions.Add(box);
        while (m_regions.Count > MaxRegions) MergeCheapestPair();
    }

    /// <summary>Merges the two regions whose common box adds the least area.</summary>
    private void MergeCheapestPair()
    {
        int bestA = 0, bestB = 1;
        float bestGrowth = float.MaxValue;
        for (int a = 0; a < m_regions.Count; a++)
            for (int b = a + 1; b < m_regions.Count; b++)
            {
                float growth = Area(ScreenSpace.Union(m_regions[a], m_regions[b])) - Area(m_regions[a]) - Area(m_regions[b]);
                if (growth < bestGrowth) (bestA, bestB, bestGrowth) = (a, b, growth);
            }
        var merged = ScreenSpace.Union(m_regions[bestA], m_regions[bestB]);
        m_regions.RemoveAt(bestB);
        m_regions[bestA] = merged;
        for (int i = m_regions.Count - 1; i >= 0; i--)
        {
            if (i == bestA || !merged.Overlaps(m_regions[i])) continue;
            var other = m_regions[i];
            m_regions.RemoveAt(i);
            Add(other);
            return;
        }
    }

    /// <summary>Whole pixels on screen; the whole screen when the regions cover too much of it.</summary>
    private void Snap(RectF screen)
    {
        float area = 0f;
        for (int i = m_regions.Count - 1; i >= 0; i--)
        {
            var r = ScreenSpace.Intersect(m_regions[i], screen);
            var min = new Vector2(MathF.Floor(r.XMin), MathF.Floor(r.YMin));
            var max = new Vector2(MathF.Ceiling(r.XMax), MathF.Ceiling(r.YMax));
            r = RectF.FromMinMax(min, max);
            if (r.Width <= 0f || r.Height <= 0f) m_regions.RemoveAt(i);
            else m_regions[i] = r;
            area += Area(r);
        }
        if (area <= FullShare * Area(screen)) return;
        m_regions.Clear();
        Full = true;
    }

    private static float Area(RectF r) => r.Width * r.Height;

    /// <summary>What one command painted with, and where on screen.</summary>
    private readonly struct Snapshot
    {
        private readonly DrawCommand m_cmd;
        private readonly int m_textRevision;
        private readonly uint m_texture;
        private readonly Raylib_cs.Rectangle m_texels;

        private Snapshot(in DrawCommand cmd, int textRevision, uint texture, Raylib_cs.Rectangle texels, RectF bounds)
        {
            m_cmd = cmd;
            m_cmd.Source = null;
            m_textRevision = textRevision;
            m_texture = texture;
            m_texels = texels;
            Bounds = bounds;
        }

        public RectF Bounds { get; }

        public static Snapshot Of(in DrawCommand cmd, in ResolvedTexture texture, Vector2 shake, RectF screen)
        {
            var box = cmd.Rect;
            float pad = EdgePixels;
            if (cmd.Kind == DrawKind.Text && cmd.Text is { } text)
            {
                box = ScreenSpace.Union(box, text.Bounds);
                // Glyphs reach past their line box by a share of the em, and the shadow is moved off them.
                pad += text.FontSize * 0.5f * ScreenSpace.Scale(cmd.ToScreen) + cmd.ShadowOffset.Length();
            }
            var bounds = ScreenSpace.Bounds(box, cmd.ToScreen);
            bounds = new RectF(bounds.X - pad + shake.X, bounds.Y - pad + shake.Y, bounds.Width + 2f * pad, bounds.Height + 2f * pad);
            if (cmd.Clipped) bounds = ScreenSpace.Intersect(bounds, new RectF(cmd.Clip.X + shake.X, cmd.Clip.Y + shake.Y, cmd.Clip.Width, cmd.Clip.Height));
            bounds = ScreenSpace.Intersect(bounds, screen);
            return new Snapshot(cmd, cmd.Text?.Revision ?? 0, texture.TextureId, texture.Texels, bounds);
        }

        public bool SamePaint(in Snapshot o)
        {
            ref readonly var a = ref m_cmd;
            ref readonly var b = ref o.m_cmd;
            return a.Kind == b.Kind && a.Rect == b.Rect && a.ToScreen == b.ToScreen && a.Color == b.Color
                && ReferenceEquals(a.Sprite, b.Sprite) && a.Uv == b.Uv
                && a.Filled == b.Filled && a.FillMethod == b.FillMethod && a.FillOrigin == b.FillOrigin
                && a.FillClockwise == b.FillClockwise && a.FillAmount == b.FillAmount
                && a.CornerRadius == b.CornerRadius && a.OutlineWidth == b.OutlineWidth && a.OutlineColor == b.OutlineColor
                && a.Clipped == b.Clipped && a.Clip == b.Clip
                && ReferenceEquals(a.Text, b.Text) && m_textRevision == o.m_textRevision
                && a.ShadowColor == b.ShadowColor && a.ShadowOffset == b.ShadowOffset
                && m_texture == o.m_texture && m_texels.X == o.m_texels.X && m_texels.Y == o.m_texels.Y
                && m_texels.Width == o.m_texels.Width && m_texels.Height == o.m_texels.Height;
        }
    }
}
