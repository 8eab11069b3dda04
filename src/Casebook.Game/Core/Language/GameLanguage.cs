using Casebook.Game.Content;

namespace Casebook.Game.Core.Language;

/// <summary>
/// The three languages a player can choose and the codes they store. Wolof is stored as "WOLOF", the code the story
/// records and players read; the interface tables know it as "wolof".
/// </summary>
public static class GameLanguage
{
    public const string FRENCH = "fr";
    public const string ENGLISH = "en";
    public const string WOLOF = "WOLOF";

    /// <summary>The interface tables' name for Wolof, also the name of its text file.</summary>
    public const string WOLOF_TABLE = "wolof";

    /// <summary>Whether the code is one a player can choose.</summary>
    public static bool IsChoosable(string lang) => lang is FRENCH or ENGLISH or WOLOF;

    /// <summary>A record's text in the language, Wolof falling back to French then English where the record leaves it blank.</summary>
    public static string Pick(LocalStruct? loc, string lang)
    {
        if (loc is null) return string.Empty;
        return lang switch
        {
            FRENCH => loc.FR,
            ENGLISH => loc.EN,
            WOLOF => FirstOf(loc.WOLOF, loc.FR, loc.EN),
            _ => string.Empty,
        };
    }

    /// <summary>An objective's description in the language: English for "en", Wolof (or French when blank) for Wolof, French otherwise.</summary>
    public static string Pick(ObjectiveDecriptionStruct? text, string lang)
    {
        if (text is null) return string.Empty;
        return lang switch
        {
            ENGLISH => text.en,
            WOLOF => FirstOf(text.wolof, text.fr, text.en),
            _ => text.fr,
        };
    }

    private static string FirstOf(params string[] texts)
    {
        foreach (var t in texts)
            if (!string.IsNullOrEmpty(t)) return t;
        return string.Empty;
    }
}
