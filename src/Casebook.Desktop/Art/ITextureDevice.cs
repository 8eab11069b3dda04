using Raylib_cs;

namespace Casebook.Desktop.Art;

/// <summary>Where finished pictures become GPU textures; Raylib in the game, a fake in tests.</summary>
internal interface ITextureDevice
{
    /// <summary>Uploads the pixels; a texture with id 0 means the upload failed.</summary>
    Texture2D Upload(RasterImage image);

    void Unload(Texture2D texture);
}
