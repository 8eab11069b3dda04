namespace Casebook.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything; its world space is screen pixels (origin lower left).</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in front of a camera, in that camera's world units, so colliders and camera tests see it.</summary>
    ScreenSpaceCamera,
}
