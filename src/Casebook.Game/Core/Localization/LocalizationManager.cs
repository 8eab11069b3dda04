using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;
using Vornik;

namespace Casebook.Game.Core.Localization;

/// <summary>
/// The game's interface text table, following the player's language. Its state is class-wide (one table per running
/// game): the table, the ready flag and the culture used to format numbers. A component instance only triggers
/// <see cref="Init"/> when created.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    public const string MISSING_TEXT = "Localized text not found";
    public const string LANGUAGE_CODE_ENGLISH = "en";
    public const string LANGUAGE_CODE_FRENCH = "fr";

    private sealed class TableState
    {
        public Dictionary<string, string> localizedText = new(StringComparer.Ordinal);
        public bool s_isInitialized;
        public CultureInfo s_cultureInfo = CultureInfo.GetCultureInfo("en-US");
    }

    private static TableState S => GameHost.Current.GetState<TableState>();

    /// <summary>The culture numbers are formatted with.</summary>
    public static CultureInfo Culture => S.s_cultureInfo;

    protected override void Awake() => Init();

    /// <summary>One-time start-up: chooses the language at the very first start from the device language, then loads its table.</summary>
    public static void Init()
    {
        var s = S;
        if (s.s_isInitialized) return;
        var lang = GameStateManager.Instance!.m_persistentLang;
        switch (lang.Get())
        {
            case "":
                lang.Set(GameHost.Current.SystemLanguage == "fr" ? LANGUAGE_CODE_FRENCH : LANGUAGE_CODE_ENGLISH);
                break;
            case GameLanguage.WOLOF_TABLE:
                // The tables' name for Wolof, kept by older stores: the records' code is the one every player reads.
                lang.Set(GameLanguage.WOLOF);
                break;
        }
        Load(lang.Get());
    }

    /// <summary>Reloads the table for the language now stored.</summary>
    public static void ChangeLanguage() => Load(GameStateManager.CurrentLanguage);

    /// <summary>
    /// The table and number culture of a language code: French and English their own; Wolof its table over the French
    /// one over the English one, so a key Wolof lacks reads in French, then English; any other code English.
    /// </summary>
    private static void Load(string lang)
    {
        var s = S;
        switch (lang)
        {
            case LANGUAGE_CODE_FRENCH:
                s.s_cultureInfo = CultureInfo.GetCultureInfo("fr-FR");
                LoadLocalizedText("fr");
                break;
            case GameLanguage.WOLOF:
            case GameLanguage.WOLOF_TABLE:
                s.s_cultureInfo = WolofCulture;
                LoadLocalizedText("en");
                var english = s.localizedText;
                LoadLocalizedText("fr");
                var french = s.localizedText;
                LoadLocalizedText(GameLanguage.WOLOF_TABLE);
                foreach (var (key, value) in french) s.localizedText.TryAdd(key, value);
                foreach (var (key, value) in english) s.localizedText.TryAdd(key, value);
                break;
            default:
                s.s_cultureInfo = CultureInfo.GetCultureInfo("en-US");
                LoadLocalizedText("en");
                break;
        }
    }

    /// <summary>"wo-SN" with the French digit grouping, the one Wolof readers see on Senegalese prices and scores.</summary>
    public static CultureInfo WolofCulture { get; } = MakeWolofCulture();

    private static CultureInfo MakeWolofCulture()
    {
        var culture = (CultureInfo)CultureInfo.GetCultureInfo("wo-SN").Clone();
        culture.NumberFormat = (NumberFormatInfo)CultureInfo.GetCultureInfo("fr-FR").NumberFormat.Clone();
        return CultureInfo.ReadOnly(culture);
    }

    /// <summary>Loads "Localization/<paramref name="fileName"/>" into a fresh table; a missing file leaves it empty.</summary>
    public static void LoadLocalizedText(string fileName)
    {
        var s = S;
        s.localizedText = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = "Localization" + Path.DirectorySeparatorChar + fileName;
        var text = GameHost.Current.Resources.LoadTextResource("content/Localization/" + fileName);
        if (text is not null)
        {
            s.localizedText = LocalizationTableReader.Read(path, text);
            Log.Info("Data loaded, dictionary contains: " + s.localizedText.Count + " entries");
        }
        else
        {
            Log.Error("Cannot find file: " + path);
        }
        s.s_isInitialized = true;
    }

    public static string GetLocalizedValue(string key) =>
        S.localizedText.TryGetValue(key, out var v) ? v : MISSING_TEXT;

    /// <summary>"key;a;b" → the key's text used as a format whose {0}, {1}, … take a, b, …; a key alone is a plain lookup.</summary>
    public static string GetLocalizedValueWithParam(string textComp)
    {
        var parts = textComp.Split(';');
        if (parts.Length < 2) return GetLocalizedValue(textComp);
        var format = GetLocalizedValue(parts[0]);
        var args = new object[parts.Length - 1];
        Array.Copy(parts, 1, args, 0, args.Length);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            Log.Warning($"Text '{parts[0]}' does not fit its {args.Length} argument(s); shown unformatted.");
            return format;
        }
    }

    public static bool GetIsReady() => S.s_isInitialized;

    /// <summary>Digit groups of the current culture, no decimals ("N0").</summary>
    public static string FormatInteger(int _originalValue) => _originalValue.ToString("N0", S.s_cultureInfo);

    /// <summary>Sets the process's current culture from a language code: "fr" → fr-FR, "en" → en-US, Wolof → <see cref="WolofCulture"/>, others leave it.</summary>
    public static void ApplyCultureFor(string lang)
    {
        if (lang == "fr") CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        else if (lang == "en") CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        else if (lang == GameLanguage.WOLOF) CultureInfo.CurrentCulture = WolofCulture;
    }
}
