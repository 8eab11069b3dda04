using Casebook.Engine;

namespace Vornik;

/// <summary>
/// A component base that gives a manager one global access point, <see cref="Instance"/>: the live component of type T
/// found in the loaded scenes, or one created on demand (which then survives scene loads). A found instance lives and
/// dies with its scene. After the application has begun to quit, <see cref="Instance"/> returns null with a warning.
/// The three class-wide fields belong to the current game (host), one set per T.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private sealed class TypeState
    {
        public bool m_ShuttingDown;
        public readonly object m_Lock = new();
        public T? m_Instance;
    }

    private static TypeState State => GameHost.Current.GetState<TypeState>();

    public static T? Instance
    {
        get
        {
            var state = State;
            if (state.m_ShuttingDown)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).FullName + "' already destroyed. Returning null.");
                return null;
            }
            lock (state.m_Lock)
            {
                if (state.m_Instance is null || state.m_Instance.IsDestroyed)
                {
                    var host = GameHost.Current;
                    var found = host.Scenes.FindObjectOfType<T>();
                    if (found is null)
                    {
                        var go = new GameObject(typeof(T).FullName + " (Singleton)");
                        found = go.AddComponentImmediate<T>();
                        EngineObject.DontDestroyOnLoad(go);
                    }
                    state.m_Instance = found;
                }
                return state.m_Instance;
            }
        }
    }

    /// <summary>Whether an instance is alive now, without creating one.</summary>
    public static bool HasInstance
    {
        get
        {
            var state = State;
            return state.m_Instance is { IsDestroyed: false } || GameHost.Current.Scenes.FindObjectOfType<T>() is not null;
        }
    }

    /// <summary>Marks the type as shut down; overrides must call the base.</summary>
    protected override void OnApplicationQuit() => State.m_ShuttingDown = true;
}
