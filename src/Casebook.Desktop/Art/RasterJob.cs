using Casebook.Engine;

namespace Casebook.Desktop.Art;

/// <summary>One sprite to rasterize at one size bucket, and what came of it.</summary>
internal sealed class RasterJob(Sprite sprite, TextureSlot slot, int bucket, int width, int height)
{
    public Sprite Sprite { get; } = sprite;

    public TextureSlot Slot { get; } = slot;

    public int Bucket { get; } = bucket;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The pixels; null when the art is missing or unreadable.</summary>
    public RasterImage? Image { get; set; }

    /// <summary>Pixel bytes the job holds against the workers' in-flight budget.</summary>
    public long BudgetBytes { get; set; }

    /// <summary>Dropped unrun because no frame wanted this size any more.</summary>
    public bool Skipped { get; set; }
}
