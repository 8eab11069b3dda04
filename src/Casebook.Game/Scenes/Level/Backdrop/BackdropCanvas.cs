using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// What a backdrop kind paints with: the document (SVG units, y down, origin at the top-left), a second transparent
/// document of the same size for the foreground band drawn above the items, the horizon's height in those units, the
/// palette and the level's dice, plus the textures every kind shares.
/// </summary>
internal sealed class BackdropCanvas
{
    public BackdropCanvas(float width, float height, float horizon, BackdropPalette palette, ArtDice dice)
    {
        Svg = new SvgWriter(width, height);
        Front = new SvgWriter(width, height);
        HorizonY = height * (1f - Mathf.Clamp(horizon, 0.1f, 0.9f));
        GroundY = HorizonY;
        Palette = palette;
        Dice = dice;
    }

    public SvgWriter Svg { get; }

    /// <summary>The foreground band (a counter's front, a boat's hull, a railing): drawn over the items, so they hide behind it.</summary>
    public SvgWriter Front { get; }
    public float W => Svg.Width;
    public float H => Svg.Height;

    /// <summary>The horizon (or the foot of the walls) measured from the top.</summary>
    public float HorizonY { get; }

    public BackdropPalette Palette { get; }
    public ArtDice Dice { get; }

    /// <summary>The surfaces the painter drew, in picture units with the origin at the centre and y up, as a level's record holds them.</summary>
    public List<SurfaceStruct> Surfaces { get; } = new();

    /// <summary>
    /// Notes a surface drawn at <paramref name="y"/> (from the top) between <paramref name="x0"/> and <paramref name="x1"/>,
    /// receding <paramref name="depth"/> units up the picture from there, so the level's record can be written to match
    /// the painting (the record's line is the far one, its depth reaching down to the near one).
    /// </summary>
    public void Surface(string name, string kind, float y, float x0, float x1, float depth, int layer) =>
        Surfaces.Add(new SurfaceStruct
        {
            name = name, kind = kind, y = MathF.Round(H * 0.5f - y + depth), x0 = MathF.Round(x0 - W * 0.5f), x1 = MathF.Round(x1 - W * 0.5f),
            depth = MathF.Round(depth), layer = layer,
        });

    /// <summary>Small dots of one colour scattered over a band: grain on sand, grit on paving; on the backdrop, or <paramref name="into"/> (the front, for a wall drawn there).</summary>
    public void Speckles(float x, float y, float w, float h, int count, float minR, float maxR, Color color, SvgWriter? into = null)
    {
        var path = new SvgPath();
        for (int i = 0; i < count; i++)
        {
            float r = Dice.Range(minR, maxR);
            path.Ellipse(x + Dice.Next() * w, y + Dice.Next() * h, r, r * Dice.Range(0.55f, 1f));
        }
        (into ?? Svg).Path(path, color);
    }

    /// <summary>Where the ground begins, from the top: decor standing below it casts a shadow. Set by each kind.</summary>
    public float GroundY { get; set; }

    /// <summary>
    /// A soft contact shadow under each prop that stands on the ground, so the decor sits in the scene. Items get
    /// none: a shadow left behind by a found item would give the others away.
    /// </summary>
    public void PropShadows(IReadOnlyList<PropStruct?> props)
    {
        var path = new SvgPath();
        foreach (var prop in props)
        {
            if (prop?.sprite is null || !(prop.size > 0f)) continue;
            float footY = H * 0.5f - prop.position.Y + prop.size * 0.42f;
            if (footY < GroundY || footY > H + prop.size) continue;
            float x = W * 0.5f + prop.position.X;
            path.Ellipse(x, footY, prop.size * 0.4f, prop.size * 0.085f);
        }
        Svg.Path(path, Color.Black.WithAlpha(0.2f));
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
