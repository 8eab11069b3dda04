using System.Globalization;
using Casebook.Engine;

namespace Vornik;

/// <summary>
/// The library's text table, for its challenge and objective labels. It follows the device's language only (French
/// device: the French table; anything else: English) and never reads the player's stored language. The table is
/// shared by every component of one game and loaded once, when the first manager is created.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    private const string Folder = "content/Localization";

    private sealed class TableState
    {
        public Dictionary<string, string> localizedText = new(StringComparer.Ordinal);
        public bool isReady;
        public CultureInfo s_cultureInfo = CultureInfo.GetCultureInfo("en-US");
    }

    private static TableState State => GameHost.Current.GetState<TableState>();

    /// <summary>The loaded table; replaced as a whole by each load.</summary>
    public static IReadOnlyDictionary<string, string> localizedText => State.localizedText;

    /// <summary>Set after the first load attempt, even a failed one.</summary>
    public static bool isReady => State.isReady;

    /// <summary>The culture used by <see cref="FormatInteger"/>.</summary>
    public static CultureInfo s_cultureInfo => State.s_cultureInfo;

    protected override void Awake() => Init();

    /// <summary>Loads the table of the device's language, once per game.</summary>
    public static void Init()
    {
        var state = State;
        if (state.isReady) return;
        state.s_cultureInfo = CultureInfo.GetCultureInfo("en-US");
        if (GameHost.Current.SystemLanguage == "fr")
        {
            state.s_cultureInfo = CultureInfo.GetCultureInfo("fr-FR");
            LoadLocalizedText("fr");
        }
        else
        {
            LoadLocalizedText("en");
        }
    }

    /// <summary>
    /// Loads the table "en" or "fr" into a fresh table. A missing, unreadable or malformed file leaves the table empty
    /// (logged); entries without a key are skipped and a repeated key keeps its first text (logged).
    /// </summary>
    public static void LoadLocalizedText(string fileName)
    {
        var state = State;
        state.localizedText = new Dictionary<string, string>(StringComparer.Ordinal);
        string path = Folder + Path.DirectorySeparatorChar + fileName;
        var text = GameHost.Current.Resources.LoadTextResource(path);
        if (text is null)
        {
            Log.Error("Cannot find file: " + path);
        }
        else
        {
            state.localizedText = LocalizationTableReader.Read(path, text);
            Log.Info("Data loaded, dictionary contains: " + state.localizedText.Count.Text() + " entries");
        }
        state.isReady = true;
    }

    /// <summary>
    /// Loads the table <paramref name="fileName"/>, then adds from each of <paramref name="fallbacks"/> in turn the keys
    /// it lacks: a language written only in part reads its missing texts from the others.
    /// </summary>
    public static void LoadLocalizedText(string fileName, params string[] fallbacks)
    {
        var merged = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in fallbacks.Prepend(fileName))
        {
            LoadLocalizedText(file);
            foreach (var (key, value) in State.localizedText) merged.TryAdd(key, value);
        }
        State.localizedText = merged;
    }

    /// <summary>The text for <paramref name="key"/>, or the key itself (with a warning) when the table lacks it.</summary>
    public static string GetLocalizedValue(string key)
    {
        if (State.localizedText.TryGetValue(key, out var value)) return value;
        Log.Warning("Missing loca string: " + key);
        return key;
    }

    /// <summary>Whether the first load has been attempted.</summary>
    public static bool GetIsReady() => State.isReady;

    /// <summary>The integer with the digit grouping of the table's culture and no decimals.</summary>
    public static string FormatInteger(int _originalValue) => _originalValue.ToString("N0", State.s_cultureInfo);
}
