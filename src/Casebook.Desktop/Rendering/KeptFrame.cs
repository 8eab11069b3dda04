using System.Numerics;
using Casebook.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// The last frame, kept in a texture the size of the window: the renderer repaints only what changed into it and
/// copies it to the window each frame. A software renderer pays for every pixel of every layer it blends, so a
/// still scene costs one copy instead of all its layers. Main thread only.
/// </summary>
internal sealed class KeptFrame : IDisposable
{
    private RenderTexture2D m_target;
    private bool m_unavailable;

    public int Width => m_target.Texture.Width;

    public int Height => m_target.Texture.Height;

    /// <summary>
    /// Starts painting into the kept frame, made afresh (so with nothing kept) when the window's size changed; false
    /// when no such texture can be made, and the frame is painted straight to the window.
    /// </summary>
    /// <param name="width">Render width in pixels.</param>
    /// <param name="height">Render height in pixels.</param>
    /// <param name="fresh">Whether the texture is new, its content undefined.</param>
    public bool Begin(int width, int height, out bool fresh)
    {
        fresh = false;
        if (m_unavailable || width <= 0 || height <= 0) return false;
        if (m_target.Id == 0 || Width != width || Height != height)
        {
            Unload();
            m_target = ColorTarget.Load(width, height);
            if (m_target.Id == 0 || m_target.Texture.Id == 0)
            {
                Log.Warning($"Could not make a {width}x{height} texture to keep frames in; every frame is painted whole.");
                m_unavailable = true;
                m_target = default;
                return false;
            }
            fresh = true;
        }
        Raylib.BeginTextureMode(m_target);
        return true;
    }

    /// <summary>Ends painting and copies the kept frame over the window's frame: whole, or only <paramref name="regions"/>
    /// (screen pixels, top-left origin) when the rest of the window is shown already.</summary>
    public void Present(IReadOnlyList<RectF>? regions = null)
    {
        Raylib.EndTextureMode();
        // Drawn as quads through the pictures' own shader rather than blitted: a software renderer builds its blit on
        // first use, some 50 ms of the start's second frame. Its pixels replace the window's, alpha included.
        Rlgl.SetBlendFactors(1, 0, 0x8006);
        Raylib.BeginBlendMode(BlendMode.Custom);
        if (regions is null) Copy(0, 0, Width, Height);
        else
        {
            foreach (var r in regions) Copy((int)r.XMin, (int)r.YMin, (int)r.XMax, (int)r.YMax);
        }
        Raylib.EndBlendMode();
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (m_target.Id != 0) Raylib.UnloadRenderTexture(m_target);
        m_target = default;
    }

    // Screen pixels x0..x1 × y0..y1 (top-left origin); the texture keeps the screen's top at its last row.
    private void Copy(int x0, int y0, int x1, int y1)
    {
        var source = new Rectangle(x0, Height - y1, x1 - x0, -(y1 - y0));
        Raylib.DrawTexturePro(m_target.Texture, source, new Rectangle(x0, y0, x1 - x0, y1 - y0), Vector2.Zero, 0f, Color.White);
    }
}
