/*
 * Builds a complete map scene in memory so that tests can run the real map controller and cards
 * without scene or content files. The constructor prepares the host, the language and the chapters
 * and only registers Build; the objects appear when Open loads the scene, and each further Open
 * builds them again. The lookup properties search the live scene on each access, so they follow a
 * reload but need an Open first. Progress is kept in the host's preferences, which outlive a
 * reload, and is written and read through the small helpers.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Level;
using Casebook.Game.Map;
using Casebook.Game.Results;

namespace Casebook.Game.Tests.Map;

/// <summary>
/// A headless map: two chapters of six levels (or the chapters a test gives), the controller on "LevelBase", a strip
/// of six cards 400 wide in a 1000-wide view, the panels, and a fake story layer. Stars: 100 points a star.
/// </summary>
public sealed class MapWorld : IDisposable
{
    public const string Scene = "MenuLevel_v2";
    /// <summary>
    /// Sets both the card positions and the content width: six cards make 2400, which is 1400 more
    /// than the view. Expected scroll positions in the tests rest on these numbers.
    /// </summary>
    public const float CardWidth = 400f;

    /// <summary>
    /// Leaving out chapters gives the two default ones. The cardsFirst switch creates the cards
    /// before the controller instead of after it, so a test can check that the map does not depend
    /// on which is created first.
    /// </summary>
    public MapWorld(string lang = "en", List<ChapterScrob>? chapters = null, bool cardsFirst = false)
    {
        Host = new HeadlessHost();
        Host.Prefs.SetString("persistentLang", lang);
        GameContent.Use(ContentDatabase.Empty);
        Chapters = chapters ?? new List<ChapterScrob> { Chapter("Chapter1", "Plage", "Beach", 1), Chapter("Chapter2", "Ville", "Town", 2) };
        Host.Scenes.Register(Scene, _ => Build(cardsFirst));
    }

    public HeadlessHost Host { get; }
    public List<ChapterScrob> Chapters { get; }
    /// <summary>
    /// One config and one clue list are shared by all the cards of this world, so a change made
    /// before Open reaches each of them.
    /// </summary>
    public GameModeConfig Config { get; } = new() { name = "Default", areMiniGamesEnabled = false };
    public LevelsClue Clues { get; } = new() { name = "Clues" };

    public ZoneUnlocker Map => GameObject.Find(ZoneUnlocker.LEVEL_BASE)!.GetComponent<ZoneUnlocker>()!;
    public FakeStory Story => Host.Scenes.FindObjectOfType<FakeStory>()!;
    public MenuUIManager Panels => Host.Scenes.FindObjectOfType<MenuUIManager>()!;
    public ObjectivesManager Objectives => Host.Scenes.FindObjectOfType<ObjectivesManager>()!;

    public MenuLevel Card(int i) => Map.m_levels[i].GetComponent<MenuLevel>()!;

    /// <summary>
    /// Both arguments count from zero, while the names count from one: Level(1, 5) is "2-6-Level"
    /// in the default chapters.
    /// </summary>
    public LevelScrob Level(int chapter, int position) => Chapters[chapter].objectives[position].levelScrob!;

    /// <summary>
    /// The number goes into the level names and titles: number 2 gives "2-1-Level", "Lieu 2.1" and
    /// "Place 2.1" for the first level. The Wolof names are left unset. Without withSequence the
    /// chapter has no intro sequence.
    /// </summary>
    public static ChapterScrob Chapter(string id, string fr, string en, int number, int levels = 6, bool withSequence = true)
    {
        var chapter = new ChapterScrob { name = id, chapterName = new LocalStruct { FR = fr, EN = en } };
        for (int i = 0; i < levels; i++)
        {
            var level = new LevelScrob
            {
                name = number + "-" + (i + 1) + "-Level",
                numberOfStarsToAnalyse = 2,
                requiredStars = 1,
                levelName = new LocalStruct { FR = "Lieu " + number + "." + (i + 1), EN = "Place " + number + "." + (i + 1) },
            };
            chapter.objectives.Add(new ObjectiveStruct
            {
                objectiveId = level.name,
                levelScrob = level,
                description = new ObjectiveDecriptionStruct { fr = "Objectif " + level.name, en = "Objective " + level.name },
            });
        }
        if (withSequence) chapter.sequence.Add(new SequenceStruct { sequenceId = id + "_intro" });
        return chapter;
    }

    public void Open() => Host.Load(Scene);

    /// <summary>Stores points worth <paramref name="stars"/> stars for a level.</summary>
    public void GiveStars(LevelScrob level, int stars) => Host.Prefs.SetInt(level.name + "points", stars * 100);

    public void Flag(string key) => Host.Prefs.SetInt(key, 1);

    /// <summary>
    /// Only the value 1 counts as set, so a missing key and any other number both read as false.
    /// </summary>
    public bool IsSet(string key) => Host.Prefs.GetInt(key) == 1;

    public int Balance
    {
        get => Host.Prefs.GetInt(TotalStarPersistentManager.TOTAL_STARS);
        set => Host.Prefs.SetInt(TotalStarPersistentManager.TOTAL_STARS, value);
    }

    /// <summary>
    /// References are assigned after AddComponent, so nothing a component does while it is being
    /// added can see them yet; the controller and the cards have to read them later.
    /// </summary>
    private void Build(bool cardsFirst)
    {
        var canvasObject = GameObject.CreateUI("Canvas");
        canvasObject.AddComponent<Canvas>();
        var ui = canvasObject.Transform;

        var strip = GameObject.CreateUI("Strip", ui);
        strip.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 400f));
        var scroll = strip.AddComponent<ScrollRect>();
        var content = GameObject.CreateUI("Content", strip.Transform);
        // The content is anchored and pivoted at its left edge, so it starts flush with the view
        // and card positions can be counted from the left.
        content.RectTransform!.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(6 * CardWidth, 400f), new Vector2(0f, 0.5f));
        scroll.Content = content.RectTransform;
        // With vertical scrolling off, clamping on and no inertia, the strip stays exactly where
        // it is put, and a test can compare positions without drift between frames.
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.Inertia = false;

        var balance = Label("Balance", ui);
        var starTarget = GameObject.CreateUI("StarTarget", ui).Transform;
        GameObject[] cards = Array.Empty<GameObject>();
        if (cardsFirst) cards = Cards(content.Transform, starTarget);

        // The Map property finds the controller by this object name. The score thresholds of 100
        // per star match GiveStars, which stores 100 points for each star.
        var baseObject = new GameObject(ZoneUnlocker.LEVEL_BASE);
        baseObject.AddComponent<ScoreManager>().m_scoreScrob = new ScoreScrob
        {
            name = "Map", pointsToFillStar1 = 100, pointsToFillStar2 = 100, pointsToFillStar3 = 100, pointsToFillStar4 = 100, pointsToFillStar5 = 100,
        };
        var map = baseObject.AddComponent<ZoneUnlocker>();
        if (!cardsFirst) cards = Cards(content.Transform, starTarget);
        map.m_chapterScrobs = Chapters;
        map.m_levels = cards;
        map.levelsContainer = content.Transform;
        map.m_bluePrint = GameObject.CreateUI("Blueprint", ui).AddComponent<Image>();
        map.m_nextChapterButton = GameObject.CreateUI("Next", ui).AddComponent<Button>();
        map.m_previousChapterButton = GameObject.CreateUI("Previous", ui).AddComponent<Button>();
        map.m_chapterTitle = Label("Title", ui);
        map.m_chapterIndexText = Label("Number", ui);
        map.m_totalStarsText = balance;
        map.clueFoundPanel = GameObject.CreateUI("ClueFoundPanel", ui);
        map.clueFoundPanel.SetActive(false);
        map.clueFoundSprite = GameObject.CreateUI("ClueFoundSprite", map.clueFoundPanel.Transform).AddComponent<Image>();
        map.scrollRect = scroll;

        var objectives = new GameObject("Objectives").AddComponent<ObjectivesManager>();
        objectives.m_objectiveText = Label("Objective", ui);
        var panels = new GameObject("Panels").AddComponent<MenuUIManager>();
        // These panels start inactive, so a test that finds one active knows that the map opened
        // it.
        panels.notEnoughStarPanel = Hidden("NotEnoughStars", ui);
        panels.epiloguePanel = Hidden("Epilogue", ui);
        panels.m_vfxEnd = Hidden("EndVfx", ui);
        new GameObject("Story").AddComponent<FakeStory>();
    }

    private GameObject[] Cards(Transform content, Transform starTarget)
    {
        // There are six cards whatever the number of levels in a chapter, so a shorter chapter
        // leaves cards without a level.
        var cards = new GameObject[6];
        for (int i = 0; i < 6; i++)
        {
            var card = GameObject.CreateUI("Card" + i, content);
            // The position is the card's centre, measured from the left edge of the content: 200
            // for card 0, 1000 for card 2 and 2200 for card 5.
            card.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(CardWidth * i + CardWidth / 2f, 0f), new Vector2(CardWidth, 400f));
            var t = card.Transform;
            var m = card.AddComponent<MenuLevel>();
            m.m_gameModeConfig = Config;
            m.m_levelsClue = Clues;
            m.m_cover = Part("Cover", t).AddComponent<Image>();
            m.m_illustration = Part("Illustration", t).AddComponent<Image>();
            m.clueImage = Part("Clue", t).AddComponent<Image>();
            m.m_titleBox = Part("TitleBox", t);
            m.m_levelTitle = Part("LevelTitle", t);
            m.m_levelTitle.AddComponent<Text>();
            m.m_starBox = Part("StarBox", t);
            m.m_postit = Part("Postit", t);
            m.m_AvailabeStars = Part("Stars", t);
            // The padlock, blur and question mark start active, like the other parts made with
            // Part, so a card has to switch them off itself; the parts made with Hidden have to be
            // switched on. A test that finds either changed therefore sees the card's own work.
            m.m_lockIcon = Part("Padlock", t);
            m.m_lockIcon.AddComponent<PadlockEvent>();
            m.m_blurObject = Part("Blur", t);
            m.clueQuestionMark = Part("QuestionMark", t);
            m.pins = Part("Pin", t);
            m.pins.AddComponent<Text>();
            m.trialTimeModeButton = Hidden("TimeTrial", t);
            m.m_levelButton = Part("Play", t).AddComponent<Button>();
            m.m_analyzeButton = Part("Analyse", t).AddComponent<Button>();
            m.m_clueButton = Hidden("ClueButton", t).AddComponent<Button>();
            m.m_requireStarNumber = Label("Cost", t);
            // The star is an inactive template on each card, but all of them aim at the one target
            // shared by the whole map.
            var star = Hidden("StarTemplate", t);
            m.starAnimSprite = star.AddComponent<Image>();
            star.AddComponent<StarAnim>().m_target = starTarget;
            cards[i] = card;
        }
        return cards;
    }

    private static GameObject Part(string name, Transform parent) => GameObject.CreateUI(name, parent);

    private static GameObject Hidden(string name, Transform parent)
    {
        var go = GameObject.CreateUI(name, parent);
        go.SetActive(false);
        return go;
    }

    private static Text Label(string name, Transform parent) => GameObject.CreateUI(name, parent).AddComponent<Text>();

    public void Dispose() => Host.Dispose();
}
