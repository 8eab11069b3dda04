using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using Casebook.Engine;

namespace Casebook.Desktop.Art;

/// <summary>
/// Rasterized sprites kept on disk under &lt;dataFolder&gt;/cache/raster/, so a scene opened before draws its art
/// without rasterizing again. A file holds a small header (magic, version, size, CRC-32C of the pixels) and the raw
/// straight-alpha RGBA pixels. Writes are atomic (temporary file, then rename); a damaged file is logged, deleted and
/// reported as a miss. Safe to use from several threads.
/// </summary>
public sealed class RasterCache
{
    private const uint Magic = 0x43425243; // "CBRC"
    private const int Version = 1;
    private const int HeaderSize = 20;

    /// <param name="dataFolder">The game's data folder.</param>
    /// <param name="readOnly">The folder is another copy's or cannot be written: files are read, none written or deleted.</param>
    public RasterCache(string dataFolder, bool readOnly = false)
    {
        Folder = Path.Combine(dataFolder, "cache", "raster");
        ReadOnly = readOnly;
        if (readOnly) return;
        try
        {
            Directory.CreateDirectory(Folder);
            RemoveLeftoverTemporaries();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Raster cache folder '{Folder}' is not usable ({e.Message}); art will be rasterized every time.");
        }
    }

    /// <summary>Files are read, none written or deleted (the data folder is another copy's or cannot be written).</summary>
    public bool ReadOnly { get; set; }

    /// <summary>The folder holding the cache files.</summary>
    public string Folder { get; }

    /// <summary>Full path of the file for <paramref name="key"/>.</summary>
    public string PathFor(RasterKey key) => Path.Combine(Folder, key.FileName());

    /// <summary>The cached pixels for <paramref name="key"/>, or null when absent or damaged (a damaged file is deleted).</summary>
    public RasterImage? TryLoad(RasterKey key)
    {
        string path = PathFor(key);
        string? problem;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            problem = Read(stream, key, out var image);
            if (image is not null) return image;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Raster cache file '{path}' cannot be read ({e.Message}); rasterizing again.");
            return null;
        }

        Log.Warning($"Raster cache file '{path}' is damaged ({problem}); deleting it and rasterizing again.");
        if (!ReadOnly) TryDelete(path);
        return null;
    }

    /// <summary>Writes <paramref name="image"/> for <paramref name="key"/>; a failure is logged and otherwise ignored.</summary>
    public void Store(RasterKey key, RasterImage image)
    {
        if (ReadOnly) return;
        string path = PathFor(key);
        try
        {
            var header = new byte[HeaderSize];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), Version);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), image.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), image.Height);
            BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(16), Checksum(image.Pixels));
            // A cache is rebuilt when lost: no flush to disk.
            SavedFile.Replace(path, stream =>
            {
                stream.Write(header);
                stream.Write(image.Pixels);
            }, durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Raster cache file '{path}' could not be written ({e.Message}).");
        }
    }

    // Reads the pixels straight into their final array; returns what is wrong with the file, or null.
    private static string? Read(FileStream stream, RasterKey key, out RasterImage? image)
    {
        image = null;
        long length = stream.Length;
        if (length < HeaderSize) return $"{length} bytes is shorter than the header";
        Span<byte> header = stackalloc byte[HeaderSize];
        stream.ReadExactly(header);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return "not a raster cache file";
        int version = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        if (version != Version) return $"version {version}, expected {Version}";
        int width = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        if (width != key.Width || height != key.Height) return $"holds {width}x{height}, expected {key.Width}x{key.Height}";
        long expected = HeaderSize + (long)width * height * 4;
        if (length != expected) return $"{length} bytes, expected {expected}";

        var pixels = new byte[width * height * 4];
        stream.ReadExactly(pixels);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header[16..]) != Checksum(pixels)) return "checksum mismatch";
        image = new RasterImage(width, height, pixels);
        return null;
    }

    // CRC-32C with the processor's CRC instructions: a few milliseconds even for a 2048 px picture.
    private static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint crc = ~0u;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (ulong word in words) crc = BitOperations.Crc32C(crc, word);
        foreach (byte b in data[(words.Length * 8)..]) crc = BitOperations.Crc32C(crc, b);
        return ~crc;
    }

    private void RemoveLeftoverTemporaries()
    {
        foreach (string temporary in Directory.EnumerateFiles(Folder, "*.tmp"))
        {
            if (File.GetLastWriteTimeUtc(temporary) < DateTime.UtcNow.AddHours(-1)) TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Raster cache file '{path}' could not be deleted ({e.Message}).");
        }
    }
}
