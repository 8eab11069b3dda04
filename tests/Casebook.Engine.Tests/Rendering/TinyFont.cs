/*
 * Assembles a small TrueType file in memory, with every number in big-endian order. Build makes
 * the four tables, Sfnt puts a directory in front of them, and a collection header can precede the
 * whole. Cmap wraps the character maps from Format4 and Format12, which must agree on the glyph of
 * each character they share. Fields that are not written, such as checksums, stay zero.
 */
using System.Buffers.Binary;

namespace Casebook.Engine.Tests.Rendering;

/// <summary>
/// Writes a minimal font file (head, hhea, hmtx, cmap) with known numbers, so the reader is checked
/// against exact values rather than whatever a real font happens to contain.
/// Glyphs: 0 missing, 1 '?', 2 'A', 3 'B', 4 'é' (through a glyph id array), 5 U+1F600 (format 12 only).
/// </summary>
internal static class TinyFont
{
    public const int UnitsPerEm = 2048;
    /// <summary>
    /// Descender is negative; WriteU16 stores it in two's complement, -500 as 0xFE0C.
    /// </summary>
    public const short Ascender = 1900, Descender = -500, LineGap = 100;

    /// <summary>Advances of glyphs 0..4; glyph 5 lies past the long metrics and shares glyph 4's advance.</summary>
    public static readonly ushort[] Advances = { 500, 550, 600, 610, 620 };

    /// <summary>
    /// Without format 12, U+1F600 has no mapping, as format 4 covers 16-bit codes only. Without the
    /// question mark, glyph 1 and its advance remain but no character leads to them.
    /// </summary>
    public static byte[] Build(bool withFormat12 = true, bool withQuestionMark = true, bool asCollection = false)
    {
        // Kept in ascending tag order, as the sfnt directory requires.
        var tables = new List<(string Tag, byte[] Data)>
        {
            ("cmap", Cmap(withFormat12, withQuestionMark)),
            ("head", Head()),
            ("hhea", Hhea()),
            ("hmtx", Hmtx()),
        };
        // The 16 bytes kept free hold the collection header of four 32-bit fields; table offsets
        // must count them, since they are measured from the start of the file.
        byte[] font = Sfnt(tables, asCollection ? 16 : 0);
        if (asCollection)
        {
            WriteU32(font, 0, 0x74746366); // ttcf header pointing at the one face
            WriteU32(font, 4, 0x00010000);
            WriteU32(font, 8, 1);
            WriteU32(font, 12, 16);
        }
        return font;
    }

    // The font's table directory placed at baseOffset, table offsets absolute.
    private static byte[] Sfnt(List<(string Tag, byte[] Data)> tables, int baseOffset)
    {
        int dirSize = 12 + tables.Count * 16;
        // Each table is padded to a multiple of four bytes: 54 becomes 56. The directory records
        // the unpadded length.
        int size = baseOffset + dirSize + tables.Sum(t => (t.Data.Length + 3) & ~3);
        var buf = new byte[size];
        WriteU32(buf, baseOffset, 0x00010000);
        WriteU16(buf, baseOffset + 4, tables.Count);
        int at = baseOffset + dirSize;
        for (int i = 0; i < tables.Count; i++)
        {
            int rec = baseOffset + 12 + i * 16;
            for (int c = 0; c < 4; c++) buf[rec + c] = (byte)tables[i].Tag[c];
            WriteU32(buf, rec + 8, (uint)at);
            WriteU32(buf, rec + 12, (uint)tables[i].Data.Length);
            tables[i].Data.CopyTo(buf, at);
            at += (tables[i].Data.Length + 3) & ~3;
        }
        return buf;
    }

    private static byte[] Head()
    {
        var b = new byte[54];
        WriteU32(b, 0, 0x00010000);
        WriteU16(b, 18, UnitsPerEm);
        return b;
    }

    private static byte[] Hhea()
    {
        var b = new byte[36];
        WriteU32(b, 0, 0x00010000);
        WriteU16(b, 4, Ascender);
        WriteU16(b, 6, Descender);
        WriteU16(b, 8, LineGap);
        // The number of full metric entries, five, which is what puts glyph 5 past the long
        // metrics.
        WriteU16(b, 34, Advances.Length);
        return b;
    }

    private static byte[] Hmtx()
    {
        var b = new byte[Advances.Length * 4 + 2]; // glyph 5 has only a left side bearing
        for (int i = 0; i < Advances.Length; i++) WriteU16(b, i * 4, Advances[i]);
        return b;
    }

