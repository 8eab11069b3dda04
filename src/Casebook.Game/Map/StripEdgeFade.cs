using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Map;

/// <summary>
/// Fades the strip's cards as they near its edges, so a card sliding out thins away before the strip's edge could cut
/// it: a card at least <see cref="FADE_WIDTH"/> inside is opaque, one touching or crossing the edge is gone.
/// </summary>
public sealed class StripEdgeFade : Behaviour
{
    /// <summary>Distance from the strip's edge over which a card fades, in canvas units.</summary>
    public const float FADE_WIDTH = 90f;

    public ScrollRect? strip;

    /// <summary>Whether <paramref name="card"/> is one of a strip's cards, whose opacity says how far it is out of view rather than that it is hidden.</summary>
    public static bool Fades(Transform card) =>
        card.Parent is RectTransform content && content.GetComponentInParent<StripEdgeFade>() is { strip: { } s } && s.Content == content;

    protected override void LateUpdate()
    {
        if (strip?.Content is not { } content || (strip.Viewport ?? strip.RectTransform) is not { } view) return;
        var bounds = view.Rect;
        for (int i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not RectTransform card || card.GameObject.GetComponent<CanvasGroup>() is not { } group) continue;
            var r = card.Rect;
            float left = view.InverseTransformPoint(card.TransformPoint(new Vector3(r.XMin, r.Center.Y, 0f))).X;
            float right = view.InverseTransformPoint(card.TransformPoint(new Vector3(r.XMax, r.Center.Y, 0f))).X;
            float room = MathF.Min(left - bounds.XMin, bounds.XMax - right);
            group.Alpha = Mathf.Clamp01(room / FADE_WIDTH);
        }
    }
}
