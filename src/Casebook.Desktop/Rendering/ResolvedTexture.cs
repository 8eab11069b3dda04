using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Rendering;

/// <summary>The texture a picture is drawn from this frame: a texture id and size, the texel rectangle of the
/// picture on it, the part of those texels holding colour (normalized within them), and the atlas page when it is
/// one. An id of 0 means nothing to draw yet.</summary>
internal readonly record struct ResolvedTexture(uint TextureId, float Width, float Height, Rectangle Texels, RectF Content, AtlasPage? Page)
{
    public bool IsValid => TextureId != 0;
}