    private static byte[] Cmap(bool withFormat12, bool withQuestionMark)
    {
        byte[] f4 = Format4(withQuestionMark);
        byte[]? f12 = withFormat12 ? Format12(withQuestionMark) : null;
        int count = f12 is null ? 1 : 2;
        var b = new byte[4 + count * 8 + f4.Length + (f12?.Length ?? 0)];
        WriteU16(b, 2, count);
        // Subtable offsets count from the start of cmap: with two records of 8 bytes the first
        // subtable begins at 20.
        int at = 4 + count * 8;
        WriteRecord(b, 4, 3, 1, at);
        f4.CopyTo(b, at);
        if (f12 is not null)
        {
            WriteRecord(b, 12, 3, 10, at + f4.Length);
            f12.CopyTo(b, at + f4.Length);
        }
        return b;
    }

    private static void WriteRecord(byte[] b, int at, int platform, int encoding, int offset)
    {
        WriteU16(b, at, platform);
        WriteU16(b, at + 2, encoding);
        WriteU32(b, at + 4, (uint)offset);
    }

    // Segments: ['?'] by delta (optional), ['A'..'B'] by delta, ['é'] through the glyph id array, terminal 0xFFFF.
    private static byte[] Format4(bool withQuestionMark)
    {
        var segs = new List<(int Start, int End, int Delta, bool ViaArray)>();
        // A glyph is the code plus the delta, modulo 65536: '?' is 63 and 63 - 62 = 1. For 'A' and
        // 'B' the delta is -63, which gives 2 and 3.
        if (withQuestionMark) segs.Add(('?', '?', 1 - '?', false));
        segs.Add(('A', 'B', 2 - 'A', false));
        segs.Add((0xE9, 0xE9, 0, true));
        // The required closing segment; 0xFFFF + 1 wraps to glyph 0, the missing glyph.
        segs.Add((0xFFFF, 0xFFFF, 1, false));
        int n = segs.Count;
        // 14 bytes of header, 2 of padding, 8 per segment and 2 for the single glyph id.
        var b = new byte[16 + n * 8 + 2];
        WriteU16(b, 0, 4);
        WriteU16(b, 2, b.Length);
        // The format stores twice the segment count.
        WriteU16(b, 6, n * 2);
        // The four arrays follow one another; the extra 2 after the end codes skips the reserved
        // padding field.
        int ends = 14, starts = ends + n * 2 + 2, deltas = starts + n * 2, ranges = deltas + n * 2, glyphIds = ranges + n * 2;
        for (int i = 0; i < n; i++)
        {
            WriteU16(b, ends + i * 2, segs[i].End);
            WriteU16(b, starts + i * 2, segs[i].Start);
            WriteU16(b, deltas + i * 2, (ushort)(short)segs[i].Delta);
            // The offset counts from its own slot. With four segments the slot for 'é' is at 44
            // and the glyph ids start at 48, so 4 is stored. Zero in the other slots means that
            // the delta alone applies.
            if (segs[i].ViaArray) WriteU16(b, ranges + i * 2, glyphIds - (ranges + i * 2));
        }
        WriteU16(b, glyphIds, 4);
        return b;
    }

    private static byte[] Format12(bool withQuestionMark)
    {
        // Groups must stay in ascending order of code. Glyphs count up within a group, so 'B' gets
        // 3.
        var groups = new List<(uint Start, uint End, uint Glyph)>();
        if (withQuestionMark) groups.Add(('?', '?', 1));
        groups.Add(('A', 'B', 2));
        groups.Add((0xE9, 0xE9, 4));
        groups.Add((0x1F600, 0x1F600, 5));
        var b = new byte[16 + groups.Count * 12];
        WriteU16(b, 0, 12);
        WriteU32(b, 4, (uint)b.Length);
        WriteU32(b, 12, (uint)groups.Count);
        for (int i = 0; i < groups.Count; i++)
        {
            WriteU32(b, 16 + i * 12, groups[i].Start);
            WriteU32(b, 20 + i * 12, groups[i].End);
            WriteU32(b, 24 + i * 12, groups[i].Glyph);
        }
        return b;
    }

    /// <summary>
    /// The cast keeps the low 16 bits, which lets negative values pass through as two's complement.
    /// </summary>
    private static void WriteU16(byte[] b, int at, int v) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), (ushort)v);

    private static void WriteU32(byte[] b, int at, uint v) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), v);
}
