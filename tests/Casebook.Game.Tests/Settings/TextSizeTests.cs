using Casebook.Engine;
using Casebook.Game.Settings;

namespace Casebook.Game.Tests.Settings;

/// <summary>The text size setting: the screens follow a change at once, and at the largest size every text stays whole.</summary>
public class TextSizeTests
{
    private static HeadlessHost Open(string scene, string lang, int width, int height, int? textSize, int frames = 60)
    {
        var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, ScreenWidth = width, ScreenHeight = height });
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions { Scene = scene, Language = lang, TextSizePercent = textSize });
        host.Step(frames);
        return host;
    }

    [Fact]
    public void AChangeOfTheSettingRescalesTheMapAtTheNextFrame_AndTheRunsSizeIsNotStored()
    {
        using var host = Open("MenuLevel_v2", "en", 1280, 720, textSize: null);
        var balance = GameObject.Find("TotalStars")!.GetComponent<Text>()!;
        float designed = TextLayout.For(balance).FontSize;

        AccessibilitySettings.SetTextSizePercent(150);
        host.Step();
        Assert.Equal(1.5f, host.Canvases.TextScale);
        Assert.True(TextLayout.For(balance).FontSize > designed * 1.1f, $"{TextLayout.For(balance).FontSize} against {designed}");

        AccessibilitySettings.SetTextSizePercent(100);
        host.Step();
        Assert.Equal(designed, TextLayout.For(balance).FontSize);

        using var once = Open("MenuLevel_v2", "en", 1280, 720, textSize: 125, frames: 1);
        Assert.Equal(1.25f, once.Canvases.TextScale);
        Assert.False(once.Prefs.HasKey(AccessibilitySettings.TEXT_SIZE));
    }

    /// <summary>The reading texts of a screen whose boxes grow with the text size: their path, and their laid-out size.</summary>
    private static Dictionary<string, float> ReadingSizes(string scene, string lang, int? textSize, string boxName)
    {
        using var host = Open(scene, lang, 1280, 720, textSize);
        ShowAsInPlay(host, boxName);
        return host.Scenes.FindObjectsOfType<Text>()
            .Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0 && GameHost.PathOf(t.GameObject).Contains(boxName, StringComparison.Ordinal))
            .ToDictionary(t => GameHost.PathOf(t.GameObject), t => TextLayout.For(t).FontSize);
    }

    /// <summary>Shows the boxes named from <paramref name="boxName"/> as play does, whichever layer the opening left up.</summary>
    private static void ShowAsInPlay(HeadlessHost host, string boxName)
    {
        foreach (var box in host.Scenes.AllObjects().Where(o => o.Name.StartsWith(boxName, StringComparison.Ordinal)).ToList())
            for (var t = box.Transform; t is not null; t = t.Parent) t.GameObject.SetActive(true);
        host.Step(2);
    }

    [Theory]
    [InlineData("1-1-Beach", "fr", "DialogueBox")]
    [InlineData("1-1-Beach", "WOLOF", "DialogueBox")]
    [InlineData("1-2-Market", "fr", "LabelRow")]
    [InlineData("1-2-Market", "WOLOF", "LabelRow")]
    public void AtTheLargestSizeTheReadingTextsGrowNearlyAsMuchAsAsked(string scene, string lang, string boxName)
    {
        var designed = ReadingSizes(scene, lang, 100, boxName);
        var large = ReadingSizes(scene, lang, 150, boxName);
        Assert.NotEmpty(designed);
        foreach (var (path, size) in designed)
            Assert.True(large[path] >= size * 1.4f, $"{path}: {large[path]} at 150 % against {size}");
    }

    public static TheoryData<string, string> Screens()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in new[] { "MenuLevel_v2", "1-1-Beach", "1-2-Market", "PairGame" })
            foreach (var lang in new[] { "fr", "WOLOF" })
                data.Add(scene, lang);
        return data;
    }

    /// <summary>
    /// The map, a level with its opening dialogue and its win screen, and a mini-game, in the longest languages, on a
    /// 4:3, a 16:9 and a 21:9 screen in turn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void AtTheLargestSizeEveryTextShowsWholeInsideItsBox(string scene, string lang)
    {
        using var host = Open(scene, lang, 1024, 768, textSize: 150);
        ShowAsInPlay(host, "LabelRow");
        var faults = new List<string>();
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            host.Screen.SetSize(width, height);
            host.Step(5);
            foreach (var text in host.Scenes.FindObjectsOfType<Text>())
            {
                if (!text.GameObject.ActiveInHierarchy || text.Value.Length == 0 || text.RectTransform is not { } rect) continue;
                var layout = TextLayout.For(text);
                var box = rect.Rect;
                var b = layout.Bounds;
                if (layout.Truncated || b.XMin < box.XMin - 0.5f || b.XMax > box.XMax + 0.5f || b.YMin < box.YMin - 0.5f || b.YMax > box.YMax + 0.5f)
                    faults.Add($"{width}×{height} {GameHost.PathOf(text.GameObject)}: '{text.Value}' needs {b} in {box}{(layout.Truncated ? ", cut" : "")}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
