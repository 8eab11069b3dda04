using System.Collections;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Autoplay;

/// <summary>
/// The play itself: looks down the label row, searches the picture for the listed item (dragging it into view,
/// zooming out when lost or in when tiny), taps it, now and then first taps a look-alike or another piece of decor by
/// it (a miss, once a run at least), and presses the bulb when stuck or when the tutorial asks. Each call of
/// <see cref="Think"/> is one short act of a player.
/// </summary>
internal sealed class ItemHunt
{
    /// <summary>One item in this many is first mistaken for a piece of decor near it.</summary>
    public const int DECOY_ONE_IN = 8;

    /// <summary>A run with no miss yet mistakes one of its items at the latest once it has found this many.</summary>
    public const int SURE_DECOY_BY = 3;

    /// <summary>How far from the sought item (in its own sizes) a mistaken piece of decor lies at most.</summary>
    private const float DECOY_REACH = 3f;

    /// <summary>One item in this many takes a long search.</summary>
    public const int HARD_ONE_IN = 6;

    /// <summary>Seconds without a find after which a full bulb is pressed.</summary>
    public const float HINT_PATIENCE = 12f;

    /// <summary>An item drawn smaller than this share of the screen's height is zoomed in on first.</summary>
    public const float SMALL_ITEM_SHARE = 0.09f;

    private const int PAN_TRIES_BEFORE_ZOOM_OUT = 3;
    private const int REACH_TRIES_BEFORE_SKIP = 8;

    /// <summary>Frames the finger rests at the end of a drag that brings an item into view, so the picture stops there.</summary>
    private const int BRING_HOLD_FRAMES = 30;

    private readonly LevelView m_view;
    private readonly BotHands m_hands;
    private readonly BotEyes m_eyes;
    private readonly Random m_random;
    private readonly RunReport m_report;
    private readonly GameHost m_host;
    private readonly List<GameObject> m_listed = new();
    private readonly HashSet<GameObject> m_skipped = new();
    private GameObject? m_target;
    private GameObject? m_decoyed;
    private int m_sureDecoyAt;
    private double m_spotAt;
    private double m_lastFind;
    private int m_panTries;
    private int m_reachTries;

    public ItemHunt(GameHost host, LevelView view, BotHands hands, BotEyes eyes, Random random, RunReport report)
    {
        m_host = host;
        m_view = view;
        m_hands = hands;
        m_eyes = eyes;
        m_random = random;
        m_report = report;
    }

    private double Now => m_host.Time.UnscaledTime;

    /// <summary>Play has begun: the wait for a hint counts from now.</summary>
    public void Begin()
    {
        m_lastFind = Now;
        m_sureDecoyAt = m_random.Next(SURE_DECOY_BY);
    }

    /// <summary>The next act of play.</summary>
    public IEnumerator Think()
    {
        if (m_view.ZoomInAsked) return TutorialZoom(1f);
        if (m_view.ZoomOutAsked) return TutorialZoom(-1f);
        var bulb = m_view.ReadyBulb;
        if (m_view.BulbAsked) return bulb is not null ? UseHint(bulb) : Idle();

        var target = NextTarget();
        if (target is null) return Idle();
        if (target != m_target)
        {
            m_target = target;
            m_spotAt = Now + SearchSeconds();
            m_panTries = 0;
            m_reachTries = 0;
        }
        if (bulb is not null && Now < m_spotAt && Now - m_lastFind > HINT_PATIENCE) return UseHint(bulb);
        // The hint's glow points the item out.
        if (m_view.HintShown) m_spotAt = Math.Min(m_spotAt, Now + 0.4);
        if (Now < m_spotAt) return Idle();
        return Reach(target);
    }

    /// <summary>The items still listed, with where they are drawn and whether they answer taps: for a give-up line.</summary>
    public string Describe()
    {
        m_view.ListedItems(m_listed);
        var view = ViewRect();
        return m_listed.Count == 0 ? "nothing" : string.Join(", ", m_listed.Select(item =>
            $"{item.Name} at {m_eyes.ScreenRect(item)} (view {view}, tappable {LevelView.Tappable(item)}, tap point {m_eyes.TapPointOn(item, view)?.ToString() ?? "none"}, topmost '{m_eyes.TopmostAt(m_eyes.ScreenRect(item).Center)?.Name}')"));
    }

