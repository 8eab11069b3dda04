using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Art;

/// <summary>What to draw for a sprite this frame: a texture and the texel rectangle showing the sprite's part of it.</summary>
public readonly struct TextureRef
{
    public TextureRef(Texture2D texture, Rectangle source, bool isPlaceholder, RectF? content = null)
    {
        Texture = texture;
        Source = source;
        IsPlaceholder = isPlaceholder;
        Content = content ?? RectF.Unit;
    }

    /// <summary>The part of <see cref="Source"/> holding colour, normalized within it (top-left origin); the whole of it when unknown.</summary>
    public RectF Content { get; }

    public Texture2D Texture { get; }

    /// <summary>The sprite's sub-rectangle in texel coordinates (often the whole texture).</summary>
    public Rectangle Source { get; }

    /// <summary>False when nothing is ready yet: draw nothing or a faint stand-in.</summary>
    public bool IsValid => Texture.Id != 0;

    /// <summary>True when the art is missing or unreadable and this is the checker placeholder.</summary>
    public bool IsPlaceholder { get; }
}
