using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>
/// How the JSON members of one type map to its public fields (same exact name), built once per type. Runtime-only
/// fields (<see cref="RuntimeOnlyAttribute"/>), read-only fields and a record's own <c>name</c> are not bound.
/// </summary>
internal sealed class BindingPlan
{
    private static readonly ConcurrentDictionary<Type, BindingPlan> s_plans = new();

    private readonly Type m_type;
    private readonly Dictionary<string, FieldBinding> m_fields = new(StringComparer.Ordinal);

    private BindingPlan(Type type)
    {
        m_type = type;
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.IsInitOnly || f.IsDefined(typeof(RuntimeOnlyAttribute)) || f.DeclaringType == typeof(ContentRecord)) continue;
            m_fields[f.Name] = new FieldBinding(f, ValueConverter.For(f.FieldType));
        }
    }

    public static BindingPlan For(Type type) => s_plans.GetOrAdd(type, static t => new BindingPlan(t));

    /// <summary>A new instance with the type's field defaults.</summary>
    public object Create() => Activator.CreateInstance(m_type)!;

    /// <summary>Sets the fields named by the members of <paramref name="json"/>; absent members keep the defaults, unknown ones are warned about.</summary>
    public void Populate(JsonElement json, object instance, BindContext ctx)
    {
        foreach (var member in json.EnumerateObject())
        {
            ctx.PushField(member.Name);
            if (m_fields.TryGetValue(member.Name, out var binding))
            {
                if (member.Value.ValueKind != JsonValueKind.Null)
                    binding.Field.SetValue(instance, binding.Converter.Read(member.Value, ctx, ValueSlot.OfField(instance, binding.Field)));
            }
            else if (instance is ContentRecord && member.Name == nameof(ContentRecord.name))
                ctx.Warn("ignored: a record is named by its file");
            else
                ctx.Warn("unknown field, ignored");
            ctx.Pop();
        }
    }
}
