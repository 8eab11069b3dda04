namespace Casebook.Engine;

/// <summary>
/// Which of two colliders is drawn on top, for point queries: the higher sorting order of a sprite renderer on the
/// collider's object first (none counts as 0), then the later one in hierarchy order (scenes in load order with kept
/// objects last, roots and children in sibling order, a child after its parent), then the later component.
/// </summary>
internal static class DrawOrder
{
    /// <summary>Positive when <paramref name="a"/> is drawn after (above) <paramref name="b"/>.</summary>
    public static int Compare(Collider2D a, Collider2D b)
    {
        if (a == b) return 0;
        int sa = a.GameObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        int sb = b.GameObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        if (sa != sb) return sa.CompareTo(sb);
        if (a.GameObject == b.GameObject)
        {
            var comps = a.GameObject.Components;
            return IndexOf(comps, a).CompareTo(IndexOf(comps, b));
        }
        return CompareHierarchy(a.Transform, b.Transform);
    }

    private static int IndexOf(IReadOnlyList<Component> list, Component c)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == c) return i;
        return -1;
    }

    private static int CompareHierarchy(Transform a, Transform b)
    {
        int depthA = Depth(a), depthB = Depth(b);
        var x = a;
        var y = b;
        for (int d = depthA; d > depthB; d--) x = x.Parent!;
        for (int d = depthB; d > depthA; d--) y = y.Parent!;
        if (x == y) return depthA.CompareTo(depthB);
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent is { } parent) return parent.ChildList.IndexOf(x).CompareTo(parent.ChildList.IndexOf(y));
        return CompareRoots(x.GameObject, y.GameObject);
    }

    private static int CompareRoots(GameObject a, GameObject b)
    {
        var persistent = a.Host.Scenes.PersistentScene;
        int ra = a.m_scene == persistent ? 1 : 0;
        int rb = b.m_scene == persistent ? 1 : 0;
        if (ra != rb) return ra.CompareTo(rb);
        int ia = a.m_scene?.IndexOfRoot(a) ?? -1;
        int ib = b.m_scene?.IndexOfRoot(b) ?? -1;
        return ia.CompareTo(ib);
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}
