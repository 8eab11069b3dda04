using System.Globalization;
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>A screen the scene check looks at a level on: its shape in pixels and the player's text size.</summary>
public readonly record struct SceneScreen(string Shape, Vector2 Pixels, float TextScale)
{
    /// <summary>The screens a level must play on: 4:3, 16:9 and 21:9, each at the designed and the largest text size.</summary>
    public static readonly SceneScreen[] Checked =
    {
        new("4:3", new Vector2(1024f, 768f), 1f), new("4:3", new Vector2(1024f, 768f), 1.5f),
        new("16:9", new Vector2(1920f, 1080f), 1f), new("16:9", new Vector2(1920f, 1080f), 1.5f),
        new("21:9", new Vector2(2560f, 1080f), 1f), new("21:9", new Vector2(2560f, 1080f), 1.5f),
    };

    /// <summary>The interface's layer on this screen, in canvas units.</summary>
    public Vector2 Layer => Canvas.DefaultSizeOn(Pixels);

    /// <summary>The part of the layer the picture pans within, above the label tray, from the layer's middle with y up.</summary>
    public RectF PlayArea
    {
        get
        {
            var layer = Layer;
            float tray = BottomLayerBuilder.TrayHeightAt(TextScale);
            return new RectF(-layer.X * 0.5f, -layer.Y * 0.5f + tray, layer.X, layer.Y - tray);
        }
    }

    public override string ToString() => TextScale == 1f ? Shape : string.Create(CultureInfo.InvariantCulture, $"{Shape} {TextScale:P0}");
}
