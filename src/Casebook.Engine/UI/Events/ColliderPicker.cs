using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Finds the world colliders under a point through the physics world's query, topmost (drawn last) first. Colliders on
/// interface elements are left out: they live in canvas space, where the interface hit test already looks.
/// </summary>
internal sealed class ColliderPicker
{
    private readonly GameHost m_host;
    private readonly List<Collider2D> m_found = new(8);

    public ColliderPicker(GameHost host) => m_host = host;

    /// <summary>The topmost world collider under the point, or null.</summary>
    public Collider2D? Pick(Vector2 world)
    {
        m_host.Physics.OverlapPointAll(world, m_found);
        Collider2D? top = null;
        for (int i = 0; i < m_found.Count && top is null; i++)
            if (!IsOnInterface(m_found[i])) top = m_found[i];
        m_found.Clear();
        return top;
    }

    /// <summary>Adds the objects of every world collider under the point, topmost first.</summary>
    public void PickAll(Vector2 world, List<GameObject> results)
    {
        m_host.Physics.OverlapPointAll(world, m_found);
        for (int i = 0; i < m_found.Count; i++)
            if (!IsOnInterface(m_found[i])) results.Add(m_found[i].GameObject);
        m_found.Clear();
    }

    private static bool IsOnInterface(Collider2D c) => c.Transform.Root.GameObject.GetComponent<Canvas>() is not null;
}
