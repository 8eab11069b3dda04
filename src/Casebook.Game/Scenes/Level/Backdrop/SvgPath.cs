using System.Text;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Builds the outline data of one SVG path. Many small shapes of one colour go into one path (one element to draw
/// instead of hundreds), which keeps the backdrop cheap to parse and to rasterize.
/// </summary>
internal sealed class SvgPath
{
    private readonly StringBuilder m_d = new(256);

    public bool IsEmpty => m_d.Length == 0;

    public string Data => m_d.ToString();

    public SvgPath MoveTo(float x, float y) => Cmd('M').Pt(x, y);

    public SvgPath LineTo(float x, float y) => Cmd('L').Pt(x, y);

    public SvgPath QuadTo(float cx, float cy, float x, float y) => Cmd('Q').Pt(cx, cy).Pt(x, y);

    public SvgPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y) => Cmd('C').Pt(c1x, c1y).Pt(c2x, c2y).Pt(x, y);

    public SvgPath Close() => Cmd('Z');

    public SvgPath Rect(float x, float y, float w, float h) => MoveTo(x, y).LineTo(x + w, y).LineTo(x + w, y + h).LineTo(x, y + h).Close();

    public SvgPath Ellipse(float cx, float cy, float rx, float ry)
    {
        // Two half arcs make a closed ellipse.
        MoveTo(cx - rx, cy);
        Arc(rx, ry, cx + rx, cy);
        Arc(rx, ry, cx - rx, cy);
        return Close();
    }

    public SvgPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>A closed polygon through the given x, y pairs.</summary>
    public SvgPath Polygon(params float[] xy)
    {
        if (xy.Length < 6) return this;
        MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) LineTo(xy[i], xy[i + 1]);
        return Close();
    }

    /// <summary>A round-topped arch (a window or a doorway) of width <paramref name="w"/> standing on y + h.</summary>
    public SvgPath Arch(float x, float y, float w, float h)
    {
        float r = w * 0.5f;
        MoveTo(x, y + h).LineTo(x, y + r);
        Arc(r, r, x + w, y + r);
        return LineTo(x + w, y + h).Close();
    }

    /// <summary>A smooth wave line from x0 to x1 around height y, continuing the current outline.</summary>
    public SvgPath WaveTo(float x0, float x1, float y, float amplitude, float wavelength, int phase = 0)
    {
        // Either direction: the sign of the span decides, the wavelength is a length.
        float half = MathF.Max(MathF.Abs(wavelength) * 0.5f, 1f);
        int n = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(x1 - x0) / half));
        float step = (x1 - x0) / n;
        for (int i = 0; i < n; i++)
        {
            float xa = x0 + step * i, xb = xa + step;
            float sign = ((i + phase) & 1) == 0 ? -1f : 1f;
            QuadTo((xa + xb) * 0.5f, y + sign * amplitude * 2f, xb, y);
        }
        return this;
    }

    private void Arc(float rx, float ry, float x, float y)
    {
        Cmd('A').Num(rx).Num(ry);
        m_d.Append("0 0 1 ");
        Pt(x, y);
    }

    private SvgPath Cmd(char c)
    {
        m_d.Append(c);
        return this;
    }

    private SvgPath Pt(float x, float y) => Num(x).Num(y);

    private SvgPath Num(float v)
    {
        m_d.Append(SvgWriter.N(v)).Append(' ');
        return this;
    }
}
