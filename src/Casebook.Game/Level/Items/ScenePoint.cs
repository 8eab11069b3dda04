using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>
/// Moves points between the picture, which may be shown through a camera, and the interface layers drawn over it:
/// a point of one object is carried into another object's world space through the screen, so a found item flies to
/// its label and the effects appear over the item even when the two sit on different canvases.
/// </summary>
internal static class ScenePoint
{
    /// <summary>The position of <paramref name="place"/> in the world space of <paramref name="mover"/>, the mover's z kept.</summary>
    public static Vector3 PlaceOf(Transform place, Transform mover)
    {
        var target = place.Position;
        var placeCanvas = CanvasOf(place);
        var moverCanvas = CanvasOf(mover);
        if (placeCanvas != moverCanvas)
        {
            var world = FromScreen(ToScreen(new Vector2(target.X, target.Y), placeCanvas), moverCanvas);
            target = new Vector3(world, target.Z);
        }
        return target with { Z = mover.Position.Z };
    }

    /// <summary>A screen point in the world space of <paramref name="space"/>'s canvas, or of the main camera for a world object.</summary>
    public static Vector2 FromScreen(Vector2 screen, Transform space) => FromScreen(screen, CanvasOf(space));

    private static Canvas? CanvasOf(Transform t) => t.Root.GameObject.GetComponent<Canvas>();

    private static Vector2 ToScreen(Vector2 world, Canvas? canvas)
    {
        if (canvas is not null) return canvas.WorldToScreen(world);
        if (Camera.Main is not { } cam) return world;
        var s = cam.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    private static Vector2 FromScreen(Vector2 screen, Canvas? canvas)
    {
        if (canvas is not null) return canvas.ScreenToWorld(screen);
        if (Camera.Main is not { } cam) return screen;
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }
}
