/*
 * Builds a small menu scene by hand, with made-up story records, so that tests can drive the story
 * players without the shipped content. The constructor prepares the host, language, chapter and
 * epilogue, lets the caller adjust them, registers Build for the menu scene and normally loads it.
 * Build then reads Chapter and Epilogue, creates the layers and stores them in the properties that
 * tests inspect. Tests usually move a dialogue on through TapUntil and read the finished dialogue
 * ids from DialogEnds.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Map;
using Casebook.Game.Story;
using Casebook.Game.Tests.Audio;

namespace Casebook.Game.Tests.Story.Map;

/// <summary>
/// A chapter map with its story players: the chapter controller on "LevelBase" with one chapter of six levels (the
/// sixth is the game's last), the chapter intro layer (one line text, two name boxes, skip button), the clue dialogue
/// layer (two boxes, portrait cards), the epilogue panel with its credits, the map's panels and a sound registry with
/// the chapter music, "discussion" and the epilogue music. Each level has a one-line clue dialogue; the chapter's
/// recap has two lines (Awa on the left, Moussa on the right).
/// </summary>
internal sealed class MapStoryWorld : IDisposable
{
    public const string MapMusic = "Map 01";
    public const string EpilogueMusic = "Epilogue";
    public const string ChapterTitle = "The Beach Case";
    /// <summary>
    /// This is ChapterTitle with underscores in place of spaces, so the two constants must be
    /// changed together.
    /// </summary>
    public const string ChapterKey = "The_Beach_Case";

    public MapStoryWorld(string lang = "en", Action<MapStoryWorld>? before = null, int screenHeight = 1080, bool load = true)
    {
        Host = new HeadlessHost();
        // The clip provider is set before the scene is loaded, because Build places the audio
        // manager and its registry.
        ClipProvider.Use(Host, new ClipProvider(AudioTestKit.QuickClip));
        // The width keeps a 16:9 shape and is worked out in whole numbers, multiplying first: 1080
        // gives 17280 / 9 = 1920, and 720 gives 1280.
        Host.Screen.SetSize(screenHeight * 16 / 9, screenHeight);
        Host.Prefs.SetString("persistentLang", lang);
        Chapter = MakeChapter("Chapter1", ChapterTitle, "beach");
        Epilogue = new EpilogueScrob { name = "Default", musicName = EpilogueMusic };
        // Subscribing before the load means that a dialogue ending during the load is recorded
        // too. Ids are added in the order the events arrive, repeats included.
        EventManager.onDialogEnd += id => DialogEnds.Add(id);
        // The hook runs once the records exist but before anything is built. It may change
        // preferences, edit the records or replace Chapter, and Build will pick that up; the scene
        // object properties are still null at this point.
        before?.Invoke(this);
        Host.Scenes.Register(NextSentenceButton.MENU_LEVEL, _ => Build());
        // With load set to false the caller must call Load before touching any of the scene object
        // properties.
        if (load) Load();
    }

    public HeadlessHost Host { get; }
    /// <summary>
    /// Build reads this at load time, so a chapter assigned later has no effect on the scene until
    /// the next Load.
    /// </summary>
    public ChapterScrob Chapter { get; set; }
    public EpilogueScrob Epilogue { get; }
    public Sprite Awa { get; } = Sprite.FromAsset("assets/art/emoji/woman-detective-dark.svg", new Vector2(256, 256));
    public Sprite Moussa { get; } = Sprite.FromAsset("assets/art/emoji/old-man-dark.svg", new Vector2(256, 256));
    public List<string> DialogEnds { get; } = new();

    public ClueFoundMenuDialogue Clue { get; private set; } = null!;
    public IntroDialogueManager Intro { get; private set; } = null!;
    public EpilogueManager EpilogueManager { get; private set; } = null!;
    public CreditsScrolling Credits { get; private set; } = null!;
    public NextSentenceButton Next { get; private set; } = null!;
    public GameObject ClueLayer { get; private set; } = null!;
    public GameObject IntroLayer { get; private set; } = null!;
    public GameObject SkipButton { get; private set; } = null!;
    public GameObject EpiloguePanel { get; private set; } = null!;
    public RectTransform CreditsLayer { get; private set; } = null!;
    public PortraitCard ClueCardLeft { get; private set; } = null!;
    public PortraitCard ClueCardRight { get; private set; } = null!;

    /// <summary>
    /// Positions count from zero and follow the order in which MakeChapter adds the objectives:
    /// LevelAt(0) is "1-1-beach1" in the default chapter.
    /// </summary>
    public LevelScrob LevelAt(int position) => Chapter.objectives[position].levelScrob!;

    /// <summary>
    /// Index 5 relies on the six levels that MakeChapter creates; change both together.
    /// </summary>
    public LevelScrob LastLevel => LevelAt(5);

    /// <summary>
    /// Asks the host's sound recorder, so the name must be that of a clip, such as MapMusic.
    /// </summary>
    public bool Playing(string sound) => Host.Recorder().IsPlayingClip(sound);

    public void Load() => Host.Load(NextSentenceButton.MENU_LEVEL);

    /// <summary>Taps the next-sentence control until <paramref name="done"/> holds (each tap writes a line at once or moves on).</summary>
    public void TapUntil(Func<bool> done, string what)
    {
        // The condition is checked before each tap, so nothing is tapped when it already holds.
        // After 40 taps the loop gives up and the assertion below fails with the given text.
        for (int i = 0; i < 40 && !done(); i++)
        {
            Next.NextSentence();
            Host.Step();
        }
        Assert.True(done(), what);
    }

    /// <summary>
    /// Omitted translations become empty strings rather than null.
    /// </summary>
    public static DialogueStruct Line(string who, PortraitPosition side, Sprite? art, string en, string fr = "", string wolof = "")
    {
        var line = new DialogueStruct { characterName = who, position = side, avatar = art };
        (line.localization.EN, line.localization.FR, line.localization.WOLOF) = (en, fr, wolof);
        return line;
    }

    /// <summary>
    /// Sequence ids are derived from the chapter id and the level names, which keeps them distinct
    /// within a chapter: "Chapter1" and "beach" give "Chapter1_recap" and "1-1-beach1_clue". A
    /// second chapter needs its own id and prefix to avoid sharing them.
    /// </summary>
    public ChapterScrob MakeChapter(string id, string title, string prefix)
    {
        var chapter = new ChapterScrob { name = id, musicName = MapMusic };
        chapter.chapterName.EN = title;
        var recap = new SequenceStruct { sequenceId = id + "_recap" };
        recap.dialogues.Add(Line("Awa", PortraitPosition.Left, Awa, "Where were we?", "Où en étions-nous ?", "Fan lanu nekkoon?"));
        // French and Wolof are left empty on purpose of the data: only English has text for this
        // line, unlike the first one.
        recap.dialogues.Add(Line("Moussa", PortraitPosition.Right, Moussa, "At the beach.", "", ""));
        chapter.sequence.Add(recap);
        for (int i = 0; i < 6; i++)
        {
            // The loop index starts at zero but names count from one, so i = 5 gives "1-6-beach6".
            var level = new LevelScrob { name = $"1-{i + 1}-{prefix}{i + 1}" };
            var clue = new SequenceStruct { sequenceId = level.name + "_clue", triggerTime = SequenceStruct.TriggerTime.ClueDialogue };
            clue.dialogues.Add(Line("Awa", PortraitPosition.Left, Awa, "A clue!", "Un indice !", "Firnde!"));
            level.sequence.Add(clue);
            chapter.objectives.Add(new ObjectiveStruct { objectiveId = level.name, levelScrob = level });
        }
        return chapter;
    }

    /// <summary>
    /// Runs on every load of the menu scene. Each run replaces the scene object properties, so
    /// references taken before a reload are stale, while Chapter, Epilogue and DialogEnds carry
    /// over.
    /// </summary>
    private void Build()
    {
        AudioManager.Place(null, AudioTestKit.Registry(MapMusic, ClueFoundMenuDialogue.DIALOGUE_MUSIC_NAME, EpilogueMusic), Chapter);
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();

        var levelBase = new GameObject(ZoneUnlocker.LEVEL_BASE);
        levelBase.AddComponent<ZoneUnlocker>().m_chapterScrobs.Add(Chapter);

        BuildIntro(canvas.Transform);
        BuildClueDialogue(canvas.Transform);
        BuildEpilogue(canvas.Transform);
        Next = GameObject.CreateUI("NextSentenceButton", canvas.Transform).AddComponent<NextSentenceButton>();
    }

    private void BuildIntro(Transform canvas)
    {
        IntroLayer = Layer(canvas, "IntroLayer");
        // Parented to the canvas beside the layer, so it does not vanish when IntroLayer is
        // switched off.
        SkipButton = GameObject.CreateUI("Skip", canvas);
        Intro = new GameObject("IntroDialogue").AddComponent<IntroDialogueManager>();
        Intro.canvas = IntroLayer;
        Intro.skipButton = SkipButton;
        Intro.nameBoxLeft = GameObject.CreateUI("NameBoxLeft", IntroLayer.Transform);
        Intro.nameBoxRight = GameObject.CreateUI("NameBoxRight", IntroLayer.Transform);
        Intro.nameTextLeft = GameObject.CreateUI("Name", Intro.nameBoxLeft.Transform).AddComponent<Text>();
        Intro.nameTextRight = GameObject.CreateUI("Name", Intro.nameBoxRight.Transform).AddComponent<Text>();
        Intro.dialogueText = GameObject.CreateUI("Line", IntroLayer.Transform).AddComponent<Text>();
        Intro.avatarLeft = Card(IntroLayer.Transform, "IntroLeft", out var dropLeft).person;
        Intro.avatarRight = Card(IntroLayer.Transform, "IntroRight", out var dropRight).person;
        (Intro.leftCharacterAnimator, Intro.rightCharacterAnimator) = (dropLeft, dropRight);
    }

    private void BuildClueDialogue(Transform canvas)
    {
        // This must be assigned before the Box calls below, since the local function parents its
        // boxes to ClueLayer.
        ClueLayer = Layer(canvas, "ClueLayer");
        Clue = new GameObject("ClueDialogue").AddComponent<ClueFoundMenuDialogue>();
        Clue.canvas = ClueLayer;
        Clue.dialogueBoxLeft = Box("BoxLeft", out var nameLeft, out var lineLeft);
        Clue.dialogueBoxRight = Box("BoxRight", out var nameRight, out var lineRight);
        (Clue.nameTextLeft, Clue.nameTextRight, Clue.dialogueText, Clue.dialogueTextRight) = (nameLeft, nameRight, lineLeft, lineRight);
        ClueCardLeft = Card(ClueLayer.Transform, "ClueLeft", out var dropLeft);
        ClueCardRight = Card(ClueLayer.Transform, "ClueRight", out var dropRight);
        (Clue.avatarLeft, Clue.avatarRight) = (ClueCardLeft.person, ClueCardRight.person);
        (Clue.leftCharacterAnimator, Clue.rightCharacterAnimator) = (dropLeft, dropRight);

        GameObject Box(string name, out Text plate, out Text line)
        {
            var box = GameObject.CreateUI(name, ClueLayer.Transform);
            plate = GameObject.CreateUI("Name", box.Transform).AddComponent<Text>();
            line = GameObject.CreateUI("Line", box.Transform).AddComponent<Text>();
            // Both boxes start hidden, so a box seen active during a test was switched on by the
            // dialogue.
            box.SetActive(false);
            return box;
        }
    }

    private void BuildEpilogue(Transform canvas)
    {
        EpiloguePanel = GameObject.CreateUI("EpiloguePanel", canvas);
        var creditsPanel = GameObject.CreateUI("CreditsPanel", EpiloguePanel.Transform);
        CreditsLayer = GameObject.CreateUI("CreditsText", creditsPanel.Transform).RectTransform!;
        // The object carries no text that could give it a size, so the credits get a fixed height
        // of 2000 to scroll.
        CreditsLayer.SizeDelta = new Vector2(1200, 2000);
        Credits = creditsPanel.AddComponent<CreditsScrolling>();
        Credits.m_mainCanvas = CreditsLayer;
        EpilogueManager = new GameObject("Epilogue").AddComponent<EpilogueManager>();
        EpilogueManager.epiloguePanel = EpiloguePanel;
        EpilogueManager.background = GameObject.CreateUI("Background", EpiloguePanel.Transform).AddComponent<Image>();
        EpilogueManager.leftPicture = GameObject.CreateUI("Left", EpiloguePanel.Transform).AddComponent<Image>();
        EpilogueManager.righPicture = GameObject.CreateUI("Right", EpiloguePanel.Transform).AddComponent<Image>();
        EpilogueManager.sentenceBox = GameObject.CreateUI("Sentence", EpiloguePanel.Transform).AddComponent<Text>();
        EpilogueManager.creditsPanel = creditsPanel;
        EpilogueManager.page = GameObject.CreateUI("Page", EpiloguePanel.Transform).AddComponent<CanvasGroup>();
        EpilogueManager.epilogueScrob = Epilogue;
        // The panel is hidden only after its children are in place; switching it off hides the
        // credits and the page with it.
        EpiloguePanel.SetActive(false);
        // The menu manager and the epilogue manager must hold the same panel, as one can show it
        // while the other plays in it.
        new GameObject("MenuUI").AddComponent<MenuUIManager>().epiloguePanel = EpiloguePanel;
    }

    /// <summary>
    /// Layers start both transparent and inactive, so a test can tell an opened layer by either its
    /// alpha or its active state.
    /// </summary>
    private static GameObject Layer(Transform canvas, string name)
    {
        var layer = GameObject.CreateUI(name, canvas);
        layer.AddComponent<CanvasGroup>().Alpha = 0f;
        layer.SetActive(false);
        return layer;
    }

    /// <summary>
    /// The drop handed back is the card's own object, not a child. It starts 600 units below its
    /// anchored place, and its CharacterDrop points at that same rectangle.
    /// </summary>
    private static PortraitCard Card(Transform parent, string name, out GameObject drop)
    {
        var card = PortraitCard.Create(parent, name, new Vector2(420, 520), new Color(0.95f, 0.9f, 0.8f, 1f));
        card.RectTransform!.AnchoredPosition = new Vector2(0, -600);
        drop = card.GameObject;
        drop.AddComponent<CharacterDrop>().character = card.RectTransform;
        return card;
    }

    public void Dispose() => Host.Dispose();
}
