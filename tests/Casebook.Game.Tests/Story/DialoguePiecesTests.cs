/*
 * Checks the pieces that present a story line: the text for the language, the speaker's face, the
 * margins of the name plate and the fit of the line in its box. The first three tests use small
 * hand-made data, so each rule can be read from its table of cases. The last two install the game
 * on a 1024×768 screen and examine the plates and boxes of shipped levels, with StoryLines
 * supplying the texts from the content files.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Story;

namespace Casebook.Game.Tests.Story;

public class DialoguePiecesTests
{
    /// <summary>
    /// Language codes are matched exactly, case included. A known code whose text is empty shows
    /// MISSING_TRANSLATION, while an unknown code such as "wolof" or an empty one shows nothing at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("fr", "Bonjour", "Hello", "Salaam", "Bonjour")]
    [InlineData("en", "Bonjour", "Hello", "Salaam", "Hello")]
    [InlineData("WOLOF", "Bonjour", "Hello", "Salaam", "Salaam")]
    [InlineData("fr", "", "Hello", "Salaam", DialogueLines.MISSING_TRANSLATION)]
    [InlineData("WOLOF", "Bonjour", "Hello", "", DialogueLines.MISSING_TRANSLATION)]
    [InlineData("wolof", "Bonjour", "Hello", "Salaam", "")]
    [InlineData("", "Bonjour", "Hello", "Salaam", "")]
    public void ALineIsWrittenInTheStoryLanguage(string lang, string fr, string en, string wolof, string shown)
    {
        var line = new DialogueStruct();
        (line.localization.FR, line.localization.EN, line.localization.WOLOF) = (fr, en, wolof);
        Assert.Equal(shown, DialogueLines.TextIn(line, lang));
    }

    /// <summary>
    /// Spaces and case around an expression are ignored, so " happy " finds the happy face. SAD is
    /// a known expression for which Awa has no picture, so it falls back to neutral silently; SULKY
    /// is unknown and falls back with a warning. A speaker outside the cast gets no badge.
    /// </summary>
    [Theory]
    [InlineData("Awa", "", "neutral")]
    [InlineData("Awa", "HAPPY", "happy")]
    [InlineData("Awa", " happy ", "happy")]
    [InlineData("Awa", "SAD", "neutral")]
    [InlineData("Awa", "SULKY", "neutral")]
    [InlineData("Moussa", "HAPPY", null)]
    public void TheBadgeIsTheSpeakersFaceForTheLinesExpression(string speaker, string expression, string? face)
    {
        using var host = new HeadlessHost();
        var neutral = Sprite.FromAsset("assets/art/emoji/neutral-face.svg", new Vector2(64, 64));
        var happy = Sprite.FromAsset("assets/art/emoji/grinning-face.svg", new Vector2(64, 64));
        var cast = new AvatarContainer();
        var awa = new Avatar { name = "Awa" };
        (awa.sprites.NEUTRAL, awa.sprites.HAPPY) = (neutral, happy);
        cast.avatar.Add(awa);

        var badge = ExpressionBadge.Find(cast, new DialogueStruct { characterName = speaker, expression = expression });

        // Compares by reference, so an equal sprite built from the same asset would not pass.
        Assert.Same(face switch { "neutral" => neutral, "happy" => happy, _ => null }, badge);
        Assert.Equal(expression == "SULKY", host.LogLines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("'SULKY'")));
    }

    /// <summary>
    /// Below the wide limit the margins depend on both width and side: left gives 256 and 1400 at
    /// 1280 and at 1441, but 271.56 and 1550 at 1600. At 1850 and 2400 the side no longer matters
    /// and the authored 11 and 22 stay. The rows at 1849 and 1850 sit on either side of that limit.
    /// </summary>
    [Theory]
    [InlineData(1280, true, 256f, 1400f)]
    [InlineData(1441, true, 256f, 1400f)]
    [InlineData(1600, true, 271.56f, 1550f)]
    [InlineData(1849, false, -58f, 27f)]
    [InlineData(1440, false, -233f, -0.34f)]
    [InlineData(1850, true, 11f, 22f)]
    [InlineData(2400, false, 11f, 22f)]
    public void TheNamePlateMarginsFollowTheCanvasWidthAndTheSide(int width, bool left, float marginLeft, float marginRight)
    {
        using var host = new HeadlessHost();
        host.Screen.SetSize(width, 1080);
        // Filled in by the scene's builder, which runs during Load, so it must not be used before
        // then.
        DialogueNameUICtrlr layout = null!;
        host.Scenes.Register("Names", _ =>
        {
            var canvasObject = GameObject.CreateUI("Canvas");
            var canvas = canvasObject.AddComponent<Canvas>();
            // Matches the canvas to the screen's height, which is 1080 in every case, so only the
            // width varies.
            canvas.MatchWidthOrHeight = 1f;
            var name = GameObject.CreateUI("Name", canvasObject.Transform).AddComponent<Text>();
            // A name box as wide as the margins were drawn for.
            name.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2400f, 80f));
            // Four different values, in the order left, top, right, bottom, so a margin that is
            // changed or swapped shows up.
            name.Margins = new Vector4(11f, 5f, 22f, 6f);
            layout = name.GameObject.AddComponent<DialogueNameUICtrlr>();
            (layout.m_canvas, layout.m_dialogNameText) = (canvas, name);
        });
        host.Load("Names");

        if (left) layout.SetLeftNameLayout();
        else layout.SetRightNameLayout();

        var m = layout.m_dialogNameText!.Margins;
        // The table lists only the left and right margins. Top and bottom follow from the width:
        // the authored 5 and 6 on a wide canvas, 0 on a narrower one.
        bool authored = width >= DialogueNameUICtrlr.WIDE_CANVAS_WIDTH;
        Assert.Equal(new Vector4(marginLeft, authored ? 5f : 0f, marginRight, authored ? 6f : 0f), m);
    }

    [Fact]
    public void EveryNamePlateCarriesTheNameLayoutAndKeepsItsNameOnANarrowScreen()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, ScreenWidth = 1024, ScreenHeight = 768 });
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "1-1-Beach" });
        host.Step(30);
        // Inactive plates are included, since a plate that is not up at this moment must carry the
        // layout too.
        var plates = host.Scenes.FindObjectsOfType<DialogueNameUICtrlr>(includeInactive: true);
        Assert.True(plates.Length >= 2);
        foreach (var plate in plates)
        {
            Assert.NotNull(plate.m_canvas);
            plate.SetLeftNameLayout();
            plate.SetRightNameLayout();
            var name = plate.m_dialogNameText!;
            // X and Z are the left and right margins, and what remains is the room for the name.
            // Unadapted margins of 256 and 1400 would leave a box 1000 wide with -656.
            Assert.True(name.RectTransform!.Rect.Width - name.Margins.X - name.Margins.Z > 0f, $"{plate.GameObject.Name} hides its name");
        }
    }

    /// <summary>Every story line, in each of its three languages, fits the level's dialogue box on a 4:3 screen, where
    /// the box is narrowest (Wolof lines run longest).</summary>
    [Fact]
    public void EveryStoryLineFitsTheDialogueBoxOnANarrowScreen()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, ScreenWidth = 1024, ScreenHeight = 768 });
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "1-2-Market", Language = "WOLOF" });
        host.Step(30);
        var lines = host.Scenes.FindObjectsOfType<Text>(includeInactive: true).Where(t => t.Name == "Line").ToList();
        Assert.NotEmpty(lines);
        // Faults are gathered rather than asserted one by one, so a single run names every line
        // that is too long.
        var faults = new List<string>();
        foreach (var line in lines)
        foreach (var file in Directory.GetFiles(Path.Combine(ResourceStore.FindDefaultRoot(), "content"), "*.json", SearchOption.AllDirectories))
        {
            // StoryLines reads the document lazily, so it has to be enumerated before the document
            // is disposed.
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            foreach (var text in StoryLines(json.RootElement))
            {
                // Cleared before each text, so that the layout is judged on this line's own value.
                line.FitText = null;
                line.Value = text;
                var layout = TextLayout.For(line);
                var box = line.RectTransform!.Rect;
                if (layout.Truncated || layout.Bounds.Height > box.Height + 0.5f)
                    faults.Add($"{line.Transform.Parent!.Name} {Path.GetFileName(file)}: '{text}' needs {layout.Bounds.Height:0} of {box.Height:0}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The three texts of every spoken line (the localization of a record in a "dialogues" list).</summary>
    private static IEnumerable<string> StoryLines(System.Text.Json.JsonElement e)
    {
        // Arrays add nothing themselves; their elements are searched in turn, so a file may have a
        // list or an object at its root.
        if (e.ValueKind == System.Text.Json.JsonValueKind.Array)
        {
            foreach (var child in e.EnumerateArray())
                foreach (var s in StoryLines(child)) yield return s;
            yield break;
        }
        // Plain values end the recursion. Loose strings are never returned here, only those found
        // under a localization below.
        if (e.ValueKind != System.Text.Json.JsonValueKind.Object) yield break;
        foreach (var p in e.EnumerateObject())
        {
            // An entry without a localization object is passed over, and so are null or empty
            // texts: {"dialogues":[{"localization":{"FR":"Oui","EN":""}}]} yields only "Oui". A
            // number or a boolean in place of a text would make GetString throw.
            if (p.Name == "dialogues" && p.Value.ValueKind == System.Text.Json.JsonValueKind.Array)
                foreach (var d in p.Value.EnumerateArray())
                    if (d.ValueKind == System.Text.Json.JsonValueKind.Object && d.TryGetProperty("localization", out var l) && l.ValueKind == System.Text.Json.JsonValueKind.Object)
                        foreach (var lang in l.EnumerateObject())
                            if (lang.Value.GetString() is { Length: > 0 } t) yield return t;
            // Also goes down into the "dialogues" list just read, to reach lists nested in it. No
            // text comes out twice, because a localization is recognised only from the list that
            // holds its line.
            foreach (var s in StoryLines(p.Value)) yield return s;
        }
    }
}
