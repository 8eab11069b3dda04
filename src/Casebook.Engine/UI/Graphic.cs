namespace Casebook.Engine;

/// <summary>A drawn interface element: a colour, and whether it catches pointer events.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element receives pointer events (and hides what lies under it from them).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The canvas at the root of this element's tree, or null.</summary>
    public Canvas? Canvas => Transform.Root.GameObject.GetComponent<Canvas>();
}
