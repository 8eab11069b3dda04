using System.Globalization;
using System.Text;
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Writes a flat SVG document: gradients in a defs block, then shapes in painting order. Only plain fills, strokes,
/// opacities and gradients are used (no filters, no patterns), so the picture stays quick to rasterize.
/// </summary>
internal sealed class SvgWriter
{
    private readonly StringBuilder m_defs = new(2048);
    private readonly StringBuilder m_body = new(32768);
    private int m_gradients;

    public SvgWriter(float width, float height)
    {
        Width = width;
        Height = height;
    }

    public float Width { get; }
    public float Height { get; }

    /// <summary>A vertical gradient through <paramref name="stops"/> (offset 0 at the top); returns the fill reference.</summary>
    public string Vertical(params (float Offset, Color Color)[] stops) => Linear(0f, 0f, 0f, 1f, stops);

    /// <summary>A horizontal gradient through <paramref name="stops"/> (offset 0 at the left); returns the fill reference.</summary>
    public string Horizontal(params (float Offset, Color Color)[] stops) => Linear(0f, 0f, 1f, 0f, stops);

    /// <summary>A gradient along the shape's box from (x1, y1) to (x2, y2), in box fractions.</summary>
    public string Linear(float x1, float y1, float x2, float y2, params (float Offset, Color Color)[] stops)
    {
        string id = "g" + m_gradients++;
        m_defs.Append("<linearGradient id=\"").Append(id).Append("\" x1=\"").Append(N(x1)).Append("\" y1=\"").Append(N(y1))
            .Append("\" x2=\"").Append(N(x2)).Append("\" y2=\"").Append(N(y2)).Append("\">");
        Stops(stops);
        m_defs.Append("</linearGradient>");
        return "url(#" + id + ")";
    }

    /// <summary>A round gradient from the centre of the shape's box outwards.</summary>
    public string Radial(params (float Offset, Color Color)[] stops)
    {
        string id = "g" + m_gradients++;
        m_defs.Append("<radialGradient id=\"").Append(id).Append("\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\">");
        Stops(stops);
        m_defs.Append("</radialGradient>");
        return "url(#" + id + ")";
    }

    public void Rect(float x, float y, float w, float h, string fill, float opacity = 1f, float radius = 0f)
    {
        m_body.Append("<rect x=\"").Append(N(x)).Append("\" y=\"").Append(N(y)).Append("\" width=\"").Append(N(w))
            .Append("\" height=\"").Append(N(h)).Append('"');
        if (radius > 0f) m_body.Append(" rx=\"").Append(N(radius)).Append('"');
        Paint(fill, opacity);
    }

    public void Rect(float x, float y, float w, float h, Color fill, float radius = 0f) => Rect(x, y, w, h, Hex(fill), fill.A, radius);

    public void Ellipse(float cx, float cy, float rx, float ry, string fill, float opacity = 1f)
    {
        m_body.Append("<ellipse cx=\"").Append(N(cx)).Append("\" cy=\"").Append(N(cy)).Append("\" rx=\"").Append(N(rx))
            .Append("\" ry=\"").Append(N(ry)).Append('"');
        Paint(fill, opacity);
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color fill) => Ellipse(cx, cy, rx, ry, Hex(fill), fill.A);

    /// <summary>A filled path; an empty path is skipped.</summary>
    public void Path(SvgPath path, string fill, float opacity = 1f)
    {
        if (path.IsEmpty) return;
        m_body.Append("<path d=\"").Append(path.Data).Append('"');
        Paint(fill, opacity);
    }

    public void Path(SvgPath path, Color fill) => Path(path, Hex(fill), fill.A);

    /// <summary>An unfilled path drawn with round caps and joins.</summary>
    public void Stroke(SvgPath path, Color color, float width)
    {
        if (path.IsEmpty) return;
        m_body.Append("<path d=\"").Append(path.Data).Append("\" fill=\"none\" stroke=\"").Append(Hex(color))
            .Append("\" stroke-width=\"").Append(N(width)).Append("\" stroke-linecap=\"round\" stroke-linejoin=\"round\"");
        if (color.A < 1f) m_body.Append(" stroke-opacity=\"").Append(N(color.A)).Append('"');
        m_body.Append("/>");
    }

