using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>Moves and zooms its own orthographic camera over the "Background" picture, clamped to the picture.</summary>
public sealed class PanZoom : Behaviour
{
    public Vector3 touchStart;
    public float zoomOutMin = 1f;
    public float zoomOutMax = 8f;
    public float zoomSpeed = 1f;

    /// <summary>Not used.</summary>
    public float panSpeed = 1f;

    public bool enableClamping;

    /// <summary>Not used.</summary>
    public Vector2 xClamp;

    /// <summary>Not used.</summary>
    public Vector2 yClamp;

    /// <summary>Seconds of a move to a transform.</summary>
    public float tweeningTime = 0.2f;

    public bool EnableTweenZoom;

    /// <summary>Orthographic size reached by a move when <see cref="EnableTweenZoom"/> is set.</summary>
    public float tweeningZoom = 3f;

    public bool enable;

    /// <summary>The scene object "Background".</summary>
    public GameObject? m_bg;

    /// <summary>True while no move is in progress.</summary>
    public bool isTweening = true;

    public Camera? myCam;

    /// <summary>Not used.</summary>
    public SpriteRenderer? mapRenderer;

    public float mapMinX;
    public float mapMaxX;
    public float mapMinY;
    public float mapMaxY;
    public Vector3 dragOrigin;
    public bool isZooming;

    /// <summary>Finds the background and sets the pan bounds from its picture.</summary>
    protected override void Awake() { }

    /// <summary>Pinch zoom and clamped drag pan, while enabled and no move is in progress.</summary>
    protected override void Update() { }

    /// <summary>Turns panning and zooming on or off.</summary>
    public void EnablePanZoom(bool b) { }

    /// <summary>Moves the camera to <paramref name="t"/> on unscaled time, zooming to <see cref="tweeningZoom"/> when enabled.</summary>
    public void MoveToTransform(Transform t) { }

    /// <summary>Sets the camera's orthographic size.</summary>
    public void FieldOfView(float size) { }
}
