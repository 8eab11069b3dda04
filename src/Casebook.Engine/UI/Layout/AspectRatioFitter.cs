using System.Numerics;

namespace Casebook.Engine;

/// <summary>Keeps its rectangle at a width-to-height ratio: one side follows the other, or it fits inside
/// (or covers) its parent's rectangle.</summary>
public sealed class AspectRatioFitter : Behaviour, ILayoutController
{
    /// <summary>Which side follows which: a side from the other, or the whole rectangle from the parent.</summary>
    public enum AspectMode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, EnvelopeParent }

    private float m_aspectRatio = 1f;

    /// <summary>None leaves the rectangle alone.</summary>
    public AspectMode Mode { get; set; }

    /// <summary>Width over height; kept above zero.</summary>
    public float AspectRatio
    {
        get => m_aspectRatio;
        set => m_aspectRatio = float.IsFinite(value) && value > 0.0001f ? value : 0.0001f;
    }

    bool ILayoutController.IsSelfController => true;

    protected override void OnEnable() => Host.Canvases.AddLayoutController(this);

    protected override void OnDisable() => Host.Canvases.RemoveLayoutController(this);

    void ILayoutController.CalculateLayoutInput(int axis) { }

    void ILayoutController.SetLayout(int axis)
    {
        if (RectTransform is not { } rt) return;
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight when axis == 1:
                LayoutAxis.SetSize(rt, 1, rt.Size.X / m_aspectRatio);
                break;
            case AspectMode.HeightControlsWidth when axis == 0:
                LayoutAxis.SetSize(rt, 0, rt.Size.Y * m_aspectRatio);
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent when axis == 0 && rt.Parent is RectTransform parent:
                FitParent(rt, parent.Size, Mode == AspectMode.FitInParent);
                break;
        }
    }

    private void FitParent(RectTransform rt, Vector2 parent, bool inside)
    {
        bool heightLimits = parent.Y * m_aspectRatio < parent.X;
        var size = heightLimits == inside
            ? new Vector2(parent.Y * m_aspectRatio, parent.Y)
            : new Vector2(parent.X, parent.X / m_aspectRatio);
        for (int a = 0; a < 2; a++)
        {
            LayoutAxis.SetAnchorMin(rt, a, 0f);
            LayoutAxis.SetAnchorMax(rt, a, 1f);
            LayoutAxis.SetAnchoredPosition(rt, a, 0f);
            LayoutAxis.SetSizeDelta(rt, a, LayoutAxis.Get(size - parent, a));
        }
    }
}
