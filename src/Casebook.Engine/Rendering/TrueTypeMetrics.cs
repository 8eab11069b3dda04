using System.Collections.Concurrent;

namespace Casebook.Engine;

/// <summary>
/// Horizontal metrics read straight from a TrueType/OpenType font file (tables head, hhea, hmtx, cmap),
/// so headless layout and the desktop renderer measure text identically. No kerning.
/// A code point the font lacks measures like '?' (or the missing glyph when there is no '?').
/// </summary>
public sealed class TrueTypeMetrics : IGlyphMetrics
{
    // Code points below this are answered from a flat array; the rest (rare in the game's texts) from a dictionary.
    private const int FlatRange = 0x3000;

    private readonly CharacterMap m_cmap;
    private readonly ushort[] m_glyphAdvances;
    private readonly float m_fallbackEm;
    private readonly float[] m_flatEm = new float[FlatRange];
    private readonly ConcurrentDictionary<int, float> m_wideEm = new();

    private TrueTypeMetrics(CharacterMap cmap, ushort[] glyphAdvances, int unitsPerEm, int ascender, int descender, int lineGap)
    {
        m_cmap = cmap;
        m_glyphAdvances = glyphAdvances;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;

        int question = cmap.GlyphIndex('?');
        m_fallbackEm = GlyphAdvance(question) / (float)unitsPerEm;
        for (int cp = 0; cp < FlatRange; cp++) m_flatEm[cp] = ComputeEm(cp);
    }

    /// <summary>Font design units per em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>hhea ascender in font units (positive, above the baseline).</summary>
    public int Ascender { get; }

    /// <summary>hhea descender in font units (negative, below the baseline).</summary>
    public int Descender { get; }

    /// <summary>hhea line gap in font units.</summary>
    public int LineGap { get; }

    /// <summary>Reads the font at <paramref name="path"/>. Throws <see cref="IOException"/> or <see cref="InvalidDataException"/> naming the file.</summary>
    public static TrueTypeMetrics Load(string path)
    {
        byte[] data = File.ReadAllBytes(path);
        try
        {
            return FromBytes(data);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"font '{path}': {e.Message}", e);
        }
    }

    /// <summary>Reads the metrics of the font in <paramref name="data"/> (the first face of a collection). Throws <see cref="InvalidDataException"/> on a malformed font.</summary>
    public static TrueTypeMetrics FromBytes(byte[] data)
    {
        var reader = new FontDataReader(data);
        int fontOffset = reader.UInt32(0) == 0x74746366 /* ttcf */ ? (int)reader.UInt32(12) : 0;
        int head = FindTable(reader, fontOffset, "head");
        int hhea = FindTable(reader, fontOffset, "hhea");
        int hmtx = FindTable(reader, fontOffset, "hmtx");
        int cmap = FindTable(reader, fontOffset, "cmap");

        int unitsPerEm = reader.UInt16(head + 18);
        if (unitsPerEm is < 16 or > 16384) throw new InvalidDataException($"unitsPerEm {unitsPerEm} is out of range");
        int metricCount = reader.UInt16(hhea + 34);
        if (metricCount == 0) throw new InvalidDataException("hhea declares no horizontal metrics");

        var advances = new ushort[metricCount];
        reader.Check(hmtx, metricCount * 4L);
        for (int i = 0; i < metricCount; i++) advances[i] = reader.UInt16(hmtx + i * 4);

        return new TrueTypeMetrics(CharacterMap.Read(reader, cmap), advances, unitsPerEm,
            reader.Int16(hhea + 4), reader.Int16(hhea + 6), reader.Int16(hhea + 8));
    }

    /// <summary>Reads the font at <paramref name="path"/>; when it is missing or malformed, logs why and returns <see cref="ApproximateGlyphMetrics"/>.</summary>
    public static IGlyphMetrics LoadOrApproximate(string path)
    {
        try
        {
            return Load(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Font '{path}' could not be read ({e.Message}); laying out text with approximate metrics.");
            return new ApproximateGlyphMetrics();
        }
    }

    /// <summary>True when the font has its own glyph for <paramref name="codePoint"/>.</summary>
    public bool HasGlyph(int codePoint) => m_cmap.GlyphIndex(codePoint) != 0;

    public float Advance(int codePoint, float fontSize)
    {
        if ((uint)codePoint < FlatRange) return m_flatEm[codePoint] * fontSize;
        if (!m_wideEm.TryGetValue(codePoint, out float em))
            em = m_wideEm.GetOrAdd(codePoint, ComputeEm(codePoint));
        return em * fontSize;
    }

    public float LineHeight(float fontSize) => (Ascender - Descender + LineGap) * fontSize / UnitsPerEm;

    public float Ascent(float fontSize) => Ascender * fontSize / UnitsPerEm;

    private float ComputeEm(int codePoint)
    {
        int glyph = m_cmap.GlyphIndex(codePoint);
        return glyph == 0 ? m_fallbackEm : GlyphAdvance(glyph) / (float)UnitsPerEm;
    }

    // Glyphs past the last long metric share its advance (monospaced tails).
    private int GlyphAdvance(int glyph) => m_glyphAdvances[Math.Min(glyph, m_glyphAdvances.Length - 1)];

    private static int FindTable(FontDataReader reader, int fontOffset, string tag)
    {
        uint wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        int count = reader.UInt16(fontOffset + 4);
        for (int i = 0; i < count; i++)
        {
            int record = fontOffset + 12 + i * 16;
            if (reader.UInt32(record) != wanted) continue;
            long offset = reader.UInt32(record + 8), length = reader.UInt32(record + 12);
            reader.Check(offset, length);
            return (int)offset;
        }
        throw new InvalidDataException($"no '{tag}' table");
    }
}
