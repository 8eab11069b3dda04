namespace Casebook.Game.Audio.Synthesis;

/// <summary>FNV-1a over the UTF-16 code units of a string: the same value on every machine, runtime and run.</summary>
internal static class StableHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(string text)
    {
        ulong h = Offset;
        foreach (char c in text)
        {
            h ^= c;
            h *= Prime;
        }
        return h;
    }

    /// <summary>Folds a number into a hash, for seeds and stamps derived from several values.</summary>
    public static ulong Mix(ulong hash, ulong value)
    {
        for (int i = 0; i < 8; i++)
        {
            hash ^= (value >> (8 * i)) & 0xFF;
            hash *= Prime;
        }
        return hash;
    }
}
