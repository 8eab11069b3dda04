namespace Casebook.Engine;

/// <summary>
/// Base of scene objects and components: a name, and a destroyed state that takes effect at the end of the frame.
/// </summary>
public abstract class EngineObject
{
    private string m_name;

    protected EngineObject(string name)
    {
        m_name = name;
    }

    public virtual string Name
    {
        get => m_name;
        set => m_name = value ?? string.Empty;
    }

    /// <summary>True once the object has really been destroyed (at the end of the frame of its destruction request).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the destruction request on.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>Live means not destroyed: a destroyed object counts as absent.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>Asks for the object's destruction at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyRequested) return;
        obj.RequestDestroy();
    }

    /// <summary>Asks for the object's destruction after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (delaySeconds <= 0f) { Destroy(obj); return; }
        GameHost.Current.Routines.After(delaySeconds, () => Destroy(obj));
    }

    /// <summary>Destroys at once, calling the destruction calls now. For builders and tools, not for game play code.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    /// <summary>Marks a root object (or the root of the given object) to survive scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null) return;
        go.Host.Scenes.MoveToPersistent(go.Transform.Root.GameObject);
    }

    internal abstract void RequestDestroy();
    internal abstract void DestroyNow();

    public override string ToString() => $"{GetType().Name}({m_name})";
}

/// <summary>Liveness helpers that treat a null reference and a destroyed object alike.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
