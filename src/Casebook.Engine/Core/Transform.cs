using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Position, rotation (degrees about the z axis; x and y angles are kept but not drawn), and scale of an object,
/// relative to its parent, and the ordered list of its children. Y points up, as on screen in the engine's conventions.
/// World matrices are cached and recomputed when the transform or an ancestor changes.
/// </summary>
public class Transform : Component
{
    private protected Vector3 m_localPosition;
    private Vector3 m_localEuler;
    private Vector3 m_localScale = Vector3.One;
    private Transform? m_parent;
    private readonly List<Transform> m_children = new();
    private Matrix3x2 m_world = Matrix3x2.Identity;
    private Matrix3x2 m_worldInverse = Matrix3x2.Identity;
    private float m_worldZ;
    private bool m_dirty = true;
    private bool m_inverseDirty = true;

    internal List<Transform> ChildList => m_children;

    public Transform? Parent => m_parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.m_parent is not null) t = t.m_parent;
            return t;
        }
    }

    public int ChildCount => m_children.Count;

    public Transform GetChild(int index) => m_children[index];

    public virtual Vector3 LocalPosition
    {
        get => m_localPosition;
        set { m_localPosition = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => m_localEuler;
        set { m_localEuler = value; MarkDirty(); }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => m_localEuler.Z;
        set { m_localEuler.Z = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set { m_localScale = value; MarkDirty(); }
    }

    /// <summary>World position. Setting it moves the object so that its origin lands there.</summary>
    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return new Vector3(m_world.M31, m_world.M32, m_worldZ);
        }
        set
        {
            if (m_parent is null) { LocalPosition = value; return; }
            var p = Vector2.Transform(new Vector2(value.X, value.Y), m_parent.WorldToLocalMatrix);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - m_parent.Position.Z);
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => m_parent is null ? m_localEuler.Z : m_parent.Rotation + m_localEuler.Z;
        set => LocalRotation = m_parent is null ? value : value - m_parent.Rotation;
    }

    public Vector3 EulerAngles
    {
        get => new(m_localEuler.X, m_localEuler.Y, Rotation);
        set { m_localEuler.X = value.X; m_localEuler.Y = value.Y; Rotation = value.Z; }
    }

    /// <summary>The product of the scales down the hierarchy (exact when no ancestor is rotated with uneven scale).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = m_localScale;
            for (var p = m_parent; p is not null; p = p.m_parent) s *= p.m_localScale;
            return s;
        }
    }

    public Matrix3x2 LocalToWorldMatrix
    {
        get { EnsureWorld(); return m_world; }
    }

    public Matrix3x2 WorldToLocalMatrix
    {
        get
        {
            EnsureWorld();
            if (m_inverseDirty)
            {
                if (!Matrix3x2.Invert(m_world, out m_worldInverse)) m_worldInverse = Matrix3x2.Identity;
                m_inverseDirty = false;
            }
            return m_worldInverse;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), m_world);
        return new Vector3(p.X, p.Y, m_worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Vector2.Transform(new Vector2(world.X, world.Y), WorldToLocalMatrix);
        return new Vector3(p.X, p.Y, world.Z - m_worldZ);
    }

    /// <summary>Puts the transform under <paramref name="parent"/> (null: the scene root).
    /// By default the local values are kept; pass <paramref name="worldPositionStays"/> to keep the world position instead.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == m_parent) return;
        for (var p = parent; p is not null; p = p.m_parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant.");
        SetParentInternal(parent, worldPositionStays);
    }

    internal void SetParentInternal(Transform? parent, bool keepWorld)
    {
        var worldPos = keepWorld ? Position : default;
        var worldRot = keepWorld ? Rotation : 0f;
        var oldRootScene = m_parent is null ? GameObject.m_scene : null;
        if (m_parent is not null) m_parent.m_children.Remove(this);
        else oldRootScene?.RemoveRoot(GameObject);
        m_parent = parent;
        if (parent is not null)
        {
            parent.m_children.Add(this);
            GameObject.m_scene = null;
        }
        else
        {
            Host.Scenes.AdoptRoot(GameObject);
        }
        MarkDirty();
        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        OnParentChanged();
        GameObject.RefreshActiveInHierarchy();
    }

    private protected virtual void OnParentChanged() { }

    public int GetSiblingIndex()
    {
        if (m_parent is not null) return m_parent.m_children.IndexOf(this);
        return GameObject.m_scene?.IndexOfRoot(GameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (m_parent is null) { GameObject.m_scene?.MoveRoot(GameObject, index); return; }
        var list = m_parent.m_children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Draws this object after (on top of) its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a descendant by a "a/b/c" path; inactive children are included.</summary>
    public Transform? Find(string nameOrPath)
    {
        var t = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.m_children)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>The first descendant with this name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in m_children)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d is not null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.m_parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>The translation of the local matrix; interface transforms derive it from their anchors.</summary>
    private protected virtual Vector2 LocalTranslation => new(m_localPosition.X, m_localPosition.Y);

    /// <summary>Marks this transform and its descendants for recomputation. A dirty transform's descendants are always dirty.</summary>
    internal void MarkDirty()
    {
        if (m_dirty) return;
        m_dirty = true;
        m_inverseDirty = true;
        OnMarkedDirty();
        for (int i = 0; i < m_children.Count; i++) m_children[i].MarkDirty();
    }

    /// <summary>Forces descendants dirty even when this transform already is (used when a rectangle's size changes).</summary>
    internal void MarkSubtreeDirty()
    {
        m_dirty = true;
        m_inverseDirty = true;
        OnMarkedDirty();
        for (int i = 0; i < m_children.Count; i++) m_children[i].MarkSubtreeDirty();
    }

    private protected virtual void OnMarkedDirty() { }

    private void EnsureWorld()
    {
        if (!m_dirty) return;
        var t = LocalTranslation;
        var local = Matrix3x2.CreateScale(m_localScale.X, m_localScale.Y)
                    * Matrix3x2.CreateRotation(m_localEuler.Z * Mathf.Deg2Rad)
                    * Matrix3x2.CreateTranslation(t);
        if (m_parent is null)
        {
            m_world = local;
            m_worldZ = m_localPosition.Z;
        }
        else
        {
            m_world = local * m_parent.LocalToWorldMatrix;
            m_worldZ = m_parent.m_worldZ + m_localPosition.Z;
        }
        m_dirty = false;
        m_inverseDirty = true;
    }
}
