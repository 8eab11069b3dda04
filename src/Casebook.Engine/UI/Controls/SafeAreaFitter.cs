namespace Casebook.Engine;

/// <summary>
/// Keeps its rectangle on the screen's safe area (clear of notches and system bars), following every change of the
/// screen. Put it directly under a canvas, whose rectangle is the whole screen, and the interface inside it.
/// </summary>
public sealed class SafeAreaFitter : Behaviour, ILayoutController
{
    bool ILayoutController.IsSelfController => true;

    protected override void OnEnable() => Host.Canvases.AddLayoutController(this);

    protected override void OnDisable() => Host.Canvases.RemoveLayoutController(this);

    void ILayoutController.CalculateLayoutInput(int axis) { }

    void ILayoutController.SetLayout(int axis)
    {
        if (axis != 0 || RectTransform is not { } rt) return;
        var screen = Host.Screen;
        var safe = screen.SafeArea;
        float w = screen.Width, h = screen.Height;
        LayoutAxis.SetAnchorMin(rt, 0, Mathf.Clamp01(safe.XMin / w));
        LayoutAxis.SetAnchorMin(rt, 1, Mathf.Clamp01(safe.YMin / h));
        LayoutAxis.SetAnchorMax(rt, 0, Mathf.Clamp01(safe.XMax / w));
        LayoutAxis.SetAnchorMax(rt, 1, Mathf.Clamp01(safe.YMax / h));
        for (int a = 0; a < 2; a++)
        {
            LayoutAxis.SetSizeDelta(rt, a, 0f);
            LayoutAxis.SetAnchoredPosition(rt, a, 0f);
        }
    }
}
