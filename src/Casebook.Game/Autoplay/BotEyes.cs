using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Autoplay;

/// <summary>
/// The bot's eyes: where things are drawn on the screen and what a tap at a point would land on. It reads positions
/// and the pointer's hit test only; it never acts.
/// </summary>
internal sealed class BotEyes
{
    // Points tried across an element, as fractions of its width and height: centre first, then around it.
    private static readonly Vector2[] s_samples = BuildSamples();

    private readonly GameHost m_host;

    public BotEyes(GameHost host) => m_host = host;

    /// <summary>The whole screen, in pixels.</summary>
    public RectF Screen => new(0f, 0f, m_host.Screen.Width, m_host.Screen.Height);

    /// <summary>Whether an object is shown at all: alive, active, and not faded out by its groups.</summary>
    public static bool Shows(GameObject? go)
    {
        if (!go.Exists() || !go.ActiveInHierarchy) return false;
        for (var t = go.Transform; t is not null; t = t.Parent)
            // A card faded out at the strip's edge is out of view, not hidden: dragging the strip brings it back.
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group && group.Alpha <= 0.01f && !Map.StripEdgeFade.Fades(t)) return false;
        return true;
    }

    /// <summary>The screen rectangle an element covers (its corners through its canvas), or around a world object's position.</summary>
    public RectF ScreenRect(GameObject go)
    {
        if (go.RectTransform is not { } rt)
        {
            var p = ScreenPoint(go);
            return new RectF(p.X, p.Y, 0f, 0f);
        }
        return rt.ScreenRect();
    }

    /// <summary>The screen point at the centre of an element, or of a world object's position.</summary>
    public Vector2 ScreenPoint(GameObject go)
    {
        if (go.RectTransform is not null) return ScreenRect(go).Center;
        var cam = Camera.Main;
        var p = go.Transform.Position;
        if (cam is null) return new Vector2(p.X, p.Y);
        var s = cam.WorldToScreenPoint(p);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Whether a tap at a screen point lands on the object or one of its children.</summary>
    public bool Hits(GameObject target, Vector2 screen)
    {
        if (!Screen.Contains(screen)) return false;
        for (var t = m_host.Pointer.TopmostAt(screen)?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    /// <summary>The topmost object under a screen point, or null.</summary>
    public GameObject? TopmostAt(Vector2 screen) => m_host.Pointer.TopmostAt(screen);

    /// <summary>A screen point where a tap lands on the object (its centre when that is uncovered), or null when none shows.</summary>
    public Vector2? TapPointOn(GameObject target) => TapPointOn(target, Screen);

    /// <summary>A screen point inside <paramref name="within"/> where a tap lands on the object, or null.</summary>
    public Vector2? TapPointOn(GameObject target, RectF within)
    {
        if (!Shows(target)) return null;
        foreach (var p in PointsAcross(ScreenRect(target)))
            if (within.Contains(p) && Hits(target, p)) return p;
        return null;
    }

    /// <summary>The points a look tries across a screen rectangle: its centre first, then around it.</summary>
    public static IEnumerable<Vector2> PointsAcross(RectF r)
    {
        for (int i = 0; i < s_samples.Length; i++) yield return new Vector2(r.X + r.Width * s_samples[i].X, r.Y + r.Height * s_samples[i].Y);
    }

    private static Vector2[] BuildSamples()
    {
        var list = new List<Vector2> { new(0.5f, 0.5f) };
        float[] steps = [0.35f, 0.65f, 0.2f, 0.8f];
        foreach (float y in steps)
            foreach (float x in steps)
                list.Add(new Vector2(x, y));
        return list.ToArray();
    }
}
