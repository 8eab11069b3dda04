/*
 * Opens real scenes on a 4:3, a 16:9 and a 21:9 screen and measures where their elements land.
 * Each test gets a running game from Open, finds elements mostly through Named, turns them into
 * pixel rectangles with OnScreen and compares these with AssertWithin and AssertApart. Lookups by
 * name go to the running game, so a test that needs several scenes disposes one host before it
 * opens the next.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Tests.Scenes;

/// <summary>Screens stay whole from 4:3 to 21:9: nothing runs off the screen, boxes keep clear of portraits, round things stay round.</summary>
public class ScreenShapeTests
{
    /// <summary>
    /// A shape added here runs through each theory of the class. 1280×720 is exactly 16:9, the
    /// proportion the painting and label row checks turn on, with one narrower and one wider screen
    /// beside it.
    /// </summary>
    public static TheoryData<int, int> Shapes => new() { { 1024, 768 }, { 1280, 720 }, { 2560, 1080 } };

    /// <summary>
    /// Language, screen size and current host are settled before the game is installed, and the
    /// steps then let the scene build and its opening animations run. The caller owns the returned
    /// host and has to dispose it.
    /// </summary>
    private static HeadlessHost Open(string scene, int width, int height, int seconds)
    {
        var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, ScreenWidth = width, ScreenHeight = height });
        host.SystemLanguage = "en";
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions { Scene = scene });
        host.StepSeconds(seconds);
        return host;
    }

    /// <summary>An element's rectangle on the screen (pixels from the lower left), through the camera for a canvas drawn by one.</summary>
    private static RectF OnScreen(Transform element)
    {
        // Corner 0 is the lower left and corner 2 the upper right; these two are enough for an
        // upright rectangle, so the other two are neither converted nor read.
        Span<Vector3> c = stackalloc Vector3[4];
        ((RectTransform)element).GetWorldCorners(c);
        var canvas = element.GetComponentInParent<Canvas>();
        // Without a camera the world corners are taken as screen pixels already.
        if (canvas?.EffectiveCamera is { } cam)
            (c[0], c[2]) = (cam.WorldToScreenPoint(c[0]), cam.WorldToScreenPoint(c[2]));
        return RectF.FromMinMax(new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    /// <summary>
    /// The first part of the path is found in the scene, and each later part is searched for
    /// beneath the one before. This tells apart elements that share a name, such as the
    /// LeftCharacter of DialogueCanvas and of ChapterIntroCanvas. A part that is not found turns
    /// the rest of the fold into null, which ends in the exception naming the whole path.
    /// </summary>
    private static Transform Named(string path) =>
        (path.Split('/') is var parts && GameObject.Find(parts[0]) is { } root
            ? parts.Skip(1).Aggregate<string, Transform?>(root.Transform, (t, n) => t?.FindDeep(n))
            : null) ?? throw new Xunit.Sdk.XunitException($"no '{path}' in the scene");

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding: an inner edge at -0.4 passes against a
    /// screen starting at 0, one at -0.6 fails.
    /// </summary>
    private static void AssertWithin(RectF inner, RectF outer, string what) =>
        Assert.True(inner.XMin >= outer.XMin - 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f,
            $"{what} at {inner} leaves the screen {outer}");

    /// <summary>
    /// Only the horizontal extents count, so a box above or below a portrait but in the same
    /// columns fails. Edges that just touch pass.
    /// </summary>
    private static void AssertApart(RectF box, RectF portrait, string what) =>
        Assert.True(box.XMin >= portrait.XMax || box.XMax <= portrait.XMin, $"{what}: the box {box} runs over the portrait {portrait}");

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheSplashAndIntroPaintingKeepsItsProportionsAndCoversTheScreen(int width, int height)
    {
        foreach (var scene in new[] { "SplashScreen", "Intro" })
        {
            using var host = Open(scene, width, height, 1);
            var painting = OnScreen(Named("Backdrop"));
            Assert.Equal(16f / 9f, painting.Width / painting.Height, 2);
            // The roles are swapped on purpose: the screen must lie within the painting. At
            // 1024×768 a 16:9 painting that covers the height is about 1365 wide, so it overhangs
            // at the sides.
            AssertWithin(new RectF(0, 0, width, height), painting, $"{scene}: the screen");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void DialogueBoxesKeepClearOfThePortraits(int width, int height)
    {
        var screen = new RectF(0, 0, width, height);
        using (var intro = Open("Intro", width, height, 2))
        {
            var box = OnScreen(Named("DialogueBox"));
            AssertWithin(box, screen, "intro box");
            AssertApart(box, OnScreen(Named("Character")), "intro");
        }
        using (var level = Open("1-1-Beach", width, height, 2))
        {
            // Which side speaks depends on the dialogue, so only the boxes now visible are
            // measured; the NotEmpty check keeps the loop from passing with nothing to look at.
            var speaking = new[] { "DialogueBoxLeft", "DialogueBoxRight" }.Where(b => Named("DialogueCanvas/" + b).GameObject.ActiveInHierarchy).ToList();
            Assert.NotEmpty(speaking);
            foreach (var side in speaking)
            {
                var box = OnScreen(Named("DialogueCanvas/" + side));
                AssertWithin(box, screen, side);
                AssertApart(box, OnScreen(Named("DialogueCanvas/LeftCharacter")), side);
                AssertApart(box, OnScreen(Named("DialogueCanvas/RightCharacter")), side);
            }
        }
        using var map = Open("MenuLevel_v2", width, height, 2);
        var recap = OnScreen(Named("ChapterIntroCanvas/DialogueBox"));
        AssertWithin(recap, screen, "chapter intro box");
        AssertApart(recap, OnScreen(Named("ChapterIntroCanvas/LeftCharacter")), "chapter intro");
        AssertApart(recap, OnScreen(Named("ChapterIntroCanvas/RightCharacter")), "chapter intro");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheLibraryTestScreenShowsEveryPanelAndItsBackButton(int width, int height)
    {
        using var host = Open("TestEnergySystem", width, height, 1);
        var screen = new RectF(0, 0, width, height);
        AssertWithin(OnScreen(Named("BackButton")), screen, "Back");
        foreach (var panel in new[] { "EnergyPanel", "LivesPanel", "CoinsPanel", "LevelPanel", "ChallengePanel", "LeaderboardPanel", "Title" })
            AssertWithin(OnScreen(Named("Canvas/" + panel)), screen, panel);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheLastEpiloguePageIsReadWholeBeforeTheCreditsRiseFromBelowTheScreen(int width, int height)
    {
        using var host = Open("MenuLevel_v2", width, height, 1);
        var epilogue = host.Scenes.FindObjectOfType<Casebook.Game.Map.EpilogueManager>()!;
        // Once the queue of sentences is drained the last page is still on show, and that is the
        // page measured below.
        epilogue.StartEpilogue();
        while (epilogue.sentences.Count > 0) epilogue.DisplayNextSequence();
        var screen = new RectF(0, 0, width, height);
        var credits = epilogue.creditsPanel!.GetComponent<Casebook.Game.Map.CreditsScrolling>()!;
        var column = credits.m_mainCanvas!.Transform;
        foreach (var part in new[] { "PageFrame", "LeftCharacter", "RightCharacter", "SentenceCard" })
            AssertWithin(OnScreen(epilogue.page!.Transform.FindDeep(part)!), screen, part);

        host.RunUntil(() => credits.m_shouldScroll, 60 * 10, "the credits");
        host.Step();
        // The column's top may stand a little above the lower edge, as scrolling has already
        // begun: at a height of 1080 the allowance is 0.5 + 21.6 pixels.
        Assert.True(OnScreen(column).YMax <= 0.5f + height * 0.02f, $"the credits start at {OnScreen(column)}, over the screen's foot");
        host.StepSeconds(1f);
        Assert.Equal(0f, epilogue.page!.Alpha);
        Assert.True(OnScreen(column).YMax > 0f, "the credits rise into the screen");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryEpiloguePageStandsItsTwoCharactersOnThePicturesLowerEdgeInItsLight(int width, int height)
    {
        using var host = Open("MenuLevel_v2", width, height, 1);
        var epilogue = host.Scenes.FindObjectOfType<Casebook.Game.Map.EpilogueManager>()!;
        epilogue.StartEpilogue();
        for (int page = 1; ; page++)
        {
            host.Step();
            var stage = OnScreen(epilogue.page!.Transform.FindDeep("Stage")!);
            foreach (var side in new[] { "Left", "Right" })
            {
                var character = epilogue.page.Transform.FindDeep(side + "Character")!;
                var figure = OnScreen(character);
                var robe = epilogue.page.Transform.FindDeep(side + "Robe")!;
                string what = $"page {page}, {side.ToLowerInvariant()} character";
                // The lower edge is left out here because a figure may reach below the picture;
                // the two branches that follow deal with it.
                Assert.True(figure.XMin >= stage.XMin && figure.XMax <= stage.XMax && figure.YMax <= stage.YMax, $"{what} at {figure} leaves the picture {stage}");
                if (robe.GameObject.ActiveSelf)
                {
                    // A head alone rests on its boubou, and the boubou stands on the edge.
                    Assert.InRange(OnScreen(robe).YMin, stage.YMin - 1f, stage.YMin + 1f);
                    // The head's lowest point must lie under the top of the robe, so that the two
                    // overlap with no gap.
                    Assert.True(figure.YMin < OnScreen(robe).YMax, $"{what}: the head at {figure} floats over its boubou {OnScreen(robe)}");
                }
                else Assert.True(figure.YMin <= stage.YMin + 0.5f, $"{what} at {figure} floats over the picture's lower edge {stage}");
                var light = Casebook.Game.Map.EpiloguePlaces.LightOn(epilogue.background!.Sprite);
                // Ruling out white first means that the next check cannot be met by an image left
                // untinted.
                Assert.NotEqual(Color.White, light);
                Assert.Equal(light, character.GetComponent<Image>()!.Color);
            }
            // The queue is tested after the checks, since the last page is on show when the queue
            // is already empty.
            if (epilogue.sentences.Count == 0) break;
            epilogue.DisplayNextSequence();
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ScrolledToEitherEndTheMapStripsEndCardKeepsClearOfItsArrow(int width, int height)
    {
        using var host = Open("MenuLevel_v2", width, height, 1);
        var map = host.Scenes.FindObjectOfType<Casebook.Game.Map.ZoneUnlocker>()!;
        // Position 0 is the strip's start with card index 0, position 1 its end with index 5,
        // which the message calls card 6.
        foreach (var (end, card, arrow) in new[] { (0f, 0, "StripPreviousButton"), (1f, 5, "StripNextButton") })
        {
            map.scrollRect!.HorizontalNormalizedPosition = end;
            host.Step(2);
            AssertApart(OnScreen(map.m_levels[card].Transform), OnScreen(Named(arrow)), $"card {card + 1} at the strip's end");
        }
    }

    /// <summary>
    /// The scale check at the end applies from 16:9 upwards: 1280 × 9 and 720 × 16 are both 11520,
    /// so that screen counts, while 1024 × 9 = 9216 falls short of 768 × 16 = 12288 and the row may
    /// shrink there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheLabelRowStandsWholeOnTheScreenAndClearOfTheHintBulb(int width, int height)
    {
        // A level listing four items at once: the widest row.
        using var host = Open("1-4-Street", width, height, 1);
        // Goes through the scene's whole list of objects, because the row can still be inactive
        // and a lookup by name would then miss it.
        Transform Part(string name) => host.Scenes.AllObjects().First(o => o.Name == name).Transform;
        // As play shows it, once the opening dialogue has gone.
        for (var t = Part("LabelRow"); t is not null; t = t.Parent) t.GameObject.SetActive(true);
        host.Step();
        var row = OnScreen(Part("LabelRow"));
        AssertWithin(row, new RectF(0, 0, width, height), "the label row");
        AssertApart(row, OnScreen(Part("HintBulb")), "the label row and the bulb");
        // It keeps its size wherever there is room for it.
        if (width * 9 >= height * 16) Assert.Equal(1f, Part("LabelRow").LocalScale.X);
    }
}
