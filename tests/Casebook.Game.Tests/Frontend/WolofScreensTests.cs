using System.Text.Json;
using System.Text.RegularExpressions;
using Casebook.Engine;
using Casebook.Game.Core.Localization;
using Casebook.Game.Progress;
using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Tests.Frontend;

/// <summary>
/// Every screen built in Wolof shows Wolof (or the French it falls back to): no text reads as the English of a key the
/// tables translate, and no caption shows a placeholder or falls back to its built-in English because the tables lack its key.
/// </summary>
public class WolofScreensTests
{
    /// <summary>The library's own test screen follows the device's language, not the player's; the renderer showcase is the developer's.</summary>
    private static readonly string[] Skipped = [Vornik.TestEnergySystemBuilder.SceneName, Casebook.Game.Scenes.DemoSceneBuilder.SceneName];

    public static TheoryData<string> Screens()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "SplashScreen" });
        var levels = LevelScenes.Register(host.Scenes);
        var data = new TheoryData<string>();
        foreach (var name in host.Scenes.SceneNames)
        {
            if (Skipped.Contains(name)) continue;
            // Levels share one builder: the tutorial level and one other stand for them all.
            if (levels.Contains(name) && name is not ("1-1-Beach" or "1-2-Market")) continue;
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoTextOfTheScreenIsEnglishOnly(string scene)
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        host.Prefs.SetInt("TUTO", 1);
        CasebookGame.Install(host, new GameLaunchOptions { Scene = scene, Language = "WOLOF" });
        host.Step(30);
        // Panels fill their rows when shown: fill them now, hidden as they are.
        foreach (var panel in host.Scenes.FindObjectsOfType<AchievementsPanel>(includeInactive: true)) panel.Refresh();

        var english = EnglishOnly();
        var faults = new List<string>();
        foreach (var text in host.Scenes.FindObjectsOfType<Text>(includeInactive: true))
        {
            // A hidden panel's labels have not looked up their texts yet: they still show their keys.
            var localized = text.GetComponent<LocalizedText>();
            string? key = localized is null ? null : localized.key.Length > 0 ? localized.key : text.Value;
            if (localized is { key.Length: 0 }) text.Value = LocalizationManager.GetLocalizedValue(text.Value);
            var fallback = text.GetComponent<CaptionDefault>();
            if (fallback is not null && key is not null && LocalizationManager.GetLocalizedValue(key) == LocalizationManager.MISSING_TEXT)
            {
                faults.Add($"{text.Name}: no table holds \"{key}\"");
                continue;
            }
            fallback?.Apply();
            if (text.Value == LocalizationManager.MISSING_TEXT) faults.Add($"{text.Name}: no table holds \"{key}\"");
            foreach (var (englishKey, pattern) in english)
                if (pattern.IsMatch(text.Value)) faults.Add($"{text.Name}: '{text.Value}' is the English of \"{englishKey}\"");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// The English texts that Wolof reads otherwise (its own table over French over English), as whole-text patterns
    /// whose placeholders take anything; texts with hardly a word of their own are left out.
    /// </summary>
    private static List<(string Key, Regex Pattern)> EnglishOnly()
    {
        var en = Table("en.json");
        var wolof = Table("wolof.json");
        foreach (var (key, value) in Table("fr.json")) wolof.TryAdd(key, value);
        var patterns = new List<(string, Regex)>();
        foreach (var (key, value) in en)
        {
            if (wolof.TryGetValue(key, out var wo) && wo == value) continue;
            var literal = Regex.Replace(value, @"\{\d+\}", "");
            if (literal.Count(char.IsLetter) < 3) continue;
            var pattern = "^" + string.Join(".+", Regex.Split(value, @"\{\d+\}").Select(Regex.Escape)) + "$";
            patterns.Add((key, new Regex(pattern, RegexOptions.Singleline)));
        }
        return patterns;
    }

    private static Dictionary<string, string> Table(string file)
    {
        var path = Path.Combine(ResourceStore.FindDefaultRoot(), "content", "Localization", file);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in doc.RootElement.GetProperty("items").EnumerateArray())
            table.TryAdd(item.GetProperty("key").GetString()!, item.GetProperty("value").GetString() ?? string.Empty);
        return table;
    }
}
