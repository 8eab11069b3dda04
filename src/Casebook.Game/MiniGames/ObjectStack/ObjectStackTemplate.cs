using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.MiniGames;

/// <summary>
/// The object stack's object template: a square tap area a little smaller than the picture it carries (the corners
/// of a picture are mostly empty), a soft shadow that lifts the object off the heap, and the picture itself.
/// </summary>
internal static class ObjectStackTemplate
{
    /// <summary>Side of an object's tap area, in canvas units.</summary>
    public const float Side = 240f;

    private static readonly Color ShadowTint = new(0.1f, 0.05f, 0.02f, 0.4f);

    public static SwipeObject Create(Transform parent)
    {
        var root = GameObject.CreateUI("Object", parent);
        root.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        root.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Side, Side));
        Picture(root.Transform, "Shadow", ShadowTint, new Vector2(6f, -10f));
        Picture(root.Transform, "Picture", Color.White, Vector2.Zero);
        var item = root.AddComponent<SwipeObject>();
        root.SetActive(false);
        return item;
    }

    /// <summary>Gives the object its picture (and the shadow its shape).</summary>
    public static void SetPicture(SwipeObject item, Sprite sprite)
    {
        for (int i = 0; i < item.Transform.ChildCount; i++)
            if (item.Transform.GetChild(i).GameObject.GetComponent<Image>() is { } img) img.Sprite = sprite;
    }

    private static void Picture(Transform parent, string name, Color color, Vector2 offset)
    {
        var img = GameObject.CreateUI(name, parent).AddComponent<Image>();
        img.Color = color;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        var rt = img.RectTransform!;
        rt.AnchorMin = new Vector2(-0.1f, -0.1f);
        rt.AnchorMax = new Vector2(1.1f, 1.1f);
        rt.OffsetMin = rt.OffsetMax = offset;
    }
}
