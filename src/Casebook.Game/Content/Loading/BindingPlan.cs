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

    /// <summary>
    /// Sets the fields named by the members of <paramref name="json"/>; absent members keep the defaults, unknown and
    /// repeated ones are warned about, and a value that does not fit its field is warned about and leaves the field
    /// at its default, so a damaged record keeps every other field.
    /// </summary>
    public void Populate(JsonElement json, object instance, BindContext ctx)
    {
        HashSet<string>? seen = null;
        foreach (var member in json.EnumerateObject())
        {
            ctx.PushField(member.Name);
            if (!(seen ??= new HashSet<string>(StringComparer.Ordinal)).Add(member.Name))
                ctx.Warn("appears twice; the last value is used");
            if (m_fields.TryGetValue(member.Name, out var binding))
            {
                if (member.Value.ValueKind != JsonValueKind.Null) Bind(member.Value, instance, binding, ctx);
            }
            else if (instance is ContentRecord && member.Name == nameof(ContentRecord.name))
                ctx.Warn("ignored: a record is named by its file");
            else
                ctx.Warn("unknown field, ignored");
            ctx.Pop();
        }
    }

    private static void Bind(JsonElement value, object instance, FieldBinding binding, BindContext ctx)
    {
        try
        {
            binding.Field.SetValue(instance, binding.Converter.Read(value, ctx, ValueSlot.OfField(instance, binding.Field)));
        }
        catch (ContentBindException e)
        {
            ctx.Warnings.Add(e.Message + "; the field keeps its default");
        }
    }
}
