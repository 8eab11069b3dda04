using System.Collections;
using System.Reflection;

namespace Casebook.Game.Content;

/// <summary>Where a bound value goes: a field of an object, or a position in a list or an array.</summary>
internal readonly struct ValueSlot
{
    private readonly object m_target;
    private readonly FieldInfo? m_field;
    private readonly int m_index;

    private ValueSlot(object target, FieldInfo? field, int index)
    {
        m_target = target;
        m_field = field;
        m_index = index;
    }

    public static ValueSlot OfField(object target, FieldInfo field) => new(target, field, -1);

    public static ValueSlot OfElement(IList list, int index) => new(list, null, index);

    public void Set(object? value)
    {
        if (m_field is not null) m_field.SetValue(m_target, value);
        else ((IList)m_target)[m_index] = value;
    }
}
