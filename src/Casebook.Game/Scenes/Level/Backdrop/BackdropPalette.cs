using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The colours of a backdrop by role. Entries 0 to 3 are the kind's four main surfaces (see
/// <see cref="BackdropPainter"/>); entries from 4 on are accents (awnings, façades, boats, rugs) used in turn. A missing
/// entry takes the kind's own default; an entry that is not a colour is logged and replaced by that default.
/// </summary>
internal sealed class BackdropPalette
{
    private readonly Color[] m_main = new Color[4];
    private readonly Color[] m_accents;

    public BackdropPalette(IReadOnlyList<string>? entries, string[] defaults, string file)
    {
        var given = entries ?? Array.Empty<string>();
        for (int i = 0; i < m_main.Length; i++) m_main[i] = Read(given, i, defaults[i], file);
        var accents = new List<Color>();
        for (int i = 4; i < given.Count; i++) accents.Add(Read(given, i, defaults[4 + (i - 4) % (defaults.Length - 4)], file));
        if (accents.Count == 0)
            for (int i = 4; i < defaults.Length; i++) accents.Add(Color.Hex(defaults[i]));
        m_accents = accents.ToArray();
    }

    /// <summary>Main surface colour 0 to 3.</summary>
    public Color this[int role] => m_main[role];

    /// <summary>Accent colour <paramref name="i"/>, cycling through the accents.</summary>
    public Color Accent(int i) => m_accents[((i % m_accents.Length) + m_accents.Length) % m_accents.Length];

    public int AccentCount => m_accents.Length;

    /// <summary>The colour darkened (factor below 1) or brightened (above 1), alpha kept.</summary>
    public static Color Shade(Color c, float factor) =>
        new(Mathf.Clamp01(c.R * factor), Mathf.Clamp01(c.G * factor), Mathf.Clamp01(c.B * factor), c.A);

    /// <summary>The colour moved a share <paramref name="t"/> towards white.</summary>
    public static Color Light(Color c, float t) => Color.Lerp(c, Color.White, t) with { A = c.A };

    /// <summary>The colour moved a share <paramref name="t"/> towards <paramref name="other"/>.</summary>
    public static Color Mix(Color c, Color other, float t) => Color.Lerp(c, other, t) with { A = c.A };

    private static Color Read(IReadOnlyList<string> given, int i, string fallback, string file)
    {
        if (i >= given.Count) return Color.Hex(fallback);
        if (Color.TryParseHex(given[i], out var c)) return c with { A = 1f };
        Log.Warning($"{file}: backdrop palette entry {i} '{given[i]}' is not a colour (\"#RRGGBB\"); using {fallback}.");
        return Color.Hex(fallback);
    }
}
