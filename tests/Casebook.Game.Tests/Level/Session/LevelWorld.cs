/*
 * Builds a small playable level in code and gives tests short ways to set it up, play it and read
 * it. The constructor makes the host and the level's data objects; a test then changes items,
 * counts, scoring or stored preferences and calls Load. Load registers Build as the scene's
 * builder, and Build turns the fields into objects and wires them into the level interface and
 * HiddenObjectsManager. Manager and the scene objects can be used only after Load, and later
 * changes to the item list or counts do not reach the built scene. Disposing the world disposes
 * its host.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Level;
using Vornik;

namespace Casebook.Game.Tests.Level;

/// <summary>
/// A small hidden-object level built in code: a row of items with labels in two languages, label slots in frames,
/// the combo and time bars, the level interface's pop-up and effects, the score holders and the sounds of a find.
/// Set the fields, then <see cref="Load"/>; the records are plain objects the test may change first.
/// </summary>
internal sealed class LevelWorld : IDisposable
{
    public const string DefaultLevelId = "2-1-Market";

    /// <summary>Marks the end of the level: the session enables it in its last step.</summary>
    public sealed class ResultsView : Behaviour
    {
    }

    /// <summary>
    /// The default window of 0 to 5 stars fits any star count, so an item is held back only if a
    /// test narrows it.
    /// </summary>
    public sealed record ItemSpec(string Name, bool IsKey = false, int MinStars = 0, int MaxStars = 5);

    /// <summary>
    /// The first chapter stays empty and the level goes into the second, which lets a test tell a
    /// looked-up chapter index of 1 from a default 0.
    /// </summary>
    public LevelWorld(string levelId = DefaultLevelId)
    {
        Host = new HeadlessHost();
        LevelId = levelId;
        Level = new LevelScrob { name = levelId };
        Chapters = new LevelsProgressionScrob { name = "Chapters" };
        Chapters.m_chapters.Add(new ChapterScrob { name = "Chapter1" });
        Chapters.m_chapters.Add(new ChapterScrob { name = "Chapter2", objectives = { new ObjectiveStruct { levelScrob = Level } } });
        Sounds = new SoundScrob { name = "Level", sounds = [Effect("WinGame"), Effect("LoseGame")] };
    }

    public HeadlessHost Host { get; }
    public string LevelId { get; }
    public LevelScrob Level { get; }
    public LevelsProgressionScrob Chapters { get; }
    public SoundScrob Sounds { get; }

    /// <summary>
    /// Round numbers that make results easy to check. The combo parts split the 5 seconds of
    /// comboDuration at 2 and 4, so a find on a full bar earns 1000 + 500 = 1500 points. The points
    /// for each star are added to those before it: two stars take 1000 + 2000 = 3000.
    /// </summary>
    public ScoreScrob Scoring { get; } = new()
    {
        name = "TestScoring",
        baseScore = 1000,
        accuracyBonus = 200,
        accuracyMalus = 50,
        hintBonus = 300,
        hintMalus = 100,
        comboBonus =
        {
            new ComboStruct { part = ComboPart.Part1, startLimit = 0, endLimit = 2, amount = 100, Color = Color.Green, comboTextSizePercentage = 100 },
            new ComboStruct { part = ComboPart.Part2, startLimit = 2, endLimit = 4, amount = 250, Color = Color.Yellow, comboTextSizePercentage = 115 },
            new ComboStruct { part = ComboPart.Part3, startLimit = 4, endLimit = 5, amount = 500, Color = Color.Red, comboTextSizePercentage = 130 },
        },
        objectsNumberForStar1 = 3,
        objectsNumberForStar2 = 4,
        objectsNumberForStar3 = 5,
        objectsNumberForStar4 = 6,
        objectsNumberForStar5 = 7,
        pointsToFillStar1 = 1000,
        pointsToFillStar2 = 2000,
        pointsToFillStar3 = 3000,
        pointsToFillStar4 = 4000,
        pointsToFillStar5 = 5000,
        comboDuration = 5f,
        comboIncreaseAmount = 1.5f,
        comboDecreasePercentage = 1f,
    };

    public GameModeConfig Mode { get; } = new() { name = "TestMode", timeChallengeDuration = 60, missClickPenaltyInSeconds = 5, bulbAnimTime = 10 };

    public TimeChallengeScrob Challenge { get; } = new() { name = "TestChallenge", numberToFillFirstStar = 3, numberToFillSecondStar = 6, numberToFillThirdStar = 9 };

    public List<ItemSpec> Items { get; } = new();
    /// <summary>
    /// How many items are listed at once. It is separate from SlotCount, so a test can list more
    /// items than there are labels.
    /// </summary>
    public int MaxShown { get; set; } = 2;
    public int SlotCount { get; set; } = 2;
    /// <summary>
    /// Names of items in Items, in the order the tutorial lists them. Build looks them up in the
    /// scene, so an unknown name fails the load.
    /// </summary>
    public string[] TutorialItems { get; set; } = [];

    /// <summary>The default pop-up font size, to check the combo sizes against.</summary>
    public const float PopupFontSize = 40f;

    /// <summary>
    /// Null until Load has built the scene, despite the null-forgiving mark.
    /// </summary>
    public HiddenObjectsManager Manager => HiddenObjectsManager.Instance!;
    public ResultsView Results { get; private set; } = null!;
    public Image Speedbar { get; private set; } = null!;
    public Image TimeBar { get; private set; } = null!;
    public GameObject Popup { get; private set; } = null!;
    public Text PopupText { get; private set; } = null!;
    public GameObject Ripple { get; private set; } = null!;
    public GameObject Background { get; private set; } = null!;
    /// <summary>
    /// Filled by Build in slot order: Frames[i] holds the label slot i.
    /// </summary>
    public List<GameObject> Frames { get; } = new();

    /// <summary>The running score's holder.</summary>
    public int Running => Score.Instance!.ScoreAmount;

    public int Coins => Host.Prefs.GetInt("coins");

    /// <summary>
    /// The cast holds because the headless host records sounds instead of playing them; another
    /// backend would throw here.
    /// </summary>
    public IReadOnlyList<string> Played => ((RecordingAudioBackend)Host.Audio.Backend).Played;

    /// <summary>Adds ordinary items "item0" … in a row across the picture.</summary>
    public LevelWorld WithItems(int count, string prefix = "item")
    {
        // Numbering starts at 0 on each call, so a second call needs another prefix. Items are
        // looked up by name, and a duplicate would hide one of them.
        for (int i = 0; i < count; i++) Items.Add(new ItemSpec(prefix + i));
        return this;
    }

    /// <summary>
    /// Takes points, not a number of stars: 3000 means two stars with the test scoring. Call it
    /// before Load, which settles the number of items.
    /// </summary>
    public void SetStars(int points) => Host.Prefs.SetInt(LevelId + "points", points);

    /// <summary>
    /// Stores the flag in the preferences, so it must be set before Load to start the level as a
    /// time challenge.
    /// </summary>
    public void SetTimeChallenge() => new PersistentBool("CONTRE_MONTRE", false).Set(true);

    /// <summary>
    /// Changes only the stored value; a level already running must also be told through the
    /// language event.
    /// </summary>
    public void SetLanguage(string lang) => GameStateManager.Instance!.m_persistentLang.Set(lang);

    /// <summary>Builds the scene under <see cref="LevelId"/> and loads it, as the level card would.</summary>
    public void Load()
    {
        var gsm = GameStateManager.Instance!;
        // English is filled in only when no language is stored, so an earlier SetLanguage is kept.
        if (gsm.m_persistentLang.Get().Length == 0) gsm.m_persistentLang.Set("en");
        gsm.m_levelName = LevelId;
        // Build is handed over as a callback and runs when the scene loads, so it sees the fields
        // as they are then. The registration has to come before the load that uses it.
        Host.Scenes.Register(LevelId, _ => Build());
        Host.Load(LevelId);
    }

    /// <summary>
    /// Finds listed and unlisted items alike, but throws once an item has been found and its object
    /// is gone.
    /// </summary>
    public GameObject Item(string name) =>
        Manager.itemsContainer!.Transform.Find(name)?.GameObject ?? throw new InvalidOperationException("No item " + name);

    public EvidenceItemCtrlr Ctrl(string name) => Item(name).GetComponent<EvidenceItemCtrlr>()!;

    /// <summary>
    /// The index is that of the slot, not of the listed item; the two can differ after a refill.
    /// </summary>
    public Text SlotText(int i) => Manager.wordSlots[i].GetComponent<Text>()!;

    /// <summary>Names of the listed items, in listing order.</summary>
    public string[] Listed => Manager.SeekableGameObjects.Select(g => g.GetComponent<EvidenceItemCtrlr>()!.name).ToArray();

    /// <summary>Taps an item as the player would (press and release, two frames).</summary>
    public void Tap(string name) => Host.Tap(Item(name));

    /// <summary>Taps the first listed item and waits until it has reached its label.</summary>
    public string FindFirstListed()
    {
        var go = Manager.SeekableGameObjects[0];
        // The name is read before the tap, because the object no longer exists once it has
        // arrived.
        string name = go.GetComponent<EvidenceItemCtrlr>()!.name;
        Host.Tap(go);
        // The object's disappearance marks the arrival; the limit of 120 makes a stuck flight fail
        // instead of running on.
        Host.RunUntil(() => !go.Exists(), 120, "arrival of " + name);
        return name;
    }

    /// <summary>
    /// Runs in order of dependence: items, slots and bars first, then the level interface, scores
    /// and sounds, and the manager last, because its fields point to the objects made before it.
    /// </summary>
    private void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The camera stands at the middle of a 1920 by 1080 picture. An orthographic size of 540
        // is half the height, so one world unit matches one unit of the picture.
        camera.Transform.Position = new Vector3(960, 540, -10);
        camera.AddComponent<Camera>().OrthographicSize = 540;

        var canvasGo = GameObject.CreateUI("Canvas");
        canvasGo.AddComponent<Canvas>();
        var root = canvasGo.Transform;

        Background = Ui("Background", root, new Vector2(960, 540), new Vector2(1920, 1080));
        Background.AddComponent<Image>();
        Background.AddComponent<BackgroundCtrlr>();

        var container = Ui("Items", root, Vector2.Zero, Vector2.Zero);
        container.AddComponent<InventoryManager>();
        for (int i = 0; i < Items.Count; i++)
        {
            var spec = Items[i];
            // Sixteen items to a row: item 0 is at (100, 700), item 15 at (1750, 700), and item 16
            // starts the next row at (100, 810). Steps of 110 leave gaps of 30 between items 80
            // wide, so a tap meets one item only.
            var go = Ui(spec.Name, container.Transform, new Vector2(100 + 110 * (i % 16), 700 + 110 * (i / 16)), new Vector2(80, 80));
            go.AddComponent<Image>().Sprite = Sprite.FromSvg(spec.Name, "<svg/>", new Vector2(80, 80));
            go.AddComponent<BoxCollider2D>().FitToRect = true;
            var item = go.AddComponent<EvidenceItemCtrlr>();
            item.name = spec.Name;
            item.is_key = spec.IsKey;
            item.minStars = spec.MinStars;
            item.maxStars = spec.MaxStars;
            item.level = 2;
            // Each text is the item's name behind a language prefix, so a label shows both which
            // item it names and which language was used.
            item.localization = new LocalStruct { FR = "fr-" + spec.Name, EN = "en-" + spec.Name, WOLOF = "wo-" + spec.Name };
        }

        var slots = new List<GameObject>();
        for (int i = 0; i < SlotCount; i++)
        {
            var frame = Ui("Frame" + i, root, new Vector2(300 + 400 * i, 100), new Vector2(360, 80));
            Frames.Add(frame);
            // The position is relative to the frame: (180, 40) is half of its 360 by 80.
            var slot = Ui("Slot" + i, frame.Transform, new Vector2(180, 40), new Vector2(340, 60));
            slot.AddComponent<Text>();
            slots.Add(slot);
        }

        var speedFrame = Ui("SpeedFrame", root, new Vector2(960, 1000), new Vector2(400, 30));
        // Starts hidden, so a test that finds the frame active knows the level switched it on. The
        // tests read the frame, not the bar inside it.
        speedFrame.SetActive(false);
        Speedbar = Ui("Speedbar", speedFrame.Transform, new Vector2(200, 15), new Vector2(400, 30)).AddComponent<Image>();
        Speedbar.Type = ImageType.Filled;
        var timeFrame = Ui("TimeFrame", root, new Vector2(960, 950), new Vector2(400, 30));
        TimeBar = Ui("TimeBar", timeFrame.Transform, new Vector2(200, 15), new Vector2(400, 30)).AddComponent<Image>();
        TimeBar.Type = ImageType.Filled;

        var top = Ui("TopLayer", root, new Vector2(960, 540), new Vector2(1920, 1080));
        var bottom = Ui("BottomLayer", root, new Vector2(960, 540), new Vector2(1920, 1080));
        Popup = Ui("comboBonusBox", top.Transform, new Vector2(960, 540), new Vector2(200, 80));
        // Starts hidden for the same reason: only a find in a normal run should bring it up.
        Popup.SetActive(false);
        PopupText = Ui("PopupText", Popup.Transform, new Vector2(100, 40), new Vector2(200, 80)).AddComponent<Text>();
        PopupText.FontSize = PopupFontSize;
        Ripple = Ui("Ripple", top.Transform, new Vector2(0, 0), new Vector2(50, 50));
        Ripple.SetActive(false);
        var vfx = Ui("Disappear", top.Transform, new Vector2(0, 0), new Vector2(50, 50));
        vfx.SetActive(false);
        var starBox = Ui("TimeChallengeBox", top.Transform, new Vector2(1700, 1000), new Vector2(300, 100));
        starBox.SetActive(false);
        var fill = starBox.AddComponent<TimeChallengeFillStar>();
        fill.star1 = Ui("Star1", starBox.Transform, Vector2.Zero, new Vector2(80, 80)).AddComponent<Image>();
        fill.star2 = Ui("Star2", starBox.Transform, Vector2.Zero, new Vector2(80, 80)).AddComponent<Image>();
        fill.star3 = Ui("Star3", starBox.Transform, Vector2.Zero, new Vector2(80, 80)).AddComponent<Image>();
        var bulb = Ui("Bulb", top.Transform, new Vector2(1800, 500), new Vector2(100, 100));
        var ring = Ui("Ring", bulb.Transform, new Vector2(50, 50), new Vector2(100, 100));
        ring.AddComponent<Image>().FillAmount = 0f;
        var hintBox = Ui("HintBox", top.Transform, Vector2.Zero, new Vector2(100, 100));
        hintBox.SetActive(false);
        var clueBox = Ui("ClueBox", root, new Vector2(960, 540), new Vector2(600, 400));
        clueBox.SetActive(false);

        var uiGo = new GameObject("LevelUI");
        var ui = uiGo.AddComponent<Ho_UIManager>();
        ui.m_comboBonusBox = Popup;
        ui.m_vfxItemDisappear = vfx;
        ui.RippleEffect = Ripple;
        ui.timeChallengeBox = starBox;
        ui.HintDonut = ring;
        ui.HintBox = hintBox;
        ui.m_clueBox = clueBox;
        ui.m_clueImage = Ui("ClueImage", clueBox.Transform, Vector2.Zero, new Vector2(200, 200)).AddComponent<Image>();
        ui.m_clueName = Ui("ClueName", clueBox.Transform, Vector2.Zero, new Vector2(400, 60)).AddComponent<Text>();
        ui.m_topUICanvas = top;
        ui.m_bottomUICanvas = bottom;

        var scoreGo = new GameObject("Score");
        scoreGo.AddComponent<Score>();
        scoreGo.AddComponent<HiddenObjectsFound>();
        scoreGo.AddComponent<TimeScore>();
        var progression = new GameObject("Progression").AddComponent<LevelProgressionController>();
        progression.m_levelProgression = Chapters;
        // Gets the world's own sound set, so the win and lose effects exist by name.
        AudioManager.Place(null, Sounds, Level);

        var resultsGo = new GameObject("Results");
        Results = resultsGo.AddComponent<ResultsView>();
        // Disabled at first, so that its being enabled can serve as the sign that the level has
        // ended.
        Results.Enabled = false;

        var managerGo = new GameObject("HiddenObjectsManager");
        var manager = managerGo.AddComponent<HiddenObjectsManager>();
        manager.itemsContainer = container;
        manager.progressionUI = Results;
        manager.maxObjectsToShow = MaxShown;
        manager.wordSlots = slots;
        // The manager gets the same data objects the world exposes, so a change made to Scoring
        // before Load counts in the run.
        manager.m_levelScrob = Level;
        manager.m_scoreScrob = Scoring;
        manager.m_gameModeConfig = Mode;
        manager.m_timeChallengeScrob = Challenge;
        manager.m_speedbar = Speedbar;
        manager.m_timeChallengeTimeBar = TimeBar;
        manager.m_sceneName = LevelId;
        // Keeps the order of TutorialItems, which need not be the order in the scene. The items
        // must already exist here.
        manager.tutoGameObjectsToFind = TutorialItems.Select(n => container.Transform.Find(n)!.GameObject).ToArray();
    }

    /// <summary>
    /// Places a new interface object with a zero anchor, so positions are offsets within the
    /// parent.
    /// </summary>
    private static GameObject Ui(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.Place(Vector2.Zero, position, size);
        return go;
    }

    /// <summary>
    /// One second of silence: 44100 samples at 44100 per second, on one channel.
    /// </summary>
    private static Sound Effect(string name) => new()
    {
        audioType = AudioTypes.sfx,
        clipName = name,
        audioClip = new AudioClip(name, new float[44100], 44100, 1),
    };

    public void Dispose() => Host.Dispose();
}
