using System.Runtime.CompilerServices;

namespace Casebook.Engine;

/// <summary>One layout per text element of a host, dropped with the element.</summary>
internal sealed class TextLayoutCache
{
    private readonly ConditionalWeakTable<Text, TextLayout> m_layouts = new();

    public TextLayout Get(Text text)
    {
        if (m_layouts.TryGetValue(text, out var layout)) return layout;
        layout = new TextLayout();
        m_layouts.Add(text, layout);
        return layout;
    }
}
