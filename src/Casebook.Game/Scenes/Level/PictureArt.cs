using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Places one piece of art (a prop or a hidden item) on the picture: its rectangle keeps the sprite's proportions
/// with the longer side at the authored size, turned, mirrored and tinted as authored; an unusable entry is logged
/// with the level file and left out.
/// </summary>
internal static class PictureArt
{
    /// <summary>Size used when an entry gives none.</summary>
    public const float DefaultSize = 150f;

    /// <summary>Whether the sprite exists and its art file is there; logs why not.</summary>
    public static bool Usable(Sprite? sprite, string what, string file)
    {
        if (sprite is null)
        {
            Log.Warning($"{file}: {what} has no sprite; it is left out of the picture.");
            return false;
        }
        if (sprite.AssetPath is { } path && !GameHost.Current.Resources.Exists("assets/" + path))
        {
            Log.Warning($"{file}: {what} uses the missing art 'assets/{path}'; it is left out of the picture.");
            return false;
        }
        return true;
    }

    /// <summary>The rectangle size: the sprite's proportions, the longer side <paramref name="size"/>.</summary>
    public static Vector2 SizeOf(Sprite sprite, float size)
    {
        var natural = sprite.Size;
        if (!(natural.X > 0f && natural.Y > 0f)) return new Vector2(size, size);
        return natural.X >= natural.Y ? new Vector2(size, size * natural.Y / natural.X) : new Vector2(size * natural.X / natural.Y, size);
    }

    /// <summary>The authored size, or <see cref="DefaultSize"/> (logged) when it is not a positive number.</summary>
    public static float CheckedSize(float size, string what, string file)
    {
        if (size > 0f && float.IsFinite(size)) return size;
        Log.Warning($"{file}: {what} has size {size}; drawn at {DefaultSize}.");
        return DefaultSize;
    }

    /// <summary>The authored centre, moved inside the picture (logged) when it lies outside.</summary>
    public static Vector2 CheckedPosition(Vector2 position, Vector2 picture, string what, string file)
    {
        var half = picture * 0.5f;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) position = Vector2.Zero;
        var inside = Vector2.Clamp(position, -half, half);
        if (inside != position)
            Log.Warning($"{file}: {what} at ({position.X}, {position.Y}) lies outside the {picture.X}×{picture.Y} picture; moved to its edge.");
        return inside;
    }

    /// <summary>Creates the art's object under <paramref name="parent"/>.</summary>
    public static Image Place(Transform parent, string name, Sprite sprite, Vector2 position, Vector2 size, float rotation, bool flipX,
        string tint, string what, string file)
    {
        var go = GameObject.CreateUI(name, parent);
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.PreserveAspect = true;
        if (!string.IsNullOrWhiteSpace(tint))
        {
            if (Color.TryParseHex(tint, out var c)) img.Color = c;
            else Log.Warning($"{file}: {what} has tint '{tint}', which is not a colour (\"#RRGGBB[AA]\"); drawn untinted.");
        }
        go.RectTransform!.Place(LevelStyle.Centre, position, size);
        go.Transform.LocalRotation = float.IsFinite(rotation) ? rotation : 0f;
        if (flipX) go.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        return img;
    }

    /// <summary>An octagon inside the rectangle: the outline of a round emoji, closer than its box.</summary>
    public static Vector2[] Outline(Vector2 size)
    {
        var points = new Vector2[8];
        for (int k = 0; k < points.Length; k++)
        {
            float a = (k * 45f + 22.5f) * MathF.PI / 180f;
            points[k] = new Vector2(MathF.Cos(a) * size.X * 0.48f, MathF.Sin(a) * size.Y * 0.48f);
        }
        return points;
    }
}
