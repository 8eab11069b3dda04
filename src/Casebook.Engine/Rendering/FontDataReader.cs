namespace Casebook.Engine;

/// <summary>Bounds-checked big-endian reads over a font file; a read past the end throws <see cref="InvalidDataException"/>.</summary>
internal readonly struct FontDataReader
{
    private readonly byte[] m_data;

    public FontDataReader(byte[] data) => m_data = data;

    public int Length => m_data.Length;

    public ushort UInt16(int offset)
    {
        Check(offset, 2);
        return (ushort)((m_data[offset] << 8) | m_data[offset + 1]);
    }

    public short Int16(int offset) => (short)UInt16(offset);

    public uint UInt32(int offset)
    {
        Check(offset, 4);
        return ((uint)m_data[offset] << 24) | ((uint)m_data[offset + 1] << 16) | ((uint)m_data[offset + 2] << 8) | m_data[offset + 3];
    }

    /// <summary>Throws unless <paramref name="count"/> bytes from <paramref name="offset"/> lie inside the file.</summary>
    public void Check(long offset, long count)
    {
        if (offset < 0 || count < 0 || offset + count > m_data.Length)
            throw new InvalidDataException($"font data truncated (needs bytes {offset}..{offset + count} of {m_data.Length})");
    }
}
