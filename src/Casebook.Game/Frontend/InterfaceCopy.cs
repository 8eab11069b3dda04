using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>Copies a small interface picture (rectangles and images, children included) for effects that fly copies of a template.</summary>
internal static class InterfaceCopy
{
    /// <summary>A new, active copy of <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public static GameObject Of(GameObject template, Transform parent)
    {
        var copy = GameObject.CreateUI(template.Name, parent);
        CopyInto(template, copy);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Flies a copy made by <paramref name="make"/> from <paramref name="from"/> to <paramref name="to"/>, removes it and
    /// calls <paramref name="arrived"/>. Under reduced motion no copy is made and <paramref name="arrived"/> runs at once.
    /// </summary>
    public static void Fly(Func<GameObject> make, Vector3 from, Vector3 to, float seconds, Action arrived)
    {
        if (GameHost.Current.ReducedMotion)
        {
            arrived();
            return;
        }
        var copy = make();
        copy.Transform.Position = from;
        copy.Transform.DoMove(to, seconds).OnComplete(() =>
        {
            EngineObject.Destroy(copy);
            arrived();
        });
    }

    private static void CopyInto(GameObject from, GameObject to)
    {
        if (from.RectTransform is { } src && to.RectTransform is { } dst)
        {
            dst.AnchorMin = src.AnchorMin;
            dst.AnchorMax = src.AnchorMax;
            dst.Pivot = src.Pivot;
            dst.SizeDelta = src.SizeDelta;
            dst.AnchoredPosition = src.AnchoredPosition;
        }
        to.Transform.LocalScale = from.Transform.LocalScale;
        to.Transform.LocalRotation = from.Transform.LocalRotation;
        if (from.GetComponent<Image>() is { } image)
        {
            var c = to.AddComponent<Image>();
            c.Sprite = image.Sprite;
            c.Color = image.Color;
            c.Type = image.Type;
            c.FillMethod = image.FillMethod;
            c.FillOrigin = image.FillOrigin;
            c.FillClockwise = image.FillClockwise;
            c.FillAmount = image.FillAmount;
            c.PreserveAspect = image.PreserveAspect;
            c.CornerRadius = image.CornerRadius;
            c.OutlineWidth = image.OutlineWidth;
            c.OutlineColor = image.OutlineColor;
            c.RaycastTarget = false;
        }
        var t = from.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            var childCopy = GameObject.CreateUI(child.Name, to.Transform);
            CopyInto(child, childCopy);
            childCopy.SetActive(child.ActiveSelf);
        }
    }
}
