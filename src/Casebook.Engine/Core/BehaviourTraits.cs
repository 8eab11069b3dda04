/*
 * Reflects over a behaviour type and caches the answer, so the registry and its lists can read
 * override flags and run order cheaply.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Casebook.Engine;

/// <summary>Which frame calls a behaviour type overrides, and its run order; computed once per type.</summary>
internal sealed class BehaviourTraits
{
    private static readonly ConcurrentDictionary<Type, BehaviourTraits> s_cache = new();

    private BehaviourTraits(Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasLateUpdate = Overrides(type, "LateUpdate");
        // Without the attribute the order is 0, so a type with order -1 runs before unmarked ones.
        Order = type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0;
    }

    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }
    public int Order { get; }

    public static BehaviourTraits Of(Type type) => s_cache.GetOrAdd(type, static t => new BehaviourTraits(t));

    private static bool Overrides(Type type, string method)
    {
        // Matches the parameterless signature only; an override inherited from an intermediate
        // base class counts too, since its declaring type is not Behaviour.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
