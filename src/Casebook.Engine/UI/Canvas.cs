using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// The root of an interface tree. Its rectangle is the screen in canvas units: the screen scaled from a 1920×1080
/// reference (matching width and height half-and-half by default), so layouts keep their proportions on any window.
/// Canvases draw in <see cref="SortingOrder"/> order (camera canvases before overlay ones), and their elements in
/// depth-first sibling order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static int s_creationCounter;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Camera of a <see cref="CanvasRenderMode.ScreenSpaceCamera"/> canvas; null uses the main camera.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Depth of a camera canvas in front of its camera (world z offset).</summary>
    public float PlaneDistance { get; set; } = 10f;

    public int SortingOrder { get; set; }

    /// <summary>The screen a layout is designed for, in canvas units; a canvas takes it unless told otherwise.</summary>
    public static readonly Vector2 DefaultReference = new(1920, 1080);

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    private const float DefaultMatch = 0.5f;
    private const bool DefaultHeightWhenWider = true;

    /// <summary>0 matches the reference width, 1 the reference height, in between blends logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = DefaultMatch;

    /// <summary>
    /// On a screen wider than the reference (an ultra-wide window), match the reference height: the layout keeps its
    /// full height and gains width, instead of being squeezed until its rows overlap.
    /// </summary>
    public bool MatchHeightWhenWider { get; set; } = DefaultHeightWhenWider;

    /// <summary>The match used on a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public float EffectiveMatch(float width, float height) => Match(width, height, ReferenceResolution, MatchWidthOrHeight, MatchHeightWhenWider);

    private static float Match(float width, float height, Vector2 reference, float match, bool heightWhenWider) =>
        heightWhenWider && width * reference.Y > height * reference.X ? 1f : Mathf.Clamp01(match);

    private static float Scale(float width, float height, Vector2 reference, float match) =>
        MathF.Pow(2f, Mathf.LerpUnclamped(MathF.Log2(width / reference.X), MathF.Log2(height / reference.Y), match));

    /// <summary>
    /// The size in canvas units of a canvas left at its default reference and match on a screen of
    /// <paramref name="screen"/> pixels: what a layout has to work with there, for code that measures one without a host.
    /// </summary>
    public static Vector2 DefaultSizeOn(Vector2 screen) =>
        screen / Scale(screen.X, screen.Y, DefaultReference, Match(screen.X, screen.Y, DefaultReference, DefaultMatch, DefaultHeightWhenWider));

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Creation order, to keep the drawing order of equal sorting orders stable.</summary>
    public int CreationIndex { get; } = Interlocked.Increment(ref s_creationCounter);

    /// <summary>The camera this canvas is shown through (null for an overlay canvas).</summary>
    public Camera? EffectiveCamera => RenderMode == CanvasRenderMode.ScreenSpaceCamera ? WorldCamera ?? Camera.Main : null;

    protected override void Awake() => Fit(Host.Screen);

    /// <summary>Sizes and places the canvas's root rectangle for the screen.</summary>
    internal void Fit(ScreenInfo screen)
    {
        if (RectTransform is not { } rt || rt.Parent is not null) return;
        float w = screen.Width, h = screen.Height;
        ScaleFactor = Scale(w, h, ReferenceResolution, EffectiveMatch(w, h));
        rt.SetRootSize(new Vector2(w / ScaleFactor, h / ScaleFactor));
        var cam = EffectiveCamera;
        Vector3 position, scale;
        if (cam is null)
        {
            position = new Vector3(w * 0.5f, h * 0.5f, 0);
            scale = new Vector3(ScaleFactor, ScaleFactor, 1);
        }
        else
        {
            var cp = cam.Transform.Position;
            float s = ScaleFactor * 2f * cam.OrthographicSize / h;
            position = new Vector3(cp.X, cp.Y, cp.Z + PlaneDistance);
            scale = new Vector3(s, s, 1);
        }
        // Write only what changed: every write marks the whole interface tree for recomputation.
        if (rt.Pivot != new Vector2(0.5f, 0.5f)) rt.Pivot = new Vector2(0.5f, 0.5f);
        if (rt.LocalPosition != position) rt.LocalPosition = position;
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        if (rt.LocalRotation != 0f) rt.LocalRotation = 0f;
    }

    /// <summary>Converts a screen point to this canvas's world space.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var cam = EffectiveCamera;
        if (cam is null) return screen;
        var p = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Converts a world point of this canvas to a screen point.</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var cam = EffectiveCamera;
        if (cam is null) return world;
        var p = cam.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }
}
