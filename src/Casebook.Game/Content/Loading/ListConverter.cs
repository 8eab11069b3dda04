/*
 * Builds a list or array at its full length first, then reads each JSON item through the element
 * type's converter with a slot for its index, so a deferred element can stay null until its fixup
 * writes to that same position.
 */
using System.Collections;
using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>A <c>List&lt;T&gt;</c> or a <c>T[]</c> from a JSON array; a null element takes the element type's empty value.</summary>
internal sealed class ListConverter : ValueConverter
{
    private readonly Type m_listType;
    private readonly Type m_elementType;
    private readonly object? m_placeholder;
    private readonly ValueConverter m_element;

    public ListConverter(Type listType, Type elementType)
    {
        m_listType = listType;
        m_elementType = elementType;
        // Adding null to a list of a non-nullable value type throws, so a List<int> is filled with
        // boxed zeros instead.
        m_placeholder = elementType.IsValueType ? Activator.CreateInstance(elementType) : null;
        m_element = For(elementType);
    }

    public override string Expected => "a list";

    public override object? Read(JsonElement value, BindContext ctx, ValueSlot slot)
    {
        if (value.ValueKind != JsonValueKind.Array) throw Mismatch(value, ctx);
        int count = value.GetArrayLength();
        IList list;
        if (m_listType.IsArray)
            list = Array.CreateInstance(m_elementType, count);
        else
        {
            list = (IList)Activator.CreateInstance(m_listType)!;
            // Makes every index assignable: for [5, 7] the list is 0, 0 before the loop below
            // overwrites it with 5, 7.
            for (int i = 0; i < count; i++) list.Add(m_placeholder);
        }
        int index = 0;
        foreach (var item in value.EnumerateArray())
        {
            ctx.PushIndex(index);
            list[index] = item.ValueKind == JsonValueKind.Null ? m_element.NullValue() : m_element.Read(item, ctx, ValueSlot.OfElement(list, index));
            ctx.Pop();
            index++;
        }
        return list;
    }

    /// <summary>
    /// Makes a new empty instance per call, so two null elements never share one mutable list.
    /// </summary>
    public override object? NullValue() => m_listType.IsArray ? Array.CreateInstance(m_elementType, 0) : Activator.CreateInstance(m_listType);
}
