namespace Casebook.Engine;

/// <summary>
/// A component that takes part in interface layout. Each frame, per axis (widths first, then heights, since text
/// heights depend on widths), every controller measures its content deepest first, then sets rectangles shallowest
/// first, so a parent sizes its children after they were measured and before they lay out their own.
/// </summary>
internal interface ILayoutController
{
    /// <summary>Fitters size their own rectangle; they run before a layout group on the same object.</summary>
    bool IsSelfController { get; }

    /// <summary>Measures the minimum, preferred and flexible size along an axis (0 = x, 1 = y).</summary>
    void CalculateLayoutInput(int axis);

    /// <summary>Sets rectangles along an axis. Values equal to the current ones must not be written, so a layout
    /// that did not change leaves every transform clean.</summary>
    void SetLayout(int axis);
}
