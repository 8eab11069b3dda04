using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Core.Localization;
using Casebook.Game.Core.Navigation;

namespace Casebook.Game.Level;

/// <summary>Shows the running score with thousands grouping in the current language's culture.</summary>
public sealed class ScoreDisplay : Behaviour
{
    private Text? m_text;

    // What the text shows now, so it is formatted again only when the score or the language changes.
    private int m_shownScore = -1;
    private string m_shownLang = "\0";

    /// <summary>Writes the running score into this object's text.</summary>
    protected override void Update()
    {
        m_text ??= GetComponent<Text>();
        if (m_text is null)
        {
            Log.Once(LogLevel.Warning, "ScoreDisplay.noText", "ScoreDisplay: '" + Name + "' has no text to show the score in.");
            return;
        }
        int amount = Score.Instance?.ScoreAmount ?? 0;
        string lang = GameStateManager.CurrentLanguage;
        if (amount == m_shownScore && lang == m_shownLang) return;
        m_shownScore = amount;
        m_shownLang = lang;
        m_text.Value = amount.ToString("N0", CultureOf(lang));
    }

    /// <summary>
    /// The culture of a language code: "fr-FR" and "en-US"; Wolof takes the French grouping, as its labels are the
    /// French ones; another code is asked of the platform, and an unknown one keeps the current culture.
    /// </summary>
    internal static CultureInfo CultureOf(string lang)
    {
        switch (lang)
        {
            case "fr":
                return CultureInfo.GetCultureInfo("fr-FR");
            case "WOLOF":
                return LocalizationManager.WolofCulture;
            case "en":
                return CultureInfo.GetCultureInfo("en-US");
            case "":
                return CultureInfo.CurrentCulture;
        }
        try
        {
            return CultureInfo.GetCultureInfo(lang);
        }
        catch (CultureNotFoundException)
        {
            Log.Once(LogLevel.Warning, "ScoreDisplay.culture:" + lang, "ScoreDisplay: no culture for language '" + lang + "'; the current one is used.");
            return CultureInfo.CurrentCulture;
        }
    }
}
