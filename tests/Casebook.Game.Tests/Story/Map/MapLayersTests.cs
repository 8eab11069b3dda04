/*
 * Checks the story layers that the real builders produce, using content records rather than
 * hand-made ones. The nested Scene registers a build callback for the menu scene and then loads
 * it, so its layer properties are filled before a test body runs. Each test opens its own Scene,
 * taps through a layer and compares the shown text, flags and sound with the content database.
 * Page and line counts are read from the records, so the tests follow the content when it grows.
 */
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Map;
using Casebook.Game.Story;
using Casebook.Game.Tests.Audio;

namespace Casebook.Game.Tests.Story.Map;

/// <summary>The map's story layers as their builders make them, with the game's own chapter, cast, epilogue and credits.</summary>
public class MapLayersTests
{
    private sealed class Scene : IDisposable
    {
        public Scene()
        {
            Host = AudioTestKit.NewHost();
            Host.Prefs.SetString("persistentLang", "en");
            // The callback runs only during the Host.Load below, so the language preference above
            // is already stored when the layers are built.
            Host.Scenes.Register(NextSentenceButton.MENU_LEVEL, _ =>
            {
                var db = GameContent.Database;
                Chapter = db.Get<ChapterScrob>("Chapter1")!;
                Epilogue = db.Get<EpilogueScrob>("Default")!;
                // A missing "Cast" record does not stop the build here: the result of TryGet is
                // ignored and cast is passed on as it is.
                db.TryGet<AvatarContainer>("Cast", out var cast);
                AudioManager.Place(null, db.Get<SoundScrob>("Map"), Chapter);
                var canvas = GameObject.CreateUI("Canvas");
                canvas.AddComponent<Canvas>();
                // The skip control is a child of the canvas, not of the intro layer, so hiding the
                // layer leaves it alone.
                var skip = GameObject.CreateUI("Skip", canvas.Transform);
                Intro = ChapterIntroLayerBuilder.Build(canvas.Transform, skip, cast);
                Clue = ClueDialogueLayerBuilder.Build(canvas.Transform, cast);
                Player = EpiloguePanelBuilder.Build(canvas.Transform, Epilogue);
                new GameObject("MenuUI").AddComponent<MenuUIManager>().epiloguePanel = Player.epiloguePanel;
                new GameObject(ZoneUnlocker.LEVEL_BASE).AddComponent<ZoneUnlocker>().m_chapterScrobs.Add(Chapter);
            });
            Host.Load(NextSentenceButton.MENU_LEVEL);
        }

        public HeadlessHost Host { get; }
        /// <summary>
        /// From here down the null! values last only until the build callback has run inside the
        /// constructor.
        /// </summary>
        public ChapterScrob Chapter { get; private set; } = null!;
        public EpilogueScrob Epilogue { get; private set; } = null!;
        public IntroDialogueManager Intro { get; private set; } = null!;
        public ClueFoundMenuDialogue Clue { get; private set; } = null!;
        public EpilogueManager Player { get; private set; } = null!;

        public GameObject TapOf(GameObject layer) => layer.Transform.Find(nameof(NextSentenceButton))!.GameObject;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void TheChapterIntroPlaysTheChaptersFirstSequenceAndTapsOnItsLayerAdvanceIt()
    {
        using var s = new Scene();
        var recap = s.Chapter.sequence[0];
        Assert.True(s.Intro.IsPlaying);
        Assert.False(s.Intro.skipButton!.ActiveSelf);
        Assert.Equal(recap.dialogues[0].characterName, s.Intro.nameTextLeft!.Value);
        var tap = s.TapOf(s.Intro.canvas!);
        // The count is an upper limit, so an intro that never ends fails the assertion below
        // instead of hanging; two lines allow at most 8 taps.
        for (int i = 0; i < 4 * recap.dialogues.Count && s.Intro.IsPlaying; i++)
        {
            s.Host.Tap(tap);
            s.Host.Step();
        }
        Assert.False(s.Intro.IsPlaying);
        s.Host.RunUntil(() => !s.Intro.canvas!.ActiveSelf, 90, "intro closed");
        Assert.True(s.Intro.skipButton!.ActiveSelf);
        Assert.True(s.Intro.IntroPlayed);
    }

    [Fact]
    public void TheEpilogueTurnsItsPagesOnTapsWithTheCreditsRollingOnceTheLastPageIsRead()
    {
        using var s = new Scene();
        var panel = s.Player.epiloguePanel!;
        MenuUIManager.Instance!.ShowEpiloguePanel();
        s.Player.StartEpilogue();
        var credits = s.Player.creditsPanel!.GetComponent<CreditsScrolling>()!;
        Assert.Contains("CASEBOOK", credits.m_mainCanvas!.GetComponentInChildren<Text>(false)!.Value);
        int pages = s.Epilogue.sequences.Count;
        Assert.True(pages > 1);
        Assert.Equal(s.Epilogue.sequences[0].sentence.EN, s.Player.sentenceBox!.Value);
        // StartEpilogue already shows page 0, so pages - 1 taps reach the last one: three pages
        // take two taps.
        for (int i = 1; i < pages; i++)
        {
            Assert.False(credits.m_shouldScroll);
            s.Host.Tap(panel.Transform.Find("PageTurn")!.GameObject);
            s.Host.Step();
        }
        Assert.Equal(s.Epilogue.sequences[^1].sentence.EN, s.Player.sentenceBox.Value);
        Assert.False(credits.m_shouldScroll);
        // No tap is made here: the credits must start by themselves. The limit is 60 steps per
        // second plus 2, so a maximum of 8 seconds would give 482.
        s.Host.RunUntil(() => credits.m_shouldScroll, 60 * (int)EpilogueManager.LAST_PAGE_MAX_SECONDS + 2, "the credits after the last page");
        s.Host.StepSeconds(1f);
        Assert.Equal(0f, s.Player.page!.Alpha);
        // With the credits rolling, the same control no longer turns a page: this tap closes the
        // panel, records the epilogue as played and brings back the chapter music.
        s.Host.Tap(panel.Transform.Find("PageTurn")!.GameObject);
        s.Host.Step();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1, s.Host.Prefs.GetInt("epiloguePlayed"));
        Assert.True(s.Host.Recorder().IsPlayingClip(s.Chapter.musicName));
    }
}
