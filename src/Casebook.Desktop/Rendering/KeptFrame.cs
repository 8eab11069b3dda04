using System.Runtime.InteropServices;
using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// The last frame, kept in a texture the size of the window: the renderer repaints only what changed into it and
/// copies it to the window each frame. A software renderer pays for every pixel of every layer it blends, so a
/// still scene costs one copy instead of all its layers. Main thread only.
/// </summary>
internal sealed class KeptFrame : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColorBufferBit = 0x4000;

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
        Rlgl.BindFramebuffer(ReadFramebuffer, m_target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        if (regions is null) BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorBufferBit);
        else
        {
            foreach (var r in regions)
            {
                // Both framebuffers keep the screen's top at their last row.
                int x0 = (int)r.XMin, x1 = (int)r.XMax, y0 = Height - (int)r.YMax, y1 = Height - (int)r.YMin;
                BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, ColorBufferBit);
            }
        }
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (m_target.Id != 0) Raylib.UnloadRenderTexture(m_target);
        m_target = default;
    }

    // The binding's own declaration of this call takes no arguments; the library's takes the two rectangles (as corners) and the mask.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
