using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Language;

namespace Casebook.Game.Level;

/// <summary>The texts an item shows in a language: its label in the row and, for the clue, its name in the clue box.</summary>
internal static class ItemLabel
{
    /// <summary>
    /// The label of a listed item: French for "fr", English for "en", Wolof (French where blank) for Wolof, French for
    /// any other code. A blank label would leave its slot looking free, so it falls back to the other language and
    /// then to the item's name, with one warning.
    /// </summary>
    public static string For(EvidenceItemCtrlr item, string lang)
    {
        var loc = item.localization ?? new LocalStruct();
        string label = lang == "en" ? loc.EN : lang == GameLanguage.WOLOF ? GameLanguage.Pick(loc, lang) : loc.FR;
        if (!string.IsNullOrEmpty(label)) return label;
        string fallback = !string.IsNullOrEmpty(loc.EN) ? loc.EN : !string.IsNullOrEmpty(loc.FR) ? loc.FR : item.name;
        Log.Once(LogLevel.Warning, "ItemLabel:" + item.name + ":" + lang,
            "HiddenObjectsManager: item '" + item.name + "' has no label for language '" + lang + "'; showing '" + fallback + "'.");
        return fallback;
    }

    /// <summary>
    /// The clue's name for the clue box: French (or English when blank) for "fr", English for "en", Wolof (or English
    /// when blank) for "WOLOF"; any other code keeps <paramref name="current"/>.
    /// </summary>
    public static string ClueName(LocalStruct? loc, string lang, string current)
    {
        loc ??= new LocalStruct();
        return lang switch
        {
            "fr" => string.IsNullOrEmpty(loc.FR) ? loc.EN : loc.FR,
            "en" => loc.EN,
            "WOLOF" => string.IsNullOrEmpty(loc.WOLOF) ? loc.EN : loc.WOLOF,
            _ => current,
        };
    }
}