    private GameObject? NextTarget()
    {
        m_view.ListedItems(m_listed);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < m_listed.Count; i++)
                if (LevelView.Tappable(m_listed[i]) && !m_skipped.Contains(m_listed[i])) return m_listed[i];
            // Every listed item was given up on for now: look at them all again.
            m_skipped.Clear();
        }
        return null;
    }

    private double SearchSeconds()
    {
        bool hard = !TutorialRun.IsActive && m_random.Next(HARD_ONE_IN) == 0;
        return hard ? 10.0 + m_random.NextDouble() * 16.0 : 0.4 + m_random.NextDouble() * 1.6;
    }

    private IEnumerator Reach(GameObject target)
    {
        var view = ViewRect();
        var point = m_eyes.TapPointOn(target, view);
        if (point is null)
        {
            if (++m_reachTries > REACH_TRIES_BEFORE_SKIP)
            {
                m_skipped.Add(target);
                m_target = null;
                return Idle();
            }
            return Bring(target, view);
        }
        var drawn = m_eyes.ScreenRect(target);
        if (MathF.Min(drawn.Width, drawn.Height) < SMALL_ITEM_SHARE * m_eyes.Screen.Height && CanZoomIn()) return ZoomIn(point.Value);
        if (target != m_decoyed && MistakesThisOne())
        {
            m_decoyed = target;
            return Decoy(target, view);
        }
        return Take(target, point.Value);
    }

    private IEnumerator Take(GameObject target, Vector2 point)
    {
        yield return m_hands.Tap(point);
        yield return null;
        if (LevelView.Taken(target))
        {
            m_report.Finds++;
            m_lastFind = Now;
            m_skipped.Clear();
            m_target = null;
        }
        else
        {
            m_report.Misses++;
            m_report.Fumbles++;
        }
        yield return new WaitForSecondsRealtime(0.15f);
    }

    /// <summary>Whether the item in view is first mistaken for something by it: now and then, and surely once a run.</summary>
    private bool MistakesThisOne()
    {
        if (TutorialRun.IsActive || m_view.HintShown) return false;
        return m_random.Next(DECOY_ONE_IN) == 0 || (m_report.Misses == 0 && m_report.Finds >= m_sureDecoyAt);
    }

    /// <summary>
    /// A tap on a look-alike or another piece of decor by the item, one of the nearest few; the tap goes through the
    /// decor to the picture, a miss. Where no decor by the item shows, a tap on bare picture somewhere in view.
    /// </summary>
    private IEnumerator Decoy(GameObject target, RectF view)
    {
        var aim = m_eyes.ScreenRect(target);
        float reach = MathF.Max(aim.Width, aim.Height) * DECOY_REACH;
        var near = new List<(float Distance, Vector2 Point)>();
        foreach (var piece in m_view.Decor)
        {
            if (!BotEyes.Shows(piece)) continue;
            var drawn = m_eyes.ScreenRect(piece);
            float distance = Vector2.Distance(drawn.Center, aim.Center);
            if (distance > reach) continue;
            foreach (var p in BotEyes.PointsAcross(drawn))
            {
                if (!view.Contains(p) || aim.Contains(p) || !OnBarePicture(p)) continue;
                near.Add((distance, p));
                break;
            }
        }
        if (near.Count == 0) return Miss(view);
        near.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return Mistake(near[m_random.Next(Math.Min(3, near.Count))].Point);
    }

    private IEnumerator Mistake(Vector2 at)
    {
        yield return m_hands.Tap(at);
        m_report.Misses++;
        // A moment to see it was not the thing sought.
        yield return new WaitForSecondsRealtime(0.3f + (float)m_random.NextDouble() * 0.4f);
    }

    /// <summary>A tap on the picture where no item is.</summary>
    private IEnumerator Miss(RectF view)
    {
        for (int attempt = 0; attempt < 12; attempt++)
        {
            var p = new Vector2(view.X + (float)m_random.NextDouble() * view.Width, view.Y + (float)m_random.NextDouble() * view.Height);
            if (!OnBarePicture(p)) continue;
            yield return m_hands.Tap(p);
            m_report.Misses++;
            yield return new WaitForSecondsRealtime(0.3f);
            yield break;
        }
    }

    /// <summary>Drags the picture so the item comes toward the middle of the view; zooms out when that keeps failing.</summary>
    private IEnumerator Bring(GameObject target, RectF view)
    {
        bool covered = view.Contains(m_eyes.ScreenRect(target).Center);
        // Under a button at the picture's edge: the whole picture shows, so only a zoom lets it be dragged out.
        if (covered && !Zoomed() && CanZoomIn())
        {
            yield return m_hands.Wheel(GrabPoint(view, view.Center), 1f, 8);
            yield return new WaitForSecondsRealtime(0.4f);
            yield break;
        }
        if (++m_panTries > PAN_TRIES_BEFORE_ZOOM_OUT && (covered ? CanZoomIn() : Zoomed()))
        {
            // Lost: zoom out to see it. Still under a button after some drags: zoom further in, which widens the pan.
            m_panTries = 0;
            yield return m_hands.Wheel(GrabPoint(view, view.Center), covered ? 1f : -1f, covered ? 8 : 10);
            yield return new WaitForSecondsRealtime(0.4f);
            yield break;
        }
        var delta = view.Center - m_eyes.ScreenRect(target).Center;
        var reach = new Vector2(view.Width * 0.8f, view.Height * 0.8f);
        delta = Vector2.Clamp(delta, -reach, reach);
        var from = GrabPoint(view, view.Center - delta * 0.5f);
        // Held still before letting go: a flick would throw the picture to its edge, and an item
        // between two edges (under the top bar at one, under the label tray at the other) would never come out.
        yield return m_hands.Drag(from, from + delta, 12, BRING_HOLD_FRAMES);
        yield return new WaitForSecondsRealtime(0.5f);
    }

    private IEnumerator ZoomIn(Vector2 at)
    {
        if (m_random.Next(2) == 0) yield return m_hands.Wheel(at, 1f, 8);
        else yield return m_hands.Pinch(at, 120f, 300f, 12);
        yield return new WaitForSecondsRealtime(0.3f);
    }

    /// <summary>The tutorial's zoom lesson: one wheel turn on the picture, then the zoom animation's time.</summary>
    private IEnumerator TutorialZoom(float notches)
    {
        var view = ViewRect();
        yield return m_hands.Wheel(GrabPoint(view, view.Center), notches, 2);
        yield return new WaitForSecondsRealtime(1.5f);
    }

    private IEnumerator UseHint(GameObject bulb)
    {
        if (m_eyes.TapPointOn(bulb) is not { } p)
        {
            yield return Idle();
            yield break;
        }
        yield return m_hands.Tap(p);
        yield return null;
        if (m_view.ReadyBulb is null) m_report.Hints++;
        m_lastFind = Now;
        yield return new WaitForSecondsRealtime(0.5f);
    }

    private static IEnumerator Idle()
    {
        yield return new WaitForSecondsRealtime(0.1f);
    }

    private RectF ViewRect() => m_view.Viewport is { } v ? m_eyes.ScreenRect(v) : m_eyes.Screen;

    private bool Zoomed() => m_view.Picture is { } pic && pic.Transform.LocalScale.X > pic.initialScale.X * 1.01f;

    // The tutorial teaches its own zoom; the bot zooms on its own only outside it.
    private bool CanZoomIn() => !TutorialRun.IsActive && m_view.Picture is { Enabled: true } pic
        && pic.Transform.LocalScale.X < pic.initialScale.X * UIZoomImage.MAX_ZOOM * 0.6f;

    /// <summary>Whether a tap at a point lands on the picture itself, not on an item or an interface element over it.</summary>
    private bool OnBarePicture(Vector2 p)
    {
        if (m_view.Picture is not { } pic || m_eyes.TopmostAt(p) is not { } hit) return false;
        if (hit.GetComponentInParent<EvidenceItemCtrlr>() is not null) return false;
        return m_eyes.Hits(pic.GameObject, p);
    }

    /// <summary>A point on the bare picture near <paramref name="wanted"/>, for drags and wheel turns.</summary>
    private Vector2 GrabPoint(RectF view, Vector2 wanted)
    {
        wanted = Vector2.Clamp(wanted, view.Min, view.Max);
        if (OnBarePicture(wanted)) return wanted;
        for (int attempt = 0; attempt < 24; attempt++)
        {
            var p = wanted + new Vector2((float)(m_random.NextDouble() - 0.5) * view.Width * 0.5f, (float)(m_random.NextDouble() - 0.5) * view.Height * 0.5f);
            p = Vector2.Clamp(p, view.Min, view.Max);
            if (OnBarePicture(p)) return p;
        }
        return wanted;
    }
}
