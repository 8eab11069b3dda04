using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The colours of a backdrop by role. Each kind names what its palette entries paint (see <see cref="BackdropPainter"/>)
/// and which of them are accents, used in turn for awnings, façades, boats or rugs; entries past the kind's roles are
/// extra accents. A missing entry takes the kind's default; an entry that is not a colour is logged and replaced by it.
/// </summary>
internal sealed class BackdropPalette
{
    private readonly Color[] m_roles;
    private readonly Color[] m_accents;

    public BackdropPalette(IReadOnlyList<string>? entries, string[] defaults, int[] accentRoles, string file)
    {
        var given = entries ?? Array.Empty<string>();
        m_roles = new Color[defaults.Length];
        for (int i = 0; i < defaults.Length; i++) m_roles[i] = Read(given, i, defaults[i], file);
        var accents = new List<Color>();
        foreach (int role in accentRoles) accents.Add(m_roles[role]);
        for (int i = defaults.Length; i < given.Count; i++)
            if (Color.TryParseHex(given[i], out var extra)) accents.Add(extra with { A = 1f });
            else Log.Warning($"{file}: backdrop palette entry {i} '{given[i]}' is not a colour (\"#RRGGBB\"); left out.");
        if (accents.Count == 0) accents.Add(Color.White);
        m_accents = accents.ToArray();
    }

    /// <summary>The colour of role <paramref name="role"/>.</summary>
    public Color this[int role] => m_roles[role];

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
