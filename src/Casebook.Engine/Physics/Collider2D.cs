namespace Casebook.Engine;

/// <summary>Base of the 2D colliders (placeholder until the physics lands).</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>World-space axis-aligned bounds.</summary>
    public abstract RectF Bounds { get; }
}
