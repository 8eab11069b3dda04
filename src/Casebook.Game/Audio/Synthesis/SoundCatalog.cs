namespace Casebook.Game.Audio.Synthesis;

/// <summary>Names of every clip the synthesizer makes. Game code and content address sounds by these exact strings.</summary>
public static class SoundCatalog
{
    /// <summary>Looping music tracks, each at least 30 s long.</summary>
    public static IReadOnlyList<string> Music { get; } = Array.AsReadOnly(new[]
    {
        "intro game", "IntroGame", "discussion",
        "Musique 01", "Musique 02", "Musique 03", "Musique 04", "Musique 05", "Musique 06", "Musique 07", "Musique 08",
        "Map 01", "Map 02", "Map 03",
        "MiniGame", "Epilogue", "Credits",
        "Music/RoyaltyFree/tribal-adventures", "Music/RoyaltyFree/flower-of-the-east",
        "Music/Tembal/Tembal - FLUTE + BALAFON", "Music/Tembal/Tembal FLUTE + BALAFON + KORA",
        "Music/Mivane/Mivane_Kerval_Mama_atingi", "Music/Mivane/Mivane_Kerval_mysterious",
        "Music/RoyaltyFree/desert-night",
    });

    /// <summary>Short one-shot effects.</summary>
    public static IReadOnlyList<string> Effects { get; } = Array.AsReadOnly(new[]
    {
        "WinGame", "LoseGame", "TickButton", "sfx/WinGame", "sfx/LoseGame", "sfx/TickButton",
        "Combo", "HintReady", "Hint", "StarFill", "StarEarned", "Coin", "Whoosh", "Unlock", "PageTurn", "Typing",
        "Victory", "Fail", "Analyse", "Toast", "LevelUp", "Correct", "Wrong",
    }.Concat(MiniGames.MiniGameSounds.All).ToArray());

    /// <summary>Music first, then effects.</summary>
    public static IReadOnlyList<string> All { get; } = Array.AsReadOnly(Music.Concat(Effects).ToArray());

    private static readonly HashSet<string> s_music = new(Music, StringComparer.Ordinal);
    private static readonly HashSet<string> s_all = new(All, StringComparer.Ordinal);

    /// <summary>True for a looping music track.</summary>
    public static bool IsMusic(string name) => s_music.Contains(name);

    /// <summary>True for any clip the synthesizer knows (names are case-sensitive).</summary>
    public static bool Contains(string name) => s_all.Contains(name);
}
