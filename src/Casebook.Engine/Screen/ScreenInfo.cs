namespace Casebook.Engine;

/// <summary>The drawing surface of a host: size in pixels, pixel density and the safe area.</summary>
public sealed class ScreenInfo
{
    private RectF? m_safeArea;

    public int Width { get; private set; } = 1920;
    public int Height { get; private set; } = 1080;

    /// <summary>Dots per inch; 96 on a desktop unless the host knows better.</summary>
    public float Dpi { get; set; } = 96f;

    /// <summary>The part of the screen not covered by notches or system bars (the whole screen on a desktop).</summary>
    public RectF SafeArea
    {
        get => m_safeArea ?? new RectF(0, 0, Width, Height);
        set => m_safeArea = value;
    }

    /// <summary>Whether the game asks to fill the screen; a windowed host follows it, the keys of full screen flip it.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Raised when the size changes.</summary>
    public event Action? Resized;

    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
