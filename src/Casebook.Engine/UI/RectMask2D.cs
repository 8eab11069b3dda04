namespace Casebook.Engine;

/// <summary>Clips the drawing and the pointer events of its descendants to its own rectangle (scroll view viewports).</summary>
public sealed class RectMask2D : Behaviour
{
}
