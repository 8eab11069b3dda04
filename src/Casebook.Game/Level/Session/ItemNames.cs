using Casebook.Game.Content;
using Casebook.Game.Core.Language;

namespace Casebook.Game.Level;

/// <summary>An item's names in the game's three languages, tagged by language, for the label peek: a blank name is left out.</summary>
internal static class ItemNames
{
    private static readonly string[] Languages = { GameLanguage.FRENCH, GameLanguage.ENGLISH, GameLanguage.WOLOF };

    /// <summary>The names in the two languages other than <paramref name="lang"/> (any other code counts as French).</summary>
    public static List<(string Tag, string Name)> Others(LocalStruct? loc, string lang)
    {
        string shown = Array.IndexOf(Languages, lang) >= 0 ? lang : GameLanguage.FRENCH;
        return Named(loc, l => l != shown);
    }

    /// <summary>The names in all three languages, French, English, Wolof.</summary>
    public static List<(string Tag, string Name)> All(LocalStruct? loc) => Named(loc, _ => true);

    /// <summary>The short tag a language's line carries: "FR", "EN" or "WO".</summary>
    public static string Tag(string lang) => lang == GameLanguage.WOLOF ? "WO" : lang.ToUpperInvariant();

    private static List<(string Tag, string Name)> Named(LocalStruct? loc, Func<string, bool> wanted)
    {
        loc ??= new LocalStruct();
        var lines = new List<(string, string)>(3);
        foreach (var lang in Languages)
        {
            if (!wanted(lang)) continue;
            string name = lang switch { GameLanguage.FRENCH => loc.FR, GameLanguage.ENGLISH => loc.EN, _ => loc.WOLOF };
            if (!string.IsNullOrWhiteSpace(name)) lines.Add((Tag(lang), name));
        }
        return lines;
    }
}
