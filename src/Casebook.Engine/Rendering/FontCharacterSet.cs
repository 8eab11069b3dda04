namespace Casebook.Engine;

/// <summary>
/// The code points the game's texts may use and the on-screen fonts therefore carry:
/// Basic Latin, Latin-1 Supplement, Latin Extended-A and the typographic punctuation of French and English text.
/// </summary>
public static class FontCharacterSet
{
    private static readonly int[] s_punctuation =
    {
        0x2009, // thin space
        0x2013, 0x2014, // en and em dash
        0x2018, 0x2019, 0x201A, 0x201B, 0x201C, 0x201D, 0x201E, // quotes
        0x2022, 0x2026, // bullet, ellipsis
        0x202F, // narrow no-break space (French number grouping and punctuation)
        0x2039, 0x203A, // single guillemets
        0x20AC, // euro
    };

    /// <summary>All code points in ascending order.</summary>
    public static IReadOnlyList<int> CodePoints { get; } = Build();

    /// <summary>True when <paramref name="codePoint"/> is one the fonts carry.</summary>
    public static bool Contains(int codePoint) =>
        codePoint is >= 0x20 and <= 0x7E or >= 0xA0 and <= 0x17F || Array.IndexOf(s_punctuation, codePoint) >= 0;

    private static int[] Build()
    {
        var list = new List<int>();
        for (int cp = 0x20; cp <= 0x7E; cp++) list.Add(cp);
        for (int cp = 0xA0; cp <= 0x17F; cp++) list.Add(cp);
        list.AddRange(s_punctuation);
        return list.ToArray();
    }
}
