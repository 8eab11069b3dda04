namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// One-bar patterns, one character per step (12 for 12/8, 16 for 4/4). Drums: B bass, T tone, S slap, lower case for a
/// ghost stroke, '.' rest. Bass: R root, F fifth, O octave, A approach to the next chord. Bell: x strike.
/// Arpeggios: indexes into the chord's tones, lowest first.
/// </summary>
internal static class Patterns
{
    public static readonly string[] Djembe12 = ["S..TT.S..TT.", "B.sTT.B.sTT.", "B..TS.TtS.T."];
    public static readonly string[] Djembe16 = ["B...S.T.B.T.S.t.", "B.t.S.TtB.T.S.TT", "B..tS..tB.t.S..T"];
    public static readonly string[] DjembeFill12 = ["S.SS.STTTSSB", "TTSTTSSSSB.B"];
    public static readonly string[] DjembeFill16 = ["S.SSTTS.SSTTB.B.", "TTSSTTSSSSSSB..."];
    public static readonly string[] Sabar12 = ["S.....T.S...", "..S..T..S.TT"];
    public static readonly string[] Sabar16 = ["......S...T.S...", "S.....T...S.T..."];
    public static readonly string[] SabarFill12 = ["SSTSSTSSTS.S"];
    public static readonly string[] SabarFill16 = ["S.SS.SS.TTSSS.S."];

    /// <summary>The standard bell time line of 12/8 drumming.</summary>
    public const string Bell12 = "x.x.xx.x.x.x";

    /// <summary>Three-two clave, the time line of 4/4.</summary>
    public const string Bell16 = "x..x..x...x.x...";

    public static readonly string[] Bass12 = ["R.....F..R..", "R..R..F...A.", "R.....R.F..."];
    public static readonly string[] Bass16 = ["R.....R...F...A.", "R..R..F.O..R..A.", "R.......F.....R."];

    public static readonly int[][] Arp12 = [[0, 3, 2, 4, 1, 3, 0, 3, 2, 5, 1, 4], [0, 2, 4, 3, 5, 4, 1, 3, 5, 4, 6, 5]];
    public static readonly int[][] Arp8 = [[0, 2, 4, 3, 1, 3, 5, 3], [0, 3, 2, 4, 1, 4, 3, 5]];

    /// <summary>Balafon accompaniment cells: onset steps of one bar paired with chord-tone indexes.</summary>
    public static readonly (int[] Steps, int[] Tones)[] Ostinato12 =
    [
        ([0, 2, 3, 5, 6, 8, 9, 11], [1, 0, 2, 1, 1, 0, 3, 2]),
        ([0, 3, 4, 6, 7, 9, 10], [2, 1, 0, 2, 1, 3, 1]),
    ];

    public static readonly (int[] Steps, int[] Tones)[] Ostinato16 =
    [
        ([0, 3, 6, 8, 10, 12, 14], [1, 2, 0, 1, 2, 3, 1]),
        ([0, 2, 3, 6, 8, 10, 11, 14], [2, 1, 0, 1, 2, 1, 3, 2]),
    ];

    public static T Pick<T>(T[] options, int index) => options[(index % options.Length + options.Length) % options.Length];
}
