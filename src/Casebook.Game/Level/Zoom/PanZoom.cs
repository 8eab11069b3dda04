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

    /// <summary>Scene object name of the level's picture.</summary>
    public const string BACKGROUND = "Background";

    /// <summary>Finds the background and sets the pan bounds from its picture.</summary>
    protected override void Awake()
    {
        myCam = GetComponent<Camera>();
        m_bg = GameObject.Find(BACKGROUND);
        if (m_bg is null)
        {
            Log.Warning($"PanZoom: no scene object named \"{BACKGROUND}\"; the camera pans without bounds.");
            return;
        }
        var size = PictureSize(m_bg);
        var p = m_bg.Transform.Position;
        mapMinX = p.X - size.X / 3f;
        mapMaxX = p.X + size.X / 3f;
        mapMinY = p.Y - size.Y / 3f;
        mapMaxY = p.Y + size.Y / 3f;
    }

    /// <summary>The picture's size: its sprite's, else its rectangle's.</summary>
    private static Vector2 PictureSize(GameObject bg)
    {
        if (bg.GetComponent<Image>()?.Sprite is { } sprite) return sprite.Size;
        if (bg.GetComponent<SpriteRenderer>()?.Sprite is { } world) return world.Size;
        return bg.RectTransform?.Size ?? Vector2.Zero;
    }

    /// <summary>Pinch zoom and clamped drag pan, while enabled and no move is in progress.</summary>
    protected override void Update()
    {
        if (!enable || !isTweening || myCam is null) return;
        if (Input.GetMouseButtonDown(0)) touchStart = World(Input.MousePosition);
        if (Input.TouchCount == 2)
        {
            var a = Input.GetTouch(0);
            var b = Input.GetTouch(1);
            float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            Zoom((Vector2.Distance(a.Position, b.Position) - before) * 0.01f * zoomSpeed);
        }
        if (Input.GetMouseButtonDown(0)) dragOrigin = World(Input.MousePosition);
        else if (Input.GetMouseButton(0)) myCam.Transform.Position = Clamp(dragOrigin - World(Input.MousePosition) + myCam.Transform.Position);
    }

    private Vector3 World(Vector2 screen) => myCam!.ScreenToWorldPoint(new Vector3(screen, 0f));

    private void Zoom(float increment) =>
        myCam!.OrthographicSize = Mathf.Clamp(myCam.OrthographicSize - increment, zoomOutMin, zoomOutMax);

    private Vector3 Clamp(Vector3 target)
    {
        float size = myCam!.OrthographicSize, halfWidth = size * myCam.Aspect;
        var z = myCam.Transform.Position.Z;
        return new Vector3(
            Mathf.Clamp(target.X, mapMinX + halfWidth, mapMaxX - halfWidth),
            Mathf.Clamp(target.Y, mapMinY + size, mapMaxY - size),
            z);
    }

    /// <summary>Turns panning and zooming on or off.</summary>
    public void EnablePanZoom(bool b) => enable = b;

    /// <summary>Moves the camera to <paramref name="t"/> on unscaled time, zooming to <see cref="tweeningZoom"/> when enabled.</summary>
    public void MoveToTransform(Transform t)
    {
        if (myCam is null) return;
        isTweening = false;
        var cam = myCam;
        var to = new Vector3(t.Position.X, t.Position.Y, cam.Transform.Position.Z);
        cam.Transform.DoMove(to, tweeningTime).SetUpdate(true).SetFlourish().OnComplete(() => isTweening = true);
        if (EnableTweenZoom)
            Tweener.To(() => cam.OrthographicSize, v => cam.OrthographicSize = v, tweeningZoom, tweeningTime).SetUpdate(true).SetFlourish().SetTarget(cam);
    }

    /// <summary>Sets the camera's orthographic size.</summary>
    public void FieldOfView(float size)
    {
        if (myCam is not null) myCam.OrthographicSize = size;
    }
}
