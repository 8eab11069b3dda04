namespace Casebook.Engine;

/// <summary>
/// The flat list of what one frame paints, in painting order. It keeps its storage between frames, so collecting a
/// frame of an unchanged scene allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] m_commands = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>Screen size in pixels the commands were collected for.</summary>
    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    /// <summary>The colour to clear the screen with (the main camera's background, or a dark default).</summary>
    public Color Background { get; internal set; }

    public ref DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref m_commands[index];
        }
    }

    public ReadOnlySpan<DrawCommand> Commands => m_commands.AsSpan(0, Count);

    /// <summary>Empties the list, letting go of the sprites and layouts it referred to.</summary>
    public void Clear()
    {
        Array.Clear(m_commands, 0, Count);
        Count = 0;
    }

    /// <summary>Appends a cleared command and returns it for filling in.</summary>
    internal ref DrawCommand Add()
    {
        if (Count == m_commands.Length) Array.Resize(ref m_commands, Count * 2);
        return ref m_commands[Count++];
    }

    /// <summary>Removes the last command (one that turned out invisible).</summary>
    internal void RemoveLast() => Count--;

    /// <summary>Keeps the last command in place of those from <paramref name="start"/> on, which it hides.</summary>
    internal void CoverFrom(int start)
    {
        int last = Count - 1;
        if (start >= last) return;
        m_commands[start] = m_commands[last];
        Array.Clear(m_commands, start + 1, last - start);
        Count = start + 1;
    }
}
