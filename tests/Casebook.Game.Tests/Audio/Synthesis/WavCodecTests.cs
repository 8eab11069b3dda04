/*
 * Encodes clips to WAV bytes and reads them back, then feeds the reader damaged input. A round
 * trip checks format, stamp and samples; the refusal cases mostly start from one good file, each
 * with its own cut or edited field, and expect a reason instead of a clip.
 */
using System.Buffers.Binary;
using Casebook.Engine;
using Casebook.Game.Audio.Synthesis;

namespace Casebook.Game.Tests.Audio.Synthesis;

public sealed class WavCodecTests
{
    [Theory]
    [InlineData(1, 32000)]
    [InlineData(2, 44100)]
    public void Round_trip_keeps_format_stamp_and_samples_to_16_bits(int channels, int rate)
    {
        var samples = Enumerable.Range(0, 2000).Select(i => (float)Math.Sin(i * 0.05) * 0.9f).ToArray();
        // Full scale in both directions is where 16-bit conversion could wrap: 1 × 32768 exceeds
        // the largest short, 32767.
        samples[0] = 1f;
        samples[1] = -1f;
        var bytes = WavCodec.Encode(new AudioClip("tone", samples, rate, channels), stamp: 0xFEEDBEEF12345678);

        Assert.True(WavCodec.TryRead(bytes, "tone", out var clip, out ulong stamp, out string error), error);
        Assert.Equal(0xFEEDBEEF12345678, stamp);
        Assert.Equal((channels, rate, samples.Length), (clip.Channels, clip.SampleRate, clip.Samples.Length));
        // Allows one and a half 16-bit steps, which covers rounding and a slightly different scale
        // at the extremes.
        for (int i = 0; i < samples.Length; i++) Assert.True(Math.Abs(samples[i] - clip.Samples[i]) < 1.5f / 32768);
        // The stamp must be readable from the first 64 bytes plus the total file length, without
        // loading the samples.
        Assert.True(WavCodec.TryReadStamp(bytes.AsSpan(0, 64), bytes.Length, out ulong headStamp));
        Assert.Equal(stamp, headStamp);
    }

    public static TheoryData<string, byte[], string> Malformed()
    {
        // 100 samples take 200 bytes, so dropping 50 cuts into the samples, while keeping 30 bytes
        // ends inside the format fields. The edits below rely on the encoder's layout: format tag
        // at 20, channels at 22, bit depth at 34, data chunk name at 52 and its size at 56.
        var good = WavCodec.Encode(new AudioClip("x", new float[100], 32000, 2));
        // Edits a clone, so one row's damage doesn't leak into the next.
        byte[] With(Action<byte[]> edit)
        {
            var copy = (byte[])good.Clone();
            edit(copy);
            return copy;
        }
        return new()
        {
            { "empty", [], "not a RIFF" },
            { "text", "hello, not a sound"u8.ToArray(), "not a RIFF" },
            { "cut in the samples", good[..(good.Length - 50)], "truncated" },
            { "cut in the header", good[..30], "truncated" },
            { "8-bit", With(b => BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(34), 8)), "unsupported format" },
            { "float format", With(b => BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(20), 3)), "unsupported format" },
            { "six channels", With(b => BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(22), 6)), "channel count" },
            { "odd data size", With(b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(56), 397)), "does not fit" },
            { "no data chunk", With(b => b[52] = (byte)'X'), "no sample data" },
        };
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_files_are_refused_with_a_reason(string damage, byte[] file, string reason)
    {
        Assert.False(WavCodec.TryRead(file, "x", out var clip, out _, out string error), damage);
        Assert.Null(clip);
        Assert.Contains(reason, error);
    }
}
