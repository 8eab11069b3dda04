/*
 * Each frame, a change in the distance between two touches resizes the orthographic view, and a
 * held primary button drags this component's own transform. The press stores the anchors that
 * later drag frames measure from.
 */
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

    /// <summary>
    /// Limits the missing-camera warning to one per component, since the check runs every frame.
    /// </summary>
    private bool m_warnedNoCamera;

    /// <summary>Pinch zoom and drag pan.</summary>
    protected override void Update()
    {
        if (!cam.Exists())
        {
            if (!m_warnedNoCamera) Log.Warning($"PanNZoom: '{Name}' has no camera to move.");
            m_warnedNoCamera = true;
            return;
        }
        if (Input.TouchCount == 2)
        {
            var a = Input.GetTouch(0);
            var b = Input.GetTouch(1);
            // Subtracting each touch's delta gives the finger distance before this frame's
            // movement.
            float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            float now = Vector2.Distance(a.Position, b.Position);
            // Spreading the fingers shrinks the view and so zooms in: 100 pixels at speed 0.01
            // takes 1 off the size.
            cam.OrthographicSize = Mathf.Clamp(cam.OrthographicSize - (now - before) * zoomSpeed, zoomOutMin, zooOutMax);
        }
        if (Input.GetMouseButtonDown(0))
        {
            hit_position = new Vector3(Input.MousePosition, 0f);
            camera_position = Transform.Position;
        }
        else if (Input.GetMouseButton(0))
        {
            current_position = new Vector3(Input.MousePosition, 0f);
            hit_position.Z = camera_position.Y;
            current_position.Z = camera_position.Y;
            // Both points are converted with the camera's current pose, so its own movement
            // cancels out of the difference.
            var moved = cam.ScreenToWorldPoint(current_position) - cam.ScreenToWorldPoint(hit_position);
            Transform.Position = camera_position - moved;
        }
    }
}
