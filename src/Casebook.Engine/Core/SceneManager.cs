namespace Casebook.Engine;

/// <summary>
/// The scene list and the loaded scene. Scenes are built by code: each entry of the list is a name and a builder.
/// A load replaces the loaded scene, keeping only the objects marked to survive loads. A load asked for during a
/// frame happens at the end of that frame; asked for between frames, it happens at once.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost m_host;
    private readonly List<(string Name, Action<Scene> Build)> m_list = new();
    private readonly Scene m_persistent = new("DontDestroyOnLoad", -1) { IsLoaded = true };
    private Scene m_active;
    private Scene? m_building;
    private string? m_pendingLoad;

    internal SceneManager(GameHost host)
    {
        m_host = host;
        m_active = new Scene("Untitled", -1) { IsLoaded = true };
    }

    /// <summary>The scene last loaded.</summary>
    public Scene ActiveScene => m_active;

    /// <summary>The scene that holds the objects kept across loads.</summary>
    public Scene PersistentScene => m_persistent;

    /// <summary>Names of the scene list, in order.</summary>
    public IReadOnlyList<string> SceneNames => m_list.Select(e => e.Name).ToArray();

    public int SceneCount => m_list.Count;

    /// <summary>Raised after a scene has been built and its creation calls have run.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Appends a scene to the list, or replaces the builder of a scene already listed.</summary>
    public void Register(string name, Action<Scene> build)
    {
        int i = m_list.FindIndex(e => e.Name == name);
        if (i >= 0) m_list[i] = (name, build);
        else m_list.Add((name, build));
    }

    public bool Contains(string name) => m_list.Exists(e => e.Name == name);

    public int IndexOf(string name) => m_list.FindIndex(e => e.Name == name);

    /// <summary>A scene's builder is running: what it makes is not all there yet.</summary>
    public bool IsBuilding => m_building is not null;

    /// <summary>A scene load is waiting for the end of the frame.</summary>
    public bool IsLoadPending => m_pendingLoad is not null;

    public void LoadScene(string name)
    {
        if (!Contains(name))
        {
            Log.Error($"Scene '{name}' is not in the scene list; staying in '{m_active.Name}'.");
            return;
        }
        if (m_host.IsInFrame) m_pendingLoad = name;
        else LoadNow(name);
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= m_list.Count)
        {
            Log.Error($"Scene index {buildIndex} is outside the scene list (0..{m_list.Count - 1}); staying in '{m_active.Name}'.");
            return;
        }
        LoadScene(m_list[buildIndex].Name);
    }

    internal void RunPendingLoad()
    {
        if (m_pendingLoad is null) return;
        var name = m_pendingLoad;
        m_pendingLoad = null;
        LoadNow(name);
    }

    private void LoadNow(string name)
    {
        int index = IndexOf(name);
        var old = m_active;
        old.IsLoaded = false;
        foreach (var root in old.RootObjects.ToArray()) root.DestroyNow();
        m_host.RunDestroyQueue();

        var scene = new Scene(name, index) { IsLoaded = true };
        m_active = scene;
        m_building = scene;
        using (m_host.DeferCreation())
        {
            try
            {
                m_list[index].Build(scene);
            }
            catch (Exception e)
            {
                // One line for the player's log; the trace is for whoever debugs it.
                Log.Error($"Building scene '{name}' failed: {e.GetType().Name}: {e.Message}");
                Log.Debug($"Building scene '{name}' failed: {e}");
            }
            finally
            {
                m_building = null;
            }
        }
        Log.Debug($"Scene '{name}' loaded with {scene.RootCount} root objects.");
        SceneLoaded?.Invoke(scene);
    }

    internal void AdoptRoot(GameObject go) => (m_building ?? m_active).AddRoot(go);

    internal void MoveToPersistent(GameObject root)
    {
        if (root.m_scene == m_persistent) return;
        root.m_scene?.RemoveRoot(root);
        m_persistent.AddRoot(root);
    }

    /// <summary>The loaded scenes: the active one, then the kept objects.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return m_active;
            yield return m_persistent;
        }
    }

    internal GameObject? FindObject(string nameOrPath)
    {
        var parts = nameOrPath.Split('/', 2);
        foreach (var scene in LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (parts.Length == 2)
                {
                    if (root.Name != parts[0] || !root.ActiveInHierarchy) continue;
                    var t = root.Transform.Find(parts[1]);
                    if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                    continue;
                }
                var found = FindActiveByName(root.Transform, nameOrPath);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindActiveByName(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.Name == name) return t.GameObject;
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var f = FindActiveByName(children[i], name);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>The first component of type T on an active object of the loaded scenes, depth first in root and child
    /// order. A disabled component on an active object counts (managers are often authored disabled until play begins).</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootObjects)
            {
                var c = FindIn<T>(root.Transform, includeInactive);
                if (c is not null) return c;
            }
        return null;
    }

    private static T? FindIn<T>(Transform t, bool includeInactive) where T : class
    {
        var go = t.GameObject;
        if (!includeInactive && !go.ActiveInHierarchy) return null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T x && !comps[i].IsDestroyed)
                return x;
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var f = FindIn<T>(children[i], includeInactive);
            if (f is not null) return f;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Every object in the loaded scenes (for tools and tests), depth first.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray())
                foreach (var go in Walk(root.Transform))
                    yield return go;
    }

    private static IEnumerable<GameObject> Walk(Transform t)
    {
        yield return t.GameObject;
        foreach (var c in t.ChildList.ToArray())
            foreach (var g in Walk(c))
                yield return g;
    }
}
