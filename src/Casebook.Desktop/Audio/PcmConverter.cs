namespace Casebook.Desktop.Audio;

/// <summary>Turns a clip's float samples into the 16-bit integers the device takes.</summary>
internal static class PcmConverter
{
    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        return (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }

    /// <summary>Converts <paramref name="destination"/>.Length samples starting at <paramref name="start"/>.</summary>
    public static void Convert(ReadOnlySpan<float> source, int start, Span<short> destination)
    {
        var src = source.Slice(start, destination.Length);
        for (int i = 0; i < src.Length; i++) destination[i] = ToPcm16(src[i]);
    }
}
