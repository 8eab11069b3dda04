using Casebook.Game.Content;

namespace Casebook.Game.Story;

/// <summary>What the dialogue players write for a line: its text in the player's language and its speaker's name.</summary>
public static class DialogueLines
{
    /// <summary>Shown for a line whose text is empty in the chosen language.</summary>
    public const string MISSING_TRANSLATION = "[MISSING TRANSLATION]";

    /// <summary>The line's text for "fr", "en" or "WOLOF", or <see cref="MISSING_TRANSLATION"/> when that text is empty; empty for any other language.</summary>
    public static string TextIn(DialogueStruct? line, string lang)
    {
        var loc = line?.localization;
        string? text;
        switch (lang)
        {
            case "fr": text = loc?.FR; break;
            case "en": text = loc?.EN; break;
            case "WOLOF": text = loc?.WOLOF; break;
            default: return string.Empty;
        }
        return string.IsNullOrEmpty(text) ? MISSING_TRANSLATION : text;
    }

    /// <summary>The speaker's name from the interface text table, or as written in the record when the table has no entry for it.</summary>
    public static string SpeakerName(string characterName)
    {
        string localized = LocalizationManager.GetLocalizedValue(characterName);
        return localized == LocalizationManager.MISSING_TEXT ? characterName : localized;
    }
}
