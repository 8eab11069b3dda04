using System.Text.Json;
using System.Text.RegularExpressions;
using Casebook.Engine;
using Casebook.Game.Core.Localization;
using Casebook.Game.Scenes.Level;
using PersistentBool = Vornik.PersistentBool;

namespace Casebook.Game.Tests.Frontend;

/// <summary>
/// The French, Wolof and English interfaces: every button's label fits its button with a margin on every panel of a scene (hidden ones too)
/// at the designed and the largest text size,
/// the game says "tu" to the player everywhere in French, and a timed run is announced in its language.
/// </summary>
public partial class FrenchLabelFitTests
{
    // "vous" and its forms, and a verb of the "vous" imperative; "chez", "assez" and "nez" only look like one.
    [GeneratedRegex(@"\b(vous|votre|vos|(?!chez\b|assez\b|nez\b)\p{L}+ez)\b", RegexOptions.IgnoreCase)]
    private static partial Regex FormalAddress();

    [Theory]
    [InlineData("MenuLevel_v2", 100)]
    [InlineData("1-1-Beach", 100)]
    [InlineData("1-2-Market", 100)]
    [InlineData("MenuLevel_v2", 150)]
    [InlineData("1-1-Beach", 150)]
    [InlineData("1-2-Market", 150)]
    public void EveryLabelFitsItsButton_AndSpeaksToThePlayerAsTu(string scene, int textSize)
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions { Scene = scene, Language = "fr", TextSizePercent = textSize });
        host.Step(30);

        AssertNone(LabelFaults(host, text => FormalAddress().IsMatch(text.Value) ? $"{text.Name}: '{text.Value}' says vous" : null));
    }

    /// <summary>Wolof words run longer than French ones, English ones differ again: every button's label still fits, on the map and in a level, at every text size.</summary>
    [Theory]
    [InlineData("WOLOF", "wo-SN", "MenuLevel_v2", 100)]
    [InlineData("WOLOF", "wo-SN", "1-1-Beach", 100)]
    [InlineData("WOLOF", "wo-SN", "1-2-Market", 100)]
    [InlineData("WOLOF", "wo-SN", "MenuLevel_v2", 150)]
    [InlineData("WOLOF", "wo-SN", "1-1-Beach", 150)]
    [InlineData("WOLOF", "wo-SN", "1-2-Market", 150)]
    [InlineData("en", "en-US", "MenuLevel_v2", 100)]
    [InlineData("en", "en-US", "1-2-Market", 100)]
    [InlineData("en", "en-US", "1-2-Market", 150)]
    public void EveryLabelFitsItsButtonInWolofAndEnglish(string lang, string culture, string scene, int textSize)
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions { Scene = scene, Language = lang, TextSizePercent = textSize });
        host.Step(30);
        Assert.Equal(culture, LocalizationManager.Culture.Name);
        AssertNone(LabelFaults(host, _ => null));
    }

    [Fact]
    public void TheWolofTableHoldsEveryFrenchKey()
    {
        static HashSet<string> Keys(string file)
        {
            var path = Path.Combine(ResourceStore.FindDefaultRoot(), "content", "Localization", file);
            using var table = JsonDocument.Parse(File.ReadAllText(path));
            return table.RootElement.GetProperty("items").EnumerateArray().Select(i => i.GetProperty("key").GetString()!).ToHashSet();
        }
        Assert.Empty(Keys("fr.json").Except(Keys("wolof.json")));
    }

    private static void AssertNone(List<string> faults) => Assert.True(faults.Count == 0, string.Join("\n", faults));

    /// <summary>Labels that overflow their button, and whatever else <paramref name="check"/> finds in a text.</summary>
    private static List<string> LabelFaults(HeadlessHost host, Func<Text, string?> check)
    {
        var faults = new List<string>();
        foreach (var text in host.Scenes.FindObjectsOfType<Text>(includeInactive: true))
        {
            ShowInTheLanguage(text);
            if (check(text) is { } fault) faults.Add(fault);
            if (text.GetComponentInParent<Button>() is not { } button) continue;
            var layout = TextLayout.For(text);
            var box = text.RectTransform!.Rect;
            // A label that fills its box to the last pixel reads as cramped: keep a quarter of a letter free on each side.
            float margin = layout.FontSize * 0.5f;
            if (layout.Truncated || layout.Bounds.Width > box.Width - margin || layout.Bounds.Height > box.Height + 0.5f)
                faults.Add($"{button.Name}: '{text.Value}' needs {layout.Bounds.Width:0}×{layout.Bounds.Height:0} and {margin:0} of margin in {box.Width:0}×{box.Height:0}");
        }
        return faults;
    }

    [Fact]
    public void TheFrenchTableSpeaksToThePlayerAsTu()
    {
        var path = Path.Combine(ResourceStore.FindDefaultRoot(), "content", "Localization", "fr.json");
        using var table = JsonDocument.Parse(File.ReadAllText(path));
        var formal = table.RootElement.GetProperty("items").EnumerateArray()
            .Select(item => item.GetProperty("value").GetString() ?? string.Empty)
            .Where(value => FormalAddress().IsMatch(value));
        Assert.Empty(formal);
    }

    [Theory]
    [InlineData("fr", "Contre la montre")]
    [InlineData("en", "Time challenge")]
    [InlineData("WOLOF", "Xeexu waxtu")]
    public void ATimedRunsBeginPanelNamesTheModeInTheLanguage(string lang, string mark)
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        new PersistentBool("CONTRE_MONTRE", false).Set(true);
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "1-2-Market", Language = lang });
        host.Step(10);
        Assert.Equal(mark, GameObject.Find("TimeChallenge")!.GetComponent<Text>()!.Value);
    }

    /// <summary>What the label shows once on screen: a hidden panel's labels have not looked up their texts yet.</summary>
    private static void ShowInTheLanguage(Text text)
    {
        if (text.GetComponent<LocalizedText>() is { key.Length: 0 }) text.Value = LocalizationManager.GetLocalizedValue(text.Value);
        text.GetComponent<CaptionDefault>()?.Apply();
    }
}
