/*
 * Ties a part to its GameObject, to which the name, transform, host and component searches forward
 * once Attach has run. RequestDestroy marks the component and queues it on the host, while
 * DestroyNow tears it down. Both refuse a transform, which ends only with its object.
 */
namespace Casebook.Engine;

/// <summary>A part attached to a scene object. Its name is its object's name.</summary>
public abstract class Component : EngineObject
{
    private GameObject? m_gameObject;

    protected Component() : base(string.Empty)
    {
    }

    /// <summary>
    /// Throws until Attach has run, so a component's constructor cannot use Host, Transform or the
    /// searches; Name instead reads as empty and ignores writes.
    /// </summary>
    public GameObject GameObject => m_gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>The interface transform of the object, or null on a world object.</summary>
    public RectTransform? RectTransform => GameObject.RectTransform;

    /// <summary>The game this component runs in.</summary>
    public GameHost Host => GameObject.Host;

    public override string Name
    {
        get => m_gameObject?.Name ?? string.Empty;
        set { if (m_gameObject is not null) m_gameObject.Name = value; }
    }

    internal void Attach(GameObject go) => m_gameObject = go;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal override void RequestDestroy()
    {
        if (this is Transform)
        {
            Log.Warning($"Cannot destroy the transform of '{Name}'; destroy the object instead.");
            return;
        }
        IsDestroyRequested = true;
        Host.QueueDestroy(this);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed || this is Transform) return;
        // Set on the immediate path too, so a Destroy call made from OnDisable or OnDestroy
        // returns without queueing the component again.
        IsDestroyRequested = true;
        if (this is Behaviour b)
        {
            // OnDisable runs before OnDestroy, and both before IsDestroyed is set, so they can
            // still find this component through its object.
            b.ShutDownForDestroy();
            b.CallOnDestroy();
        }
        IsDestroyed = true;
        m_gameObject?.RemoveComponentInstance(this);
    }
}
