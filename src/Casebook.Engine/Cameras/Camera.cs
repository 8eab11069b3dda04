using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// An orthographic 2D camera: it shows the world rectangle centred on its position, <see cref="OrthographicSize"/>
/// world units from centre to top, as wide as the screen's aspect asks. Screen points are pixels, origin lower left.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float m_orthographicSize = 5f;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => m_orthographicSize;
        set => m_orthographicSize = MathF.Max(0.0001f, value);
    }

    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f, 1f);

    /// <summary>Cameras draw in depth order, lowest first.</summary>
    public float Depth { get; set; }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var cams = GameHost.Current.GetState<CameraList>().Live;
            Camera? first = null;
            foreach (var c in cams)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.GameObject.Tag == MainCameraTag) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Every enabled camera, in enabling order.</summary>
    public static IReadOnlyList<Camera> AllCameras => GameHost.Current.GetState<CameraList>().Live;

    protected override void OnEnable() => Host.GetState<CameraList>().Live.Add(this);

    protected override void OnDisable() => Host.GetState<CameraList>().Live.Remove(this);

    private ScreenInfo Screen => Host.Screen;

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>The world rectangle in view.</summary>
    public RectF ViewBounds
    {
        get
        {
            var p = Transform.Position;
            float h = m_orthographicSize, w = h * Aspect;
            return new RectF(p.X - w, p.Y - h, 2 * w, 2 * h);
        }
    }

    /// <summary>World units per screen pixel.</summary>
    public float WorldPerPixel => 2f * m_orthographicSize / Screen.Height;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = Transform.Position;
        float k = WorldPerPixel;
        return new Vector3(p.X + (screen.X - Screen.Width * 0.5f) * k, p.Y + (screen.Y - Screen.Height * 0.5f) * k, p.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        float k = 1f / WorldPerPixel;
        return new Vector3((world.X - p.X) * k + Screen.Width * 0.5f, (world.Y - p.Y) * k + Screen.Height * 0.5f, world.Z - p.Z);
    }

    /// <summary>Viewport points run from (0,0) at the lower left to (1,1) at the upper right.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.Width, s.Y / Screen.Height, s.Z);
    }

    /// <summary>The four side planes of the view, normals pointing inwards: left, right, bottom, top.</summary>
    public Plane2D[] CalculateFrustumPlanes()
    {
        var b = ViewBounds;
        return new[]
        {
            new Plane2D(new Vector2(1, 0), -b.XMin),
            new Plane2D(new Vector2(-1, 0), b.XMax),
            new Plane2D(new Vector2(0, 1), -b.YMin),
            new Plane2D(new Vector2(0, -1), b.YMax),
        };
    }

    /// <summary>Whether an axis-aligned world box lies at least partly inside all planes.</summary>
    public static bool TestPlanesAABB(ReadOnlySpan<Plane2D> planes, RectF bounds)
    {
        foreach (var plane in planes)
        {
            // The box corner furthest along the plane's normal decides.
            var far = new Vector2(plane.Normal.X >= 0 ? bounds.XMax : bounds.XMin, plane.Normal.Y >= 0 ? bounds.YMax : bounds.YMin);
            if (plane.Distance(far) < 0) return false;
        }
        return true;
    }

    /// <summary>Whether an axis-aligned world box overlaps the view.</summary>
    public bool IsVisible(RectF worldBounds) => ViewBounds.Overlaps(worldBounds);

    internal sealed class CameraList
    {
        public List<Camera> Live { get; } = new();
    }
}

/// <summary>A line of the 2D view: points with <c>Dot(Normal, p) + Offset ≥ 0</c> are inside.</summary>
public readonly record struct Plane2D(Vector2 Normal, float Offset)
{
    public float Distance(Vector2 p) => Vector2.Dot(Normal, p) + Offset;
}
