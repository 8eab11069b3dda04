namespace Casebook.Engine;

/// <summary>
/// The cmap of a TrueType font: code point to glyph index, from a format 12 (full Unicode)
/// or format 4 (Basic Multilingual Plane) subtable.
/// </summary>
internal sealed class CharacterMap
{
    private readonly FontDataReader m_reader;
    private readonly int m_offset;
    private readonly int m_format;

    private CharacterMap(FontDataReader reader, int offset, int format)
    {
        m_reader = reader;
        m_offset = offset;
        m_format = format;
    }

    /// <summary>Picks the best Unicode subtable of the cmap table at <paramref name="tableOffset"/>.</summary>
    public static CharacterMap Read(FontDataReader reader, int tableOffset)
    {
        int count = reader.UInt16(tableOffset + 2);
        int best = -1, bestFormat = 0, bestRank = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int record = tableOffset + 4 + i * 8;
            int platform = reader.UInt16(record), encoding = reader.UInt16(record + 2);
            int offset = tableOffset + (int)reader.UInt32(record + 4);
            int format = reader.UInt16(offset);
            int rank = Rank(platform, encoding, format);
            if (rank < bestRank)
            {
                best = offset;
                bestFormat = format;
                bestRank = rank;
            }
        }
        if (best < 0) throw new InvalidDataException("font has no Unicode cmap subtable of format 4 or 12");
        // Check the lookup arrays once here so lookups never read past the file.
        if (bestFormat == 12) reader.Check(best + 16, reader.UInt32(best + 12) * 12L);
        else reader.Check(best + 14, reader.UInt16(best + 6) * 4L + 2);
        return new CharacterMap(reader, best, bestFormat);
    }

    // Lower is better: full-repertoire format 12 first, then the BMP format 4; other subtables are unusable.
    private static int Rank(int platform, int encoding, int format)
    {
        bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
        if (!unicode) return int.MaxValue;
        return format switch { 12 => 0, 4 => 1, _ => int.MaxValue };
    }

    /// <summary>The glyph index of <paramref name="codePoint"/>, or 0 (the missing glyph).</summary>
    public int GlyphIndex(int codePoint)
    {
        if (codePoint < 0) return 0;
        return m_format == 12 ? Format12(codePoint) : Format4(codePoint);
    }

    private int Format12(int codePoint)
    {
        long groups = m_reader.UInt32(m_offset + 12);
        long lo = 0, hi = groups - 1;
        uint cp = (uint)codePoint;
        while (lo <= hi)
        {
            long mid = (lo + hi) >> 1;
            int g = m_offset + 16 + (int)mid * 12;
            uint start = m_reader.UInt32(g), end = m_reader.UInt32(g + 4);
            if (cp < start) hi = mid - 1;
            else if (cp > end) lo = mid + 1;
            else return (int)(m_reader.UInt32(g + 8) + (cp - start));
        }
        return 0;
    }

    private int Format4(int codePoint)
    {
        if (codePoint > 0xFFFF) return 0;
        int segCount = m_reader.UInt16(m_offset + 6) / 2;
        int endCodes = m_offset + 14;
        int startCodes = endCodes + segCount * 2 + 2;
        int deltas = startCodes + segCount * 2;
        int rangeOffsets = deltas + segCount * 2;

        int lo = 0, hi = segCount - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (m_reader.UInt16(endCodes + mid * 2) < codePoint) lo = mid + 1;
            else hi = mid;
        }
        if (segCount == 0 || m_reader.UInt16(endCodes + lo * 2) < codePoint) return 0;
        int start = m_reader.UInt16(startCodes + lo * 2);
        if (codePoint < start) return 0;

        int delta = m_reader.Int16(deltas + lo * 2);
        int rangeOffsetAt = rangeOffsets + lo * 2;
        int rangeOffset = m_reader.UInt16(rangeOffsetAt);
        if (rangeOffset == 0) return (codePoint + delta) & 0xFFFF;
        // The glyph id array is addressed relative to the range offset's own position.
        int glyphAt = rangeOffsetAt + rangeOffset + (codePoint - start) * 2;
        if (glyphAt + 2 > m_reader.Length) return 0;
        int glyph = m_reader.UInt16(glyphAt);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }
}
