namespace Casebook.Engine;

/// <summary>
/// A scene object: a name, an active flag, a transform with an ordered list of children, and components.
/// Created objects belong to the scene being built or, outside a build, to the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> m_components = new(4);
    private bool m_activeSelf = true;
    private bool m_activeInHierarchy;
    internal Scene? m_scene;

    /// <summary>Creates an object with a plain transform, under <paramref name="parent"/> or at the root of the scene.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null) : this(name, parent, rect: false)
    {
    }

    private GameObject(string name, Transform? parent, bool rect) : base(name)
    {
        Host = GameHost.Current;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        m_components.Add(Transform);
        if (parent is not null)
        {
            Transform.SetParentInternal(parent, keepWorld: false);
        }
        else
        {
            Host.Scenes.AdoptRoot(this);
            m_activeInHierarchy = true;
        }
    }

    /// <summary>Creates an interface object (with a <see cref="RectTransform"/>).</summary>
    public static GameObject CreateUI(string name, Transform? parent = null) => new(name, parent, rect: true);

    /// <summary>The game this object belongs to.</summary>
    public GameHost Host { get; }

    public Transform Transform { get; }

    /// <summary>The interface transform, or null for a world object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Free label used to find objects, e.g. "MainCamera".</summary>
    public string Tag { get; set; } = "Untagged";

    public bool ActiveSelf => m_activeSelf;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy => m_activeInHierarchy && !IsDestroyed;

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene? Scene => Transform.Root.GameObject.m_scene;

    internal IReadOnlyList<Component> Components => m_components;

    public void SetActive(bool value)
    {
        if (IsDestroyed || m_activeSelf == value) return;
        m_activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = m_activeSelf && (parent is null || parent.GameObject.m_activeInHierarchy);
        if (now == m_activeInHierarchy) return;
        m_activeInHierarchy = now;
        for (int i = 0; i < m_components.Count; i++)
            if (m_components[i] is Behaviour b) b.RefreshLiveState();
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponentInstance(c);
        return c;
    }

    /// <summary>Adds a component whose creation calls run at once, even inside a scene build (objects created on demand).</summary>
    public T AddComponentImmediate<T>() where T : Component, new()
    {
        var c = new T();
        if (c is Behaviour b) b.m_wakeImmediately = true;
        AddComponentInstance(c);
        return c;
    }

    /// <summary>Adds a component built elsewhere (for types without a parameterless constructor).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AddComponentInstance(component);
        return component;
    }

    private void AddComponentInstance(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        c.Attach(this);
        m_components.Add(c);
        if (c is Behaviour b) b.RefreshLiveState();
    }

    internal void RemoveComponentInstance(Component c) => m_components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < m_components.Count; i++)
            if (m_components[i] is T t && !m_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < m_components.Count; i++)
            if (m_components[i] is T t && !m_components[i].IsDestroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first component of type T on this object or its descendants, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first active object with this name in the loaded scenes; a "/" separated path searches below a root.</summary>
    public static GameObject? Find(string nameOrPath) => GameHost.Current.Scenes.FindObject(nameOrPath);

    internal override void RequestDestroy()
    {
        IsDestroyRequested = true;
        Host.QueueDestroy(this);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyRequested = true;
        NotifyDisable();
        NotifyDestroy();
        var parent = Transform.Parent;
        if (parent is not null) parent.ChildList.Remove(Transform);
        else m_scene?.RemoveRoot(this);
        m_scene = null;
        MarkDestroyed();
    }

    private void NotifyDisable()
    {
        for (int i = 0; i < m_components.Count; i++)
            if (m_components[i] is Behaviour b) b.ShutDownForDestroy();
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.NotifyDisable();
    }

    private void NotifyDestroy()
    {
        for (int i = 0; i < m_components.Count; i++)
            if (m_components[i] is Behaviour b) b.CallOnDestroy();
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.NotifyDestroy();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        m_activeInHierarchy = false;
        foreach (var c in m_components) c.IsDestroyed = true;
        foreach (var child in Transform.ChildList) child.GameObject.MarkDestroyed();
    }

    internal void SetRootActiveState() => RefreshActiveInHierarchy();
}