    /// <summary>
    /// A line of lettering (a shop sign, a timetable) in the game's Noto Sans, centred on <paramref name="x"/> when
    /// <paramref name="centred"/>, its baseline at <paramref name="y"/>.
    /// </summary>
    public void Text(float x, float y, float size, Color color, string text, bool bold = false, bool centred = true)
    {
        m_body.Append("<text x=\"").Append(N(x)).Append("\" y=\"").Append(N(y)).Append("\" font-family=\"Noto Sans\" font-size=\"")
            .Append(N(size)).Append('"');
        if (bold) m_body.Append(" font-weight=\"bold\"");
        if (centred) m_body.Append(" text-anchor=\"middle\"");
        m_body.Append(" fill=\"").Append(Hex(color)).Append('"');
        if (color.A < 1f) m_body.Append(" fill-opacity=\"").Append(N(color.A)).Append('"');
        m_body.Append('>').Append(System.Security.SecurityElement.Escape(text)).Append("</text>");
    }

    /// <summary>
    /// Starts a group of shapes drawn around (0, 0) and placed at (<paramref name="x"/>, <paramref name="y"/>) at
    /// <paramref name="scale"/>; <see cref="EndGroup"/> closes it.
    /// </summary>
    public void BeginGroup(float x, float y, float scale) =>
        m_body.Append("<g transform=\"translate(").Append(N(x)).Append(' ').Append(N(y)).Append(") scale(").Append(N(scale)).Append(")\">");

    public void EndGroup() => m_body.Append("</g>");

    /// <summary>True while nothing has been drawn.</summary>
    public bool IsEmpty => m_body.Length == 0;

    /// <summary>The finished document, sized <see cref="Width"/> × <see cref="Height"/>.</summary>
    public string Finish() => Finish(new RectF(0f, 0f, Width, Height), new System.Numerics.Vector2(Width, Height), null);

    /// <summary>
    /// The finished document showing only <paramref name="view"/>, sized <paramref name="size"/>, with the shapes of
    /// <paramref name="over"/> (painted on the same canvas, gradient names apart) drawn on top.
    /// </summary>
    public string Finish(RectF view, System.Numerics.Vector2 size, SvgWriter? over)
    {
        var sb = new StringBuilder(m_defs.Length + m_body.Length + 200);
        sb.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"").Append(N(view.X)).Append(' ').Append(N(view.Y)).Append(' ')
            .Append(N(view.Width)).Append(' ').Append(N(view.Height))
            .Append("\" width=\"").Append(N(size.X)).Append("\" height=\"").Append(N(size.Y)).Append("\">");
        if (m_defs.Length > 0 || over is { m_defs.Length: > 0 })
            sb.Append("<defs>").Append(m_defs).Append(over?.m_defs.ToString().Replace("id=\"g", "id=\"f", StringComparison.Ordinal)).Append("</defs>");
        sb.Append(m_body);
        if (over is not null) sb.Append(over.m_body.ToString().Replace("url(#g", "url(#f", StringComparison.Ordinal));
        sb.Append("</svg>");
        return sb.ToString();
    }

    /// <summary>"#rrggbb" of a colour (its alpha is written separately as an opacity).</summary>
    public static string Hex(Color c) =>
        string.Create(CultureInfo.InvariantCulture, $"#{To8(c.R):x2}{To8(c.G):x2}{To8(c.B):x2}");

    /// <summary>A number written compactly, with a point as decimal separator whatever the culture.</summary>
    public static string N(float v) => MathF.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    private void Stops((float Offset, Color Color)[] stops)
    {
        foreach (var (offset, color) in stops)
        {
            m_defs.Append("<stop offset=\"").Append(N(Mathf.Clamp01(offset))).Append("\" stop-color=\"").Append(Hex(color)).Append('"');
            if (color.A < 1f) m_defs.Append(" stop-opacity=\"").Append(N(color.A)).Append('"');
            m_defs.Append("/>");
        }
    }

    private void Paint(string fill, float opacity)
    {
        m_body.Append(" fill=\"").Append(fill).Append('"');
        if (opacity < 1f) m_body.Append(" fill-opacity=\"").Append(N(Mathf.Clamp01(opacity))).Append('"');
        m_body.Append("/>");
    }

    private static int To8(float v) => (int)MathF.Round(Mathf.Clamp01(v) * 255f);
}
