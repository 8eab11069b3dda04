using System.Numerics;
using Casebook.Desktop.Text;
using Casebook.Engine;
using RlColor = Raylib_cs.Color;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// Draws a text command glyph by glyph at the pens of the engine's layout, mapped through the element's matrix
/// (rotation included), shadow first. Bold text uses the bold atlas when there is one, else the regular glyphs
/// drawn twice a hair apart.
/// </summary>
internal sealed class TextPainter
{
    // Faux bold: the second pass sits this share of the em (at least a pixel) to the right.
    private const float FauxBoldShift = 0.035f;

    private readonly FontAtlas m_regular;
    private readonly FontAtlas? m_bold;

    public TextPainter(FontAtlas regular, FontAtlas? bold)
    {
        m_regular = regular;
        m_bold = bold;
    }

    public void Draw(in DrawCommand cmd, in Matrix3x2 toScreen)
    {
        if (cmd.Text is not { } layout) return;
        // Glyphs keep their proportions: their size follows the vertical axis, their slant the horizontal one.
        float pixelsPerUnit = new Vector2(toScreen.M21, toScreen.M22).Length();
        if (!(pixelsPerUnit > 0f)) return;
        var xAxis = new Vector2(toScreen.M11, toScreen.M12);
        float rotation = MathF.Atan2(xAxis.Y, xAxis.X) * (180f / MathF.PI);
        if (MathF.Abs(rotation) < 0.01f) rotation = 0f;
        var atlas = layout.Bold && m_bold is not null ? m_bold : m_regular;
        bool fauxBold = layout.Bold && m_bold is null;
        var direction = xAxis.LengthSquared() > 0f ? Vector2.Normalize(xAxis) : Vector2.UnitX;

        if (cmd.ShadowColor.A > 0f)
            Pass(atlas, layout, toScreen, cmd.ShadowOffset, pixelsPerUnit, rotation, RaylibColor.From(cmd.ShadowColor), fauxBold, direction);
        Pass(atlas, layout, toScreen, Vector2.Zero, pixelsPerUnit, rotation, RaylibColor.From(cmd.Color), fauxBold, direction);
    }

    /// <summary>Starts rasterizing the atlases <see cref="Draw"/> will use for this command (any thread).</summary>
    public void Prepare(in DrawCommand cmd, in Matrix3x2 toScreen)
    {
        if (cmd.Text is not { } layout) return;
        float pixelsPerUnit = new Vector2(toScreen.M21, toScreen.M22).Length();
        if (!(pixelsPerUnit > 0f)) return;
        var atlas = layout.Bold && m_bold is not null ? m_bold : m_regular;
        var glyphs = layout.Glyphs;
        float last = float.NaN;
        for (int i = 0; i < glyphs.Length; i++)
        {
            float size = glyphs[i].Size * pixelsPerUnit;
            if (size == last) continue;
            last = size;
            atlas.Prepare(size);
        }
    }

    private static void Pass(FontAtlas atlas, TextLayout layout, in Matrix3x2 toScreen, Vector2 offset, float pixelsPerUnit,
        float rotation, RlColor tint, bool fauxBold, Vector2 direction)
    {
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            var pen = Vector2.Transform(g.Pen, toScreen) + offset;
            float size = g.Size * pixelsPerUnit;
            atlas.DrawGlyph(g.CodePoint, pen, size, tint, rotation, pen);
            if (!fauxBold) continue;
            var shifted = pen + direction * MathF.Max(1f, size * FauxBoldShift);
            atlas.DrawGlyph(g.CodePoint, shifted, size, tint, rotation, shifted);
        }
    }
}
