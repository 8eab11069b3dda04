using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>Pans an orthographic camera by dragging and zooms it with two fingers.</summary>
public sealed class PanNZoom : Behaviour
{
    public Camera? cam;
    public float zoomOutMin = 1f;
    public float zooOutMax = 8f;
    public float zoomSpeed = 0.01f;
    public Vector3 hit_position = Vector3.Zero;
    public Vector3 current_position = Vector3.Zero;
    public Vector3 camera_position = Vector3.Zero;

    /// <summary>Not used.</summary>
    public float z;

    public bool isZooming;

    /// <summary>Pinch zoom and drag pan.</summary>
    protected override void Update() { }
}
