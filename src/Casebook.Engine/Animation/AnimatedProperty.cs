namespace Casebook.Engine;

/// <summary>A property of an object that a clip's curve drives, with absolute values.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,

    /// <summary>Anchored position of an interface element; the local position on an object without a rect transform.</summary>
    AnchoredPositionX,

    /// <summary>Anchored position of an interface element; the local position on an object without a rect transform.</summary>
    AnchoredPositionY,

    LocalScaleX,
    LocalScaleY,

    /// <summary>Local scale on x and y together.</summary>
    LocalScale,

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    LocalRotation,

    /// <summary>
    /// The alpha of a <see cref="CanvasGroup"/> on the object, else the colour alpha of its <see cref="Graphic"/>
    /// (image, text), else of its <see cref="SpriteRenderer"/>; clamped to 0..1.
    /// </summary>
    Opacity,
}
