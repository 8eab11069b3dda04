using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// Keeps the scissor rectangle in step with the clip of each command, switching only when it changes (a switch
/// ends the current batch). Clips are in render pixels, as the draw list is, whatever the window's DPI scale. A
/// limit (the region being repainted) cuts every clip, and stands for the clip of unclipped commands.
/// </summary>
internal sealed class ScissorState
{
    private bool m_on;
    private int m_x, m_y, m_w, m_h;

    /// <summary>The region every following command is kept inside (whole pixels), or null for the whole screen.</summary>
    public RectF? Limit { get; set; }

    /// <summary>Clips to <paramref name="clip"/> (render pixels, top-left origin) or, when not clipped, to nothing.</summary>
    public void Apply(bool clipped, RectF clip)
    {
        if (Limit is { } limit)
        {
            clip = clipped ? ScreenSpace.Intersect(clip, limit) : limit;
            clipped = true;
        }
        if (!clipped)
        {
            Off();
            return;
        }
        // Whole pixels that cover the clip: a mask never hides a partly covered pixel row.
        int x0 = (int)MathF.Floor(clip.XMin), y0 = (int)MathF.Floor(clip.YMin);
        int x1 = (int)MathF.Ceiling(clip.XMax), y1 = (int)MathF.Ceiling(clip.YMax);
        int w = Math.Max(0, x1 - x0), h = Math.Max(0, y1 - y0);
        if (m_on && x0 == m_x && y0 == m_y && w == m_w && h == m_h) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // The GL scissor counts rows from the bottom of the framebuffer.
        Rlgl.Scissor(x0, Raylib.GetRenderHeight() - y1, w, h);
        (m_on, m_x, m_y, m_w, m_h) = (true, x0, y0, w, h);
    }

    public void Off()
    {
        if (!m_on) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        m_on = false;
    }
}
