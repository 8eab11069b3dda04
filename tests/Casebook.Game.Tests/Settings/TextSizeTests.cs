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

    /// <summary>A screen that grows with the text size: the scene it lives in, the object that holds it, and how play shows it.</summary>
    public static TheoryData<string, string, string> GrowingScreens()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var lang in new[] { "fr", "WOLOF" })
            foreach (var (scene, box) in new[]
                     {
                         ("1-2-Market", "WinPanel"), ("1-2-Market", "ClueBox"), ("1-2-Market", "BeginPanel"),
                         ("1-2-Market", "TimeChallengePanel"), ("MenuLevel_v2", "AnticipationScreen"), ("SwapPuzzle", "Instruction"),
                         ("1-2-Market", "PausePanel"), ("1-2-Market", "ResetPanel"), ("MenuLevel_v2", "SettingsPanel"),
                         ("MenuLevel_v2", "TopBar"),
                     })
                data.Add(scene, box, lang);
        return data;
    }

    /// <summary>Shows <paramref name="box"/> as play does: dropped in, filled, with its hidden parts up.</summary>
    private static void ShowFilled(HeadlessHost host, string box)
    {
        ShowAsInPlay(host, box);
        if (box == "WinPanel") Casebook.Game.Results.WinScreenLeaderboard.Instance!.SetLeaderboard();
        var root = host.Scenes.AllObjects().First(o => o.Name == box);
        foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
        {
            for (var t = text.Transform; t is not null && t != root.Transform; t = t.Parent) t.GameObject.SetActive(true);
            // A text the game fills at its moment gets a long enough stand-in.
            if (text.Value.Length == 0) text.Value = text.RectTransform!.SizeDelta.X < 300f ? "12 345" : "Carte de pêcheur";
        }
        // The win and time-challenge panels wait above the screen until the level's end drops them in.
        foreach (var name in new[] { "WinPanel", "TimeChallengeCard" })
            if (host.Scenes.AllObjects().FirstOrDefault(o => o.Name == name)?.RectTransform is { } card) card.AnchoredPosition = System.Numerics.Vector2.Zero;
        host.StepSeconds(2f);
    }

    private static Dictionary<string, (float Size, string Fault, bool Wider)> Measure(HeadlessHost host, string box, int width, int height)
    {
        host.Screen.SetSize(width, height);
        host.Step(5);
        var root = host.Scenes.AllObjects().First(o => o.Name == box);
        var found = new Dictionary<string, (float, string, bool)>();
        foreach (var text in root.GetComponentsInChildren<Text>())
        {
            if (!text.GameObject.ActiveInHierarchy || text.Value.Length == 0 || text.RectTransform is not { } rect) continue;
            var layout = TextLayout.For(text);
            var r = rect.Rect;
            var b = layout.Bounds;
            bool outside = layout.Truncated || b.XMin < r.XMin - 0.5f || b.XMax > r.XMax + 0.5f || b.YMin < r.YMin - 0.5f || b.YMax > r.YMax + 0.5f;
            // Inside its box is not enough: the box must lie on the screen too, unless a scrolling view hides it.
            var onScreen = rect.ScreenRect();
            if (ClippedAway(text.Transform, onScreen)) continue;
            bool offScreen = onScreen.XMin < -1f || onScreen.YMin < -1f || onScreen.XMax > width + 1f || onScreen.YMax > height + 1f;
            string fault = outside ? $"needs {b} in {r}{(layout.Truncated ? ", cut" : "")}" : offScreen ? $"off the screen at {onScreen}" : string.Empty;
            bool wider = b.XMin < r.XMin - 0.5f || b.XMax > r.XMax + 0.5f;
            found[GameHost.PathOf(text.GameObject)] = (layout.FontSize, fault, wider);
        }
        return found;
    }

    /// <summary>Whether a scrolling view above the text hides it whole.</summary>
    private static bool ClippedAway(Transform text, RectF onScreen)
    {
        for (var t = text.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask2D>() is not null && t.GameObject.RectTransform is { } view)
            {
                var v = view.ScreenRect();
                if (onScreen.YMin >= v.YMax - 0.5f || onScreen.YMax <= v.YMin + 0.5f) return true;
            }
        return false;
    }

    /// <summary>
    /// At 150 %, on a 4:3, a 16:9 and a 21:9 screen, every text of each screen whose boxes grow stays whole inside its
    /// box on the screen, and reads at least 1.35 times its size at 100 %.
    /// </summary>
    [Theory]
    [MemberData(nameof(GrowingScreens))]
    public void AtTheLargestSizeAGrowingScreensTextsReadLargerAndStayWhole(string scene, string box, string lang)
    {
        using var designed = Open(scene, lang, 1280, 720, textSize: 100);
        ShowFilled(designed, box);
        using var large = Open(scene, lang, 1280, 720, textSize: 150);
        ShowFilled(large, box);
        var faults = new List<string>();
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            var before = Measure(designed, box, width, height);
            var after = Measure(large, box, width, height);
            Assert.NotEmpty(after);
            // At the designed size no text runs out sideways either: a long Wolof caption has no grown room to hide in.
            foreach (var (path, (_, fault, wider)) in before)
                if (wider) faults.Add($"{width}×{height} at 100 % {path}: {fault}");
            foreach (var (path, (size, fault, _)) in after)
            {
                if (fault.Length > 0) faults.Add($"{width}×{height} {path}: {fault}");
                if (before.TryGetValue(path, out var was) && size < was.Size * 1.35f)
                    faults.Add($"{width}×{height} {path}: {size:0.#} at 150 % against {was.Size:0.#}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>At 150 % the leaderboard shows fewer rows and scrolls; whatever the player's rank, their row shows whole under its highlight.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(25_000)]
    [InlineData(5_000_000)]
    public void AtTheLargestSizeThePlayersLeaderboardRowShowsWhatever(int score)
    {
        using var host = Open("1-2-Market", "fr", 1280, 720, textSize: 150);
        ShowAsInPlay(host, "WinPanel");
        Casebook.Game.Results.LeaderboardSystem.Instance!.UpdateLeaderboard("1-2-Market", score);
        var table = Casebook.Game.Results.WinScreenLeaderboard.Instance!;
        table.SetLeaderboard();
        host.Step(3);
        var view = GameObject.Find("LeaderboardView")!.RectTransform!.ScreenRect();
        var rows = table.m_leaderboard!.Transform;
        var row = Enumerable.Range(0, rows.ChildCount).Select(rows.GetChild)
            .Single(r => r.GetChild(Casebook.Game.Results.WinScreenLeaderboard.NAME_INDEX).GameObject.GetComponent<Text>()!.Value == Casebook.Game.Results.WinScreenLeaderboard.PLAYER_NAME_FR);
        var shown = row.GameObject.RectTransform!.ScreenRect();
        var glow = table.m_leaderboardHighLight!.RectTransform!.ScreenRect();
        Assert.True(view.YMin <= shown.YMin + 0.5f && shown.YMax <= view.YMax + 0.5f, $"row {shown} outside the view {view}");
        Assert.InRange(glow.Center.Y - shown.Center.Y, -0.5f, 0.5f);
        Assert.True(table.m_leaderboard.Transform.ChildCount > (int)(view.Height / shown.Height), "the table should scroll at this size");
    }
}
