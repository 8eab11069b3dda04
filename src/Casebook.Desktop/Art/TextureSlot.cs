using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Art;

/// <summary>The textures of one sprite (one source and sub-rectangle), one per size bucket. Owned by the main thread.</summary>
internal sealed class TextureSlot
{
    /// <summary>State of one size bucket.</summary>
    public struct Entry
    {
        public bool Queued;
        public Texture2D Texture;

        /// <summary>The part of the texture holding colour (see <see cref="RasterImage.Content"/>).</summary>
        public RectF Content;
        public long LastUsedFrame;
        public long Bytes;

        public readonly bool Ready => Texture.Id != 0;
    }

    public readonly Entry[] Entries = new Entry[SizeBuckets.Count];

    /// <summary>Marks a bucket as wanted whatever frames pass (prefetched for a scene's first frame).</summary>
    public const long Pinned = long.MaxValue / 2;

    /// <summary>Frame each bucket was last asked for; workers read it to drop sizes nobody wants any more.</summary>
    public readonly long[] LastWantedFrame = new long[SizeBuckets.Count];

    /// <summary>The art is missing or unreadable: the placeholder stands in at every size.</summary>
    public bool Failed;
}
