using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// The live 2D colliders of a host: point and box queries, and the trigger overlap events computed at each fixed step.
/// All colliders share one world space: interface colliders under an overlay canvas live in screen pixels, world ones in
/// world units, so a caller mixing both filters the results by canvas.
/// <para>
/// Queries that return one collider return the one drawn on top: the higher <see cref="SpriteRenderer.SortingOrder"/>
/// of a renderer on the collider's object (none counts as 0), then the later in hierarchy order (a child after its
/// parent, later siblings and later roots after earlier ones, objects kept across loads after the scene's).
/// </para>
/// </summary>
public sealed class Physics2DWorld
{
    private static readonly Func<Collider2D, float> s_leftEdge = static c => c.BuiltBounds.XMin;

    private readonly TriggerTracker m_triggers;
    // Kept sorted by the left edge of the bounds at each step (insertion sort: the order barely changes between steps).
    private readonly List<Collider2D> m_colliders = new(64);
    private readonly Vector2[] m_box = new Vector2[4];
    private int m_nextId;

    internal Physics2DWorld(GameHost host) => m_triggers = new TriggerTracker(host);

    /// <summary>Number of enabled colliders on active objects.</summary>
    public int ColliderCount => m_colliders.Count;

    /// <summary>Number of overlapping pairs that involve a trigger, as of the last fixed step.</summary>
    public int TriggerPairCount => m_triggers.PairCount;

    internal void Register(Collider2D c)
    {
        if (c.m_registered) return;
        c.m_registered = true;
        c.m_id = ++m_nextId;
        m_colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.m_registered) return;
        c.m_registered = false;
        m_colliders.Remove(c);
        m_triggers.Remove(c);
    }

    /// <summary>The topmost enabled collider containing the world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 world)
    {
        Collider2D? best = null;
        for (int i = 0; i < m_colliders.Count; i++)
        {
            var c = m_colliders[i];
            if (c.OverlapPoint(world) && (best is null || DrawOrder.Compare(c, best) > 0)) best = c;
        }
        return best;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every enabled collider containing the point, topmost first; returns the count.</summary>
    public int OverlapPointAll(Vector2 world, List<Collider2D> results)
    {
        results.Clear();
        for (int i = 0; i < m_colliders.Count; i++)
            if (m_colliders[i].OverlapPoint(world)) results.Add(m_colliders[i]);
        SortTopmostFirst(results);
        return results.Count;
    }

    /// <summary>The topmost enabled collider touching a box of <paramref name="size"/> centred on <paramref name="center"/>,
    /// turned by <paramref name="angle"/> degrees; null when none.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle = 0f)
    {
        var bounds = BuildBox(center, size, angle);
        Collider2D? best = null;
        for (int i = 0; i < m_colliders.Count; i++)
        {
            var c = m_colliders[i];
            if (ShapeOverlap.TestConvex(c, m_box, bounds) && (best is null || DrawOrder.Compare(c, best) > 0)) best = c;
        }
        return best;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every enabled collider touching the box, topmost first; returns the count.</summary>
    public int OverlapBoxAll(Vector2 center, Vector2 size, float angle, List<Collider2D> results)
    {
        results.Clear();
        var bounds = BuildBox(center, size, angle);
        for (int i = 0; i < m_colliders.Count; i++)
            if (ShapeOverlap.TestConvex(m_colliders[i], m_box, bounds)) results.Add(m_colliders[i]);
        SortTopmostFirst(results);
        return results.Count;
    }

    private RectF BuildBox(Vector2 center, Vector2 size, float angle)
    {
        var h = Vector2.Abs(size) * 0.5f;
        var m = Matrix3x2.CreateRotation(angle * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(center);
        m_box[0] = Vector2.Transform(new Vector2(-h.X, -h.Y), m);
        m_box[1] = Vector2.Transform(new Vector2(h.X, -h.Y), m);
        m_box[2] = Vector2.Transform(new Vector2(h.X, h.Y), m);
        m_box[3] = Vector2.Transform(new Vector2(-h.X, h.Y), m);
        return Geometry2D.BoundsOf(m_box);
    }

    private static void SortTopmostFirst(List<Collider2D> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            while (j >= 0 && DrawOrder.Compare(list[j], x) < 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }

    /// <summary>One fixed step: refreshes the shapes, finds the overlapping pairs with a trigger (sort and sweep on x),
    /// and delivers enter, stay and exit calls.</summary>
    internal void Step()
    {
        var list = m_colliders;
        for (int i = 0; i < list.Count; i++) list[i].EnsureShape();
        StableSort.InsertionSort(list, s_leftEdge);
        m_triggers.BeginStep();
        for (int i = 0; i < list.Count; i++)
        {
            var a = list[i];
            if (a.m_empty) continue;
            var ba = a.BuiltBounds;
            for (int j = i + 1; j < list.Count; j++)
            {
                var b = list[j];
                var bb = b.BuiltBounds;
                if (bb.XMin > ba.XMax) break;
                if (!(a.IsTrigger || b.IsTrigger) || b.m_empty || bb.YMin > ba.YMax || bb.YMax < ba.YMin) continue;
                if (a.GameObject == b.GameObject) continue;
                if (ShapeOverlap.Test(a, b)) m_triggers.Touch(a, b);
            }
        }
        m_triggers.EndStep();
    }

}
