using System.Numerics;

namespace Casebook.Engine;

/// <summary>A sprite drawn in the world, seen through the cameras. Its size is the sprite's pixels over <see cref="PixelsPerUnit"/>.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>World renderers draw in sorting order, then in hierarchy order.</summary>
    public int SortingOrder { get; set; }

    public float PixelsPerUnit { get; set; } = 100f;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Size in local units; null uses the sprite's size over <see cref="PixelsPerUnit"/>.</summary>
    public Vector2? Size { get; set; }

    public Vector2 LocalSize => Size ?? (Sprite is null ? Vector2.One : Sprite.Size / PixelsPerUnit);

    /// <summary>The local rectangle, centred on the object.</summary>
    public RectF LocalRect
    {
        get
        {
            var s = LocalSize;
            return new RectF(-s.X * 0.5f, -s.Y * 0.5f, s.X, s.Y);
        }
    }
}
