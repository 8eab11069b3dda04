namespace Casebook.Engine;

/// <summary>Sizes its own rectangle to its content: a layout group's or a text's minimum or preferred size.</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    /// <summary>Unconstrained leaves the size alone; the others follow the content's minimum or preferred size.</summary>
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    /// <summary>How the width follows the content.</summary>
    public FitMode HorizontalFit { get; set; }

    /// <summary>How the height follows the content.</summary>
    public FitMode VerticalFit { get; set; }

    bool ILayoutController.IsSelfController => true;

    protected override void OnEnable() => Host.Canvases.AddLayoutController(this);

    protected override void OnDisable() => Host.Canvases.RemoveLayoutController(this);

    void ILayoutController.CalculateLayoutInput(int axis) { }

    void ILayoutController.SetLayout(int axis)
    {
        var fit = axis == 0 ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained || RectTransform is not { } rt) return;
        float size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        LayoutAxis.SetSize(rt, axis, size);
    }
}
