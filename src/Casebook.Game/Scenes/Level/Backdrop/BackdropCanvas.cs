using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// What a backdrop kind paints with: the document (SVG units, y down, origin at the top-left), the horizon's height
/// in those units, the palette and the level's dice, plus the textures every kind shares.
/// </summary>
internal sealed class BackdropCanvas
{
    public BackdropCanvas(float width, float height, float horizon, BackdropPalette palette, ArtDice dice)
    {
        Svg = new SvgWriter(width, height);
        HorizonY = height * (1f - Mathf.Clamp(horizon, 0.1f, 0.9f));
        Palette = palette;
        Dice = dice;
    }

    public SvgWriter Svg { get; }
    public float W => Svg.Width;
    public float H => Svg.Height;

    /// <summary>The horizon (or the foot of the walls) measured from the top.</summary>
    public float HorizonY { get; }

    public BackdropPalette Palette { get; }
    public ArtDice Dice { get; }

    /// <summary>Small dots of one colour scattered over a band: grain on sand, grit on paving.</summary>
    public void Speckles(float x, float y, float w, float h, int count, float minR, float maxR, Color color)
    {
        var path = new SvgPath();
        for (int i = 0; i < count; i++)
        {
            float r = Dice.Range(minR, maxR);
            path.Ellipse(x + Dice.Next() * w, y + Dice.Next() * h, r, r * Dice.Range(0.55f, 1f));
        }
        Svg.Path(path, color);
    }

    /// <summary>Soft shadows on the ground where the picture's props can stand.</summary>
    public void GroundShadows(float top, float bottom, int count, Color shade)
    {
        var path = new SvgPath();
        for (int i = 0; i < count; i++)
        {
            float y = Dice.Range(top, bottom);
            float rx = Dice.Range(90f, 240f) * (0.6f + 0.4f * (y - top) / MathF.Max(1f, bottom - top));
            path.Ellipse(Dice.Range(0f, W), y, rx, rx * Dice.Range(0.16f, 0.26f));
        }
        Svg.Path(path, shade);
    }

    /// <summary>Darker edges that pull the eye into the picture.</summary>
    public void Vignette(float strength = 0.32f)
    {
        var fill = Svg.Radial((0.55f, Color.Black.WithAlpha(0f)), (1f, Color.Black.WithAlpha(strength)));
        Svg.Rect(-W * 0.1f, -H * 0.1f, W * 1.2f, H * 1.2f, fill);
    }

    /// <summary>A fluffy cloud made of overlapping ellipses in one path.</summary>
    public void Cloud(float cx, float cy, float size, Color color)
    {
        var path = new SvgPath();
        int puffs = Dice.Int(4, 7);
        for (int i = 0; i < puffs; i++)
        {
            float t = puffs == 1 ? 0.5f : i / (float)(puffs - 1);
            float r = size * (0.35f + 0.35f * MathF.Sin(t * MathF.PI)) * Dice.Range(0.8f, 1.15f);
            path.Ellipse(cx + (t - 0.5f) * size * 2f, cy - r * 0.35f, r, r * 0.72f);
        }
        path.Ellipse(cx, cy, size * 1.15f, size * 0.28f);
        Svg.Path(path, color);
    }

    /// <summary>A sky from <paramref name="top"/> to <paramref name="bottom"/> colour over the band 0..<paramref name="height"/>.</summary>
    public void Sky(float height, Color top, Color bottom)
    {
        Svg.Rect(0f, 0f, W, height + 2f, Svg.Vertical((0f, top), (1f, bottom)));
    }
}
