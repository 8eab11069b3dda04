/*
 * Stands in for the GPU in tests, tracking textures from Upload until Unload.
 */
using Casebook.Desktop.Art;
using Raylib_cs;

namespace Casebook.Desktop.Tests.Art;

/// <summary>Hands out texture ids without a GPU and remembers which are alive.</summary>
internal sealed class FakeTextureDevice : ITextureDevice
{
    /// <summary>
    /// Starts at 1 because raylib treats id 0 as no texture.
    /// </summary>
    private uint m_nextId = 1;

    public Dictionary<uint, (int Width, int Height)> Alive { get; } = new();

    public int Uploads { get; private set; }

    public Texture2D Upload(RasterImage image)
    {
        Uploads++;
        var texture = new Texture2D { Id = m_nextId++, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Alive.Add(texture.Id, (image.Width, image.Height));
        return texture;
    }

    /// <summary>
    /// Remove returns false for an id that is not alive, so a repeated or unknown unload fails the
    /// test.
    /// </summary>
    public void Unload(Texture2D texture) => Assert.True(Alive.Remove(texture.Id), $"texture {texture.Id} unloaded twice");
}
