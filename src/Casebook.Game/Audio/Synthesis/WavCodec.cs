/*
 * Converts audio clips to WAV bytes and back, and can read a file's stamp without its samples.
 * Encode writes one fixed layout, while both readers go through TryParse, which walks the chunks
 * in whatever order they come and stops at the sample data. TryRead hands it the whole file;
 * TryReadStamp may hand it just the first bytes plus the real file length. No state is kept
 * between calls.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Casebook.Engine;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// 16-bit PCM WAV files, mono or stereo. The writer can add a private "stmp" chunk holding a 64-bit stamp,
/// which the cache uses to tell files of the current synthesizer from stale ones.
/// </summary>
public static class WavCodec
{
    /// <summary>Bytes before the samples in a file this codec writes.</summary>
    public const int HeaderSize = 12 + 8 + 16 + 8 + 8 + 8;

    /// <summary>
    /// Four-character chunk tags as they read in a little-endian uint, so the first letter is the
    /// lowest byte: 0x52 is the 'R' of "RIFF".
    /// </summary>
    private const uint Riff = 0x46464952, Wave = 0x45564157, Fmt = 0x20746D66, Data = 0x61746164, Stamp = 0x706D7473;

    /// <summary>Encodes a clip as a complete WAV file; samples are clamped to [-1, 1] and rounded to 16 bits.</summary>
    public static byte[] Encode(AudioClip clip, ulong stamp = 0)
    {
        int dataBytes = clip.Samples.Length * 2;
        var file = new byte[HeaderSize + dataBytes];
        var h = file.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(h, Riff);
        // The RIFF size leaves out its own tag and size field, hence the 8 that TryParse adds
        // back.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], file.Length - 8);
        BinaryPrimitives.WriteUInt32LittleEndian(h[8..], Wave);
        BinaryPrimitives.WriteUInt32LittleEndian(h[12..], Fmt);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        // The stamp has to precede the data chunk: TryParse returns on reaching the samples, so a
        // later stamp would read as 0.
        BinaryPrimitives.WriteUInt32LittleEndian(h[36..], Stamp);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], 8);
        BinaryPrimitives.WriteUInt64LittleEndian(h[44..], stamp);
        BinaryPrimitives.WriteUInt32LittleEndian(h[52..], Data);
        BinaryPrimitives.WriteInt32LittleEndian(h[56..], dataBytes);
        var samples = h[HeaderSize..];
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            float x = Math.Clamp(clip.Samples[i], -1f, 1f);
            // Scaling by 32767 keeps +1 within a short. Decoding divides by 32768, so 1.0 comes
            // back as about 0.99997.
            BinaryPrimitives.WriteInt16LittleEndian(samples[(2 * i)..], (short)Math.Round(x * 32767f));
        }
        return file;
    }

    /// <summary>
    /// Decodes a whole WAV file. On failure <paramref name="error"/> says what is wrong (truncated, not PCM, ...)
    /// and <paramref name="clip"/> is null. A file without a stamp chunk reads with stamp 0.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> file, string clipName, [NotNullWhen(true)] out AudioClip? clip,
        out ulong stamp, out string error)
    {
        clip = null;
        if (!TryParse(file, file.Length, out var layout, out error))
        {
            stamp = 0;
            return false;
        }
        stamp = layout.Stamp;
        // The slice stays in bounds because TryParse was given the span's own length as the file
        // length.
        var bytes = file.Slice(layout.DataOffset, layout.DataLength);
        var samples = new float[layout.DataLength / 2];
        const float scale = 1f / 32768f;
        // The cast reinterprets bytes in the machine's own order, which matches the file's on
        // little-endian hardware only.
        if (BitConverter.IsLittleEndian)
        {
            var pcm = MemoryMarshal.Cast<byte, short>(bytes);
            for (int i = 0; i < samples.Length; i++) samples[i] = pcm[i] * scale;
        }
        else
        {
            for (int i = 0; i < samples.Length; i++)
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(2 * i)..]) * scale;
        }
        clip = new AudioClip(clipName, samples, layout.SampleRate, layout.Channels);
        return true;
    }

    /// <summary>
    /// Reads only the header: true when it is sound and the file is long enough to hold the samples it announces.
    /// </summary>
    public static bool TryReadStamp(ReadOnlySpan<byte> head, long fileLength, out ulong stamp)
    {
        // The head must reach past the data chunk's 8-byte header, which for files from Encode
        // means HeaderSize (60) bytes; a shorter one gives false.
        bool ok = TryParse(head, fileLength, out var layout, out _);
        stamp = ok ? layout.Stamp : 0;
        return ok;
    }

    private readonly record struct Layout(int Channels, int SampleRate, int DataOffset, int DataLength, ulong Stamp);

    private static bool TryParse(ReadOnlySpan<byte> data, long fileLength, out Layout layout, out string error)
    {
        layout = default;
        if (data.Length < 12 || BinaryPrimitives.ReadUInt32LittleEndian(data) != Riff
            || BinaryPrimitives.ReadUInt32LittleEndian(data[8..]) != Wave)
        {
            error = "not a RIFF/WAVE file";
            return false;
        }
        // Summed as a long, so a size near 4 GB cannot wrap. Bytes after the announced end are
        // tolerated.
        long riffEnd = 8L + BinaryPrimitives.ReadUInt32LittleEndian(data[4..]);
        if (riffEnd > fileLength)
        {
            error = $"truncated: header announces {riffEnd} bytes, file has {fileLength}";
            return false;
        }
        int channels = 0, rate = 0, format = 0, bits = 0;
        ulong stamp = 0;
        for (int pos = 12; pos + 8 <= data.Length;)
        {
            uint id = BinaryPrimitives.ReadUInt32LittleEndian(data[pos..]);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data[(pos + 4)..]);
            int body = pos + 8;
            if (id == Data)
            {
                error = Check(format, channels, rate, bits, size);
                if (error.Length > 0) return false;
                // Compared with the file length, not the span's, so a header-only read passes
                // without the samples in memory.
                if (body + size > fileLength)
                {
                    error = $"truncated: {fileLength - body} of {size} sample bytes present";
                    return false;
                }
                // The cast is lossless, since Check refuses sizes above int.MaxValue.
                layout = new Layout(channels, rate, body, (int)size, stamp);
                return true;
            }
            // A chunk running past the bytes at hand ends the walk, and the call fails with "no
            // sample data".
            if (body + size > data.Length) break;
            var chunk = data.Slice(body, (int)size);
            if (id == Fmt && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
            }
            else if (id == Stamp && size >= 8)
                stamp = BinaryPrimitives.ReadUInt64LittleEndian(chunk);
            // Chunks are padded to even length: a 5-byte body at 20 puts the next header at 26.
            pos = body + (int)size + (int)(size & 1);
        }
        error = "no sample data";
        return false;
    }

    /// <summary>
    /// Returns an empty string when the samples can be decoded, which TryParse then passes on as
    /// its error.
    /// </summary>
    private static string Check(int format, int channels, int rate, int bits, long dataSize)
    {
        if (format == 0) return "sample data before the format chunk";
        if (format != 1 || bits != 16) return $"unsupported format {format} with {bits} bits (16-bit PCM expected)";
        if (channels is < 1 or > 2) return $"unsupported channel count {channels}";
        if (rate is < 1000 or > 384000) return $"implausible sample rate {rate}";
        // Needs whole frames: 6 bytes fit mono but not stereo, whose frames take 4. The channel
        // check above keeps the divisor from being zero.
        if (dataSize == 0 || dataSize % (2 * channels) != 0 || dataSize > int.MaxValue)
            return $"sample data of {dataSize} bytes does not fit {channels} channel(s)";
        return "";
    }
}
