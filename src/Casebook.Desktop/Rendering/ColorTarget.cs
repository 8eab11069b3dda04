using Raylib_cs;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// Render textures with a colour buffer alone. Raylib's own add a depth buffer, which 2D painting never reads but a
/// software renderer allocates and clears with every clear: for a 2048² atlas page that is 16 MB more to touch.
/// Freed with <see cref="Raylib.UnloadRenderTexture"/>. Main thread only.
/// </summary>
internal static unsafe class ColorTarget
{
    /// <summary>An RGBA render texture of <paramref name="width"/> × <paramref name="height"/>; Id 0 when none could be made.</summary>
    public static RenderTexture2D Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return default;
        Rlgl.EnableFramebuffer(framebuffer);
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture != 0)
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = texture != 0 && Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return default;
    }
}
