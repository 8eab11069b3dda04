using Raylib_cs;

namespace Casebook.Desktop.Art;

/// <summary>Uploads pictures as straight-alpha RGBA8 Raylib textures with bilinear filtering and clamped edges. Main thread only.</summary>
internal sealed class RaylibTextureDevice : ITextureDevice
{
    public unsafe Texture2D Upload(RasterImage image)
    {
        fixed (byte* pixels = image.Pixels)
        {
            var source = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(source);
            if (texture.Id == 0) return texture;
            // Buckets keep the shown scale between about 0.9 and 1.25, so bilinear without mipmaps stays sharp.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            // Repeat wrapping would bleed the opposite edge into the border texels.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public void Unload(Texture2D texture) => Raylib.UnloadTexture(texture);
}
