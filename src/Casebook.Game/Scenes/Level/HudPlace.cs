using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Where a piece of the level's interface sits on its full-screen layer, as <see cref="RectTransform.Place"/> takes it.
/// The builders place by it and the scene check works out from it what the piece covers on a screen of any shape.
/// </summary>
public readonly record struct HudPlace(Vector2 Anchor, Vector2 Position, Vector2 Size, Vector2 Pivot)
{
    public HudPlace(Vector2 anchor, Vector2 position, Vector2 size) : this(anchor, position, size, LevelStyle.Centre) { }

    public void Apply(RectTransform rect) => rect.Place(Anchor, Position, Size, Pivot);

    /// <summary>The rectangle it covers on a layer of <paramref name="layer"/> units, measured from the layer's middle with y up.</summary>
    public RectF On(Vector2 layer)
    {
        var pivot = (Anchor - LevelStyle.Centre) * layer + Position;
        return new RectF(pivot.X - Pivot.X * Size.X, pivot.Y - Pivot.Y * Size.Y, Size.X, Size.Y);
    }
}
