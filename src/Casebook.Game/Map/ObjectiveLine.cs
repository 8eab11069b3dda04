using System.Globalization;
using Casebook.Game.Content;
using Casebook.Game.Core.Language;

namespace Casebook.Game.Map;

/// <summary>The current-objective line a frontier card writes, built in code in French and English.</summary>
public static class ObjectiveLine
{
    /// <summary>
    /// The first matching line: nothing once the game is finished, the next chapter once the clue is analysed, the
    /// stars still missing or the analysis once it is found, otherwise the level to play. French, English and Wolof
    /// have their own lines; other codes get the English next-chapter line, "..." for the analysis, and empty lines otherwise.
    /// </summary>
    public static string For(string lang, bool gameFinished, bool clueFound, bool clueAnalyzed, int balance, int cost,
        int chapterIndex, LocalStruct levelName)
    {
        bool fr = lang == "fr", en = lang == "en", wo = lang == GameLanguage.WOLOF;
        if (gameFinished) return string.Empty;
        if (clueFound && clueAnalyzed)
            return (fr ? "Aller au chapitre " : wo ? "Dem ci saar " : "Go to chapter ") + Number(chapterIndex + 2);
        if (clueFound && balance < cost)
        {
            int k = cost - balance;
            if (fr) return "Obtenir " + Number(k) + (k == 1 ? " étoile" : " étoiles");
            if (en) return "Get " + Number(k) + (k == 1 ? " star" : " stars");
            if (wo) return "Am " + Number(k) + " biddiiw";
            return string.Empty;
        }
        if (clueFound) return fr ? "Analyser l'indice" : en ? "Analyze the clue" : wo ? "Saytu firnde bi" : "...";
        if (fr) return "Aller à : " + levelName.FR;
        if (en) return "Go to: " + levelName.EN;
        if (wo) return "Dem ca : " + GameLanguage.Pick(levelName, lang);
        return string.Empty;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
