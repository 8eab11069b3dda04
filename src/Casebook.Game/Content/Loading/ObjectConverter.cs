using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>A nested part of a record (a class with a parameterless constructor) from a JSON object.</summary>
internal sealed class ObjectConverter : ValueConverter
{
    private readonly Type m_type;
    private BindingPlan? m_plan;

    public ObjectConverter(Type type)
    {
        m_type = type;
        Expected = "a " + type.Name;
    }

    public override string Expected { get; }

    // Made on first use, not in the constructor: a part may hold fields of its own type.
    private BindingPlan Plan => m_plan ??= BindingPlan.For(m_type);

    public override object? Read(JsonElement value, BindContext ctx, ValueSlot slot)
    {
        if (value.ValueKind != JsonValueKind.Object) throw Mismatch(value, ctx);
        var instance = Plan.Create();
        Plan.Populate(value, instance, ctx);
        return instance;
    }

    public override object? NullValue() => Plan.Create();
}
