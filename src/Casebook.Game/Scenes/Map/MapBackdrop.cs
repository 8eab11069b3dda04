using System.Globalization;
using System.Numerics;
using System.Text;
using Casebook.Engine;

namespace Casebook.Game.Scenes.Map;

/// <summary>
/// The city plan drawn behind a chapter that has no blueprint picture: warm paper, the sea along the west and south
/// coasts, tinted districts, a grid of streets with two avenues, and a compass rose. The same picture every time
/// (no random draw), built from plain fills and strokes so it rasterizes quickly.
/// </summary>
public static class MapBackdrop
{
    private const int Width = 1920;
    private const int Height = 1080;

    private static readonly string[] DistrictColors = { "#E9CFA0", "#DDBF8C", "#E4C99A", "#D8B784", "#E7D2A8", "#DCC391" };

    /// <summary>The city plan sprite, 1920×1080.</summary>
    public static Sprite Create() => Sprite.FromSvg("map-city-plan", Svg(), new Vector2(Width, Height));

    private static string Svg()
    {
        var s = new StringBuilder(12000);
        s.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"1920\" height=\"1080\" viewBox=\"0 0 1920 1080\">");
        s.Append("<defs><linearGradient id=\"paper\" x1=\"0\" y1=\"0\" x2=\"1\" y2=\"1\"><stop offset=\"0\" stop-color=\"#F4E4C1\"/>")
            .Append("<stop offset=\"1\" stop-color=\"#E6CFA2\"/></linearGradient>")
            .Append("<linearGradient id=\"sea\" x1=\"0\" y1=\"0\" x2=\"1\" y2=\"0\"><stop offset=\"0\" stop-color=\"#5E9FB0\"/>")
            .Append("<stop offset=\"1\" stop-color=\"#8CC3C9\"/></linearGradient></defs>");
        s.Append("<rect width=\"1920\" height=\"1080\" fill=\"url(#paper)\"/>");
        // The peninsula's coast: the sea fills the west and the south-west bay.
        s.Append("<path d=\"M0 0 L300 0 C260 160 340 260 280 420 C230 560 330 650 420 760 C520 880 760 900 980 960 ")
            .Append("C1200 1020 1500 990 1920 1010 L1920 1080 L0 1080 Z\" fill=\"url(#sea)\"/>");
        s.Append("<path d=\"M300 0 C260 160 340 260 280 420 C230 560 330 650 420 760 C520 880 760 900 980 960 C1200 1020 1500 990 1920 1010\" ")
            .Append("fill=\"none\" stroke=\"#F8F0DC\" stroke-width=\"10\" stroke-opacity=\"0.8\"/>");
        Waves(s);
        Districts(s);
        Streets(s);
        s.Append("<path d=\"M380 140 C700 300 1000 360 1900 300\" fill=\"none\" stroke=\"#C98C4B\" stroke-width=\"16\" stroke-linecap=\"round\"/>");
        s.Append("<path d=\"M520 860 C760 620 1100 520 1880 700\" fill=\"none\" stroke=\"#C98C4B\" stroke-width=\"16\" stroke-linecap=\"round\"/>");
        Compass(s, 1760, 880);
        // A thin frame, as on a printed plan.
        s.Append("<rect x=\"14\" y=\"14\" width=\"1892\" height=\"1052\" fill=\"none\" stroke=\"#8A5A2B\" stroke-width=\"6\" stroke-opacity=\"0.55\"/>");
        s.Append("</svg>");
        return s.ToString();
    }

    private static void Waves(StringBuilder s)
    {
        for (int i = 0; i < 9; i++)
        {
            int x = 40 + (i * 97) % 220, y = 80 + i * 105;
            if (y > 700) x = 120 + (i - 6) * 260;
            s.Append("<path d=\"M").Append(N(x)).Append(' ').Append(N(y)).Append(" q18 -14 36 0 q18 14 36 0\" fill=\"none\" ")
                .Append("stroke=\"#E6F2F0\" stroke-width=\"5\" stroke-opacity=\"0.7\" stroke-linecap=\"round\"/>");
        }
    }

    private static void Districts(StringBuilder s)
    {
        // Blocks on a skewed grid inland of the coast; a few are parks and squares.
        for (int row = 0; row < 6; row++)
        {
            for (int col = 0; col < 9; col++)
            {
                float x = 470 + col * 160 + row * 14, y = 40 + row * 135;
                if (x < CoastX(y) + 60 || y > 820 - (x - 470) * 0.12f) continue;
                int k = (row * 7 + col * 3) % DistrictColors.Length;
                string fill = (row * 5 + col) % 11 == 4 ? "#B9C98A" : DistrictColors[k];
                s.Append("<rect x=\"").Append(N(x)).Append("\" y=\"").Append(N(y)).Append("\" width=\"132\" height=\"108\" rx=\"12\" fill=\"")
                    .Append(fill).Append("\" stroke=\"#B89464\" stroke-width=\"3\"/>");
            }
        }
    }

    private static void Streets(StringBuilder s)
    {
        for (int col = 0; col <= 9; col++)
        {
            float x = 458 + col * 160;
            s.Append("<line x1=\"").Append(N(x)).Append("\" y1=\"20\" x2=\"").Append(N(x + 70)).Append("\" y2=\"860\" ")
                .Append("stroke=\"#FFF6E2\" stroke-width=\"7\" stroke-opacity=\"0.75\"/>");
        }
        for (int row = 0; row <= 6; row++)
        {
            float y = 30 + row * 135;
            s.Append("<line x1=\"").Append(N(CoastX(y) + 40)).Append("\" y1=\"").Append(N(y)).Append("\" x2=\"1900\" y2=\"").Append(N(y + 10))
                .Append("\" stroke=\"#FFF6E2\" stroke-width=\"7\" stroke-opacity=\"0.75\"/>");
        }
    }

    private static void Compass(StringBuilder s, int cx, int cy)
    {
        s.Append("<circle cx=\"").Append(cx).Append("\" cy=\"").Append(cy).Append("\" r=\"84\" fill=\"#F6EAD0\" stroke=\"#8A5A2B\" stroke-width=\"5\"/>");
        s.Append("<path d=\"M").Append(cx).Append(' ').Append(cy - 74).Append(" L").Append(cx + 20).Append(' ').Append(cy)
            .Append(" L").Append(cx).Append(' ').Append(cy + 74).Append(" L").Append(cx - 20).Append(' ').Append(cy).Append(" Z\" fill=\"#E8553B\"/>");
        s.Append("<path d=\"M").Append(cx - 74).Append(' ').Append(cy).Append(" L").Append(cx).Append(' ').Append(cy - 20)
            .Append(" L").Append(cx + 74).Append(' ').Append(cy).Append(" L").Append(cx).Append(' ').Append(cy + 20).Append(" Z\" fill=\"#3A2414\" fill-opacity=\"0.7\"/>");
    }

    // Where the land begins at height y, following the drawn coast roughly.
    private static float CoastX(float y) => y < 420 ? 330f : 330f + (y - 420f) * 0.35f;

    private static string N(float v) => MathF.Round(v, 1).ToString("0.#", CultureInfo.InvariantCulture);
}
