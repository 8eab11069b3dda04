using Casebook.Game.Content;

namespace Casebook.Game.Story;

/// <summary>The lines the dialogue players show: taken in turn, looked up by position, written in the player's language with the speaker's name.</summary>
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

    /// <summary>Takes the next line of <paramref name="queue"/> into <paramref name="sentence"/>; with none left, runs <paramref name="end"/> instead and returns false.</summary>
    public static bool TakeNext(Queue<string> queue, ref string sentence, Action end)
    {
        if (!queue.TryDequeue(out string? next))
        {
            end();
            return false;
        }
        sentence = next;
        return true;
    }

    /// <summary>
    /// A dialogue in play told again in <paramref name="lang"/>, so a language switch loses no place: the lines from
    /// <paramref name="next"/> on are queued anew, and the text of the line on screen (the one before it) is returned.
    /// A player that shows some languages differently gives its own <paramref name="textIn"/>.
    /// </summary>
    public static string Retell(Queue<string> queue, List<DialogueStruct>? lines, int next, string lang, Func<DialogueStruct?, string, string>? textIn = null)
    {
        textIn ??= TextIn;
        queue.Clear();
        if (lines is null) return string.Empty;
        for (int i = Math.Max(next, 0); i < lines.Count; i++) queue.Enqueue(textIn(lines[i], lang));
        return next > 0 && next <= lines.Count ? textIn(lines[next - 1], lang) : string.Empty;
    }

    /// <summary>The line at <paramref name="index"/> of <paramref name="lines"/>, or null past its end or without lines.</summary>
    public static DialogueStruct? At(List<DialogueStruct>? lines, int index) =>
        lines is not null && index < lines.Count ? lines[index] : null;

    /// <summary>The speaker's name from the interface text table, or as written in the record when the table has no entry for it.</summary>
    public static string SpeakerName(string characterName)
    {
        string localized = LocalizationManager.GetLocalizedValue(characterName);
        return localized == LocalizationManager.MISSING_TEXT ? characterName : localized;
    }
}
