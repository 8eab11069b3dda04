/*
 * Builds a playable hidden-object level in code and gives tests handles to its parts and shortcuts
 * for playing it. Start stores the options, writes the preferences, registers Build as the scene's
 * content and loads the scene, so Build has filled the properties by the time the rig is returned.
 * Build creates the visible objects first and the managers after them, because the managers are
 * given references to those objects. Tests then act through taps and touches on the host, and read
 * the results from the same objects the level code works on. Disposing the rig disposes the host.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Frontend;
using Casebook.Game.Level;
using Timer = Casebook.Game.Level.Timer;

namespace Casebook.Game.Tests.Level.Hints;

/// <summary>What the rig's level looks like: its scene name, its mode, its items and its tuning.</summary>
public sealed record RigOptions
{
    public string Scene { get; init; } = LevelUiRig.NormalScene;
    public int Items { get; init; } = 6;
    /// <summary>
    /// Sets both the number of label slots built and the manager's limit on listed items, so the
    /// two agree.
    /// </summary>
    public int Shown { get; init; } = 2;
    public bool TimeChallenge { get; init; }
    /// <summary>
    /// When false the TUTO preference is left unset rather than written as 0; TimeChallenge treats
    /// its own preference the same way.
    /// </summary>
    public bool TutoPlayed { get; init; } = true;
    /// <summary>
    /// Needs at least three items, because the tutorial takes the first three as its targets.
    /// </summary>
    public bool WithTutorial { get; init; }
    /// <summary>
    /// Idle seconds before the bulb wiggles, and again before the wiggle is rewound: with 10 these
    /// fall at 10 s and 20 s.
    /// </summary>
    public float BulbAnimTime { get; init; } = 10f;
    public int Duration { get; init; } = 60;
    public int Penalty { get; init; } = 5;
    /// <summary>
    /// Index of the item marked as a clue. The default of -1 matches no item, so the level then has
    /// no clue.
    /// </summary>
    public int ClueIndex { get; init; } = -1;
    /// <summary>
    /// Counts that fill the first, second and third time-challenge star, passed on unchanged.
    /// </summary>
    public (int first, int second, int third) Thresholds { get; init; } = (3, 6, 9);
    /// <summary>
    /// Scale of the picture in x and y; at 2 the 2400 by 1350 picture would cover 4800 by 2700
    /// canvas units.
    /// </summary>
    public float PictureScale { get; init; } = 1f;
    public string Language { get; init; } = "en";
}

/// <summary>
/// A small hidden-object level built in code on an overlay canvas at the reference size (so canvas units are screen
/// pixels): the zoomable picture in a scroll view with its items, a row of label slots, the bulb and its ring, the
/// hint, clue and time-challenge boxes, the Begin panel, the clock and the level session of the real game.
/// </summary>
public sealed class LevelUiRig : IDisposable
{
    public const string NormalScene = "2-1-Rig";
    public const string TutorialScene = "1-1-Beach";

    /// <summary>
    /// The order matters: Options must be set before the load because Build reads it, and the
    /// preferences are written first so that the level's components find them when they start.
    /// </summary>
    private LevelUiRig(RigOptions options)
    {
        Options = options;
        Host = new HeadlessHost();
        Host.Prefs.SetString("persistentLang", options.Language);
        if (options.TimeChallenge) Host.Prefs.SetInt("CONTRE_MONTRE", 1);
        if (options.TutoPlayed) Host.Prefs.SetInt("TUTO", 1);
        Host.Scenes.Register(options.Scene, _ => Build());
        Host.Load(options.Scene);
    }

    public static LevelUiRig Start(RigOptions? options = null) => new(options ?? new RigOptions());

    public RigOptions Options { get; }
    public HeadlessHost Host { get; }
    /// <summary>
    /// The null! initialisers here and below hold only until Build runs during the load in the
    /// constructor; a caller of Start does not see them.
    /// </summary>
    public HiddenObjectsManager Manager { get; private set; } = null!;
    public Ho_UIManager Ui { get; private set; } = null!;
    public Timer Clock { get; private set; } = null!;
    public Text ClockText { get; private set; } = null!;
    public UIZoomImage Zoom { get; private set; } = null!;
    public RectTransform Picture { get; private set; } = null!;
    public ScrollRect Scroller { get; private set; } = null!;
    public BeginButtonManager Begin { get; private set; } = null!;
    public GameObject Bulb { get; private set; } = null!;
    public Image Ring { get; private set; } = null!;
    public GameObject HintBox { get; private set; } = null!;
    public GameObject ClueBox { get; private set; } = null!;
    public GameObject Ripple { get; private set; } = null!;
    public GameObject Top { get; private set; } = null!;
    public GameObject Bottom { get; private set; } = null!;
    public GameObject SpeedFrame { get; private set; } = null!;
    public TimeChallengeFillStar FillStars { get; private set; } = null!;
    /// <summary>
    /// Also assigned to FillStars as star1 to star3, so a test reads the same images the level
    /// fills.
    /// </summary>
    public Image[] BoxStars { get; private set; } = Array.Empty<Image>();
    public Text HeldStars { get; private set; } = null!;
    public GameObject EndPanel { get; private set; } = null!;
    public TimeChallengeScreen EndScreen { get; private set; } = null!;
    public List<GameObject> Slots { get; } = new();
    public List<GameObject> AllItems { get; } = new();
    /// <summary>
    /// Stays null unless the options ask for the tutorial.
    /// </summary>
    public TutoManager? Tuto { get; private set; }

    /// <summary>The items listed now, in listing order.</summary>
    public IReadOnlyList<GameObject> Listed => Manager.SeekableGameObjects;

    /// <summary>Presses Begin and runs the frame.</summary>
    public void PressBegin() => Host.Tap("BeginButton");

    /// <summary>Taps an item and waits for it to reach its label (its object is destroyed there).</summary>
    public void Find(GameObject item)
    {
        Host.Tap(item);
        // Waiting for the object to vanish matters because the tap only starts the flight; the
        // second argument caps the wait.
        Host.RunUntil(() => !item.Exists(), 120, "item reaches its label");
    }

    /// <summary>Taps the first listed item and waits for its arrival.</summary>
    public GameObject FindFirstListed()
    {
        // Taken before the tap, since a find changes the list. The returned object has already
        // been destroyed when the caller gets it, so it serves for identity and not for further
        // taps.
        var item = Listed[0];
        Find(item);
        return item;
    }

    /// <summary>Puts two fingers down at <paramref name="a"/> and <paramref name="b"/> and moves them to <paramref name="a1"/> and <paramref name="b1"/>, keeping them down.</summary>
    public void Pinch(Vector2 a, Vector2 b, Vector2 a1, Vector2 b1, int frames = 10)
    {
        // Both fingers go down before the step, so one frame sees them together as a two-finger
        // gesture.
        Host.Input.FeedTouch(0, a, TouchPhase.Began);
        Host.Input.FeedTouch(1, b, TouchPhase.Began);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            // Runs from 1 / frames to exactly 1, so with 10 frames the fingers move by tenths and
            // finish on the end points. The cast avoids integer division, which would give 0 until
            // the last frame.
            float t = (float)i / frames;
            Host.Input.FeedTouch(0, Vector2.Lerp(a, a1, t), TouchPhase.Moved);
            Host.Input.FeedTouch(1, Vector2.Lerp(b, b1, t), TouchPhase.Moved);
            Host.Step();
        }
    }

    /// <summary>Lifts both fingers of a pinch.</summary>
    public void Lift(Vector2 a, Vector2 b)
    {
        Host.Input.FeedTouch(0, a, TouchPhase.Ended);
        Host.Input.FeedTouch(1, b, TouchPhase.Ended);
        // Steps once for the frame that sees the fingers lifted and once more for whatever follows
        // from it.
        Host.Step(2);
    }

    /// <summary>Lets the ring fill completely (20 s plus a margin).</summary>
    public void FillRing() => Host.RunUntil(() => Ring.FillAmount >= 1f, 1400, "ring full");

    /// <summary>
    /// Called by the scene load, not by tests. Objects come first and the components that refer to
    /// them later, so a new part must be created above the line that hands it to a manager.
    /// </summary>
    private void Build()
    {
        var o = Options;
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();

        var scroller = Ui2("Scroller", canvas.Transform);
        scroller.RectTransform!.Stretch();
        scroller.AddComponent<Image>().Color = Color.Black;
        Scroller = scroller.AddComponent<ScrollRect>();
        var viewport = Ui2("Viewport", scroller.Transform);
        viewport.RectTransform!.Stretch();
        var background = Ui2("Background", viewport.Transform);
        Picture = background.RectTransform!;
        // Centred in the viewport at a fixed size; item positions below are offsets inside this
        // rectangle.
        Picture.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2400, 1350));
        Picture.LocalScale = new Vector3(o.PictureScale, o.PictureScale, 1f);
        background.AddComponent<Image>();
        background.AddComponent<BackgroundCtrlr>();
        var scroll = background.AddComponent<UIScroll>();
        Zoom = background.AddComponent<UIZoomImage>();
        var anim = background.AddComponent<Animation>();
        // The zoom clips are made from the UIScroll, so that component has to exist before this
        // call.
        var (zoomIn, zoomOut) = UIZoomImage.CreateZoomAnimations(scroll);
        anim.AddClip(zoomIn);
        anim.AddClip(zoomOut);
        Scroller.Content = Picture;
        Scroller.Viewport = viewport.RectTransform;

        var items = Ui2("Items", background.Transform);
        items.RectTransform!.Stretch();
        for (int i = 0; i < o.Items; i++)
        {
            var item = Ui2("Item" + i, items.Transform);
            // Lays the items out six to a row, 300 apart from x = -750, with rows 250 apart going
            // down from y = 350. Integer division picks the row: item 7 has column 1 and row 1 and
            // lands at (-450, 100).
            item.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(-750 + 300 * (i % 6), 350 - 250 * (i / 6)), new Vector2(80, 80));
            item.AddComponent<Image>();
            var ctrl = item.AddComponent<EvidenceItemCtrlr>();
            ctrl.name = "Item" + i;
            // The number in the text identifies the item, so a test can expect "Thing 1" for
            // AllItems[1].
            ctrl.localization = new LocalStruct { EN = "Thing " + i, FR = "Chose " + i, WOLOF = "Lëf " + i };
            ctrl.is_key = i == o.ClueIndex;
            ctrl.minStars = 0;
            ctrl.maxStars = 0;
            var pulse = item.AddComponent<ScaleLerping>();
            // Off at the start, so an item does not pulse until something enables the component.
            pulse.Enabled = false;
            AllItems.Add(item);
        }

        Bottom = Ui2("Bottom", canvas.Transform);
        Bottom.RectTransform!.Stretch();
        for (int i = 0; i < o.Shown; i++)
        {
            var frame = Ui2("Frame" + i, Bottom.Transform);
            // Frames stand 300 apart along the bottom edge, starting left of centre: two slots
            // give x = -300 and x = 0.
            frame.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(-300 + 300 * i, 60), new Vector2(260, 70));
            frame.AddComponent<Image>();
            var slot = Ui2("Slot" + i, frame.Transform);
            slot.RectTransform!.Stretch();
            slot.AddComponent<Text>();
            Slots.Add(slot);
        }
        SpeedFrame = Ui2("SpeedFrame", Bottom.Transform);
        var speedbar = Ui2("Speedbar", SpeedFrame.Transform).AddComponent<Image>();

        Top = Ui2("Top", canvas.Transform);
        Top.RectTransform!.Stretch();
        // Named by the manager's own constant, so a rename there carries over to the rig.
        var popup = Ui2(Ho_UIManager.COMBO_BONUS_BOX, Top.Transform);
        Ui2("PopupText", popup.Transform).AddComponent<Text>();
        popup.SetActive(false);
        Bulb = Ui2("Bulb", Bottom.Transform);
        // Anchored to the top right corner and set 120 units in from both edges.
        Bulb.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-120, -120), new Vector2(100, 100));
        Bulb.AddComponent<Image>();
        var bulbButton = Bulb.AddComponent<Button>();
        // The button starts disabled to match the empty ring; a full ring enables it, and using
        // the hint disables it again.
        bulbButton.Enabled = false;
        var wiggle = Bulb.AddComponent<Animation>();
        wiggle.AddClip(Ho_UIManager.CreateBulbWiggle());
        // The wiggle must not play from the start, since tests take an enabled Animation to mean
        // that the idle time has run out.
        wiggle.Enabled = false;
        var donut = Ui2("HintDonut", Bulb.Transform);
        donut.RectTransform!.Stretch();
        Ring = donut.AddComponent<Image>();
        // The filled type makes FillAmount decide how much of the ring is drawn, from 0 for empty
        // to 1 for full.
        Ring.Type = ImageType.Filled;
        Ring.FillAmount = 0f;
        // The ring stretches over the whole bulb, so as a raycast target it could take the taps
        // meant for the button beneath.
        Ring.RaycastTarget = false;

        HintBox = Hidden("HintBox", canvas.Transform);
        ClueBox = Hidden("ClueBox", canvas.Transform);
        var clueImage = Ui2("ClueImage", ClueBox.Transform).AddComponent<Image>();
        var clueName = Ui2("ClueName", ClueBox.Transform).AddComponent<Text>();
        Ripple = Hidden("Ripple", canvas.Transform);

        var tcBox = Hidden("TimeChallengeBox", Top.Transform);
        BoxStars = new Image[3];
        for (int i = 0; i < 3; i++) BoxStars[i] = Ui2("BoxStar" + i, tcBox.Transform).AddComponent<Image>();
        // Stars begin empty, so any fill a test sees was put there by the level.
        for (int i = 0; i < 3; i++) BoxStars[i].FillAmount = 0f;
        FillStars = tcBox.AddComponent<TimeChallengeFillStar>();
        (FillStars.star1, FillStars.star2, FillStars.star3) = (BoxStars[0], BoxStars[1], BoxStars[2]);
        HeldStars = Ui2("HeldStars", tcBox.Transform).AddComponent<Text>();
        var timeBarFrame = Hidden("TimeBarFrame", Bottom.Transform);
        var timeBar = Ui2("TimeBar", timeBarFrame.Transform).AddComponent<Image>();

        EndPanel = BuildEndPanel(canvas.Transform);

        var beginPanel = Ui2("BeginPanel", canvas.Transform);
        beginPanel.RectTransform!.Stretch();
        beginPanel.AddComponent<CanvasGroup>();
        Begin = beginPanel.AddComponent<BeginButtonManager>();
        Begin.m_bottomCanvas = Bottom;
        Begin.levelName = Ui2("LevelName", beginPanel.Transform).AddComponent<Text>();
        Begin.timeChallengeText = Hidden("TimeChallengeText", beginPanel.Transform).AddComponent<Text>();
        var beginButton = Ui2("BeginButton", beginPanel.Transform);
        beginButton.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(300, 100));
        beginButton.AddComponent<Image>();
        // Wired to the real BeginLevel, so PressBegin, which finds this object by its name, starts
        // the level as a player's tap would.
        beginButton.AddComponent<Button>().OnClick.AddListener(Begin.BeginLevel);

        var uiManager = new GameObject("UIManager");
        Ui = uiManager.AddComponent<Ho_UIManager>();
        (Ui.HintBox, Ui.HintDonut, Ui.m_comboBonusBox, Ui.m_clueBox, Ui.m_clueImage, Ui.m_clueName) = (HintBox, donut, popup, ClueBox, clueImage, clueName);
        (Ui.BeginPanel, Ui.RippleEffect, Ui.m_bottomUICanvas, Ui.m_topUICanvas) = (beginPanel, Ripple, Bottom, Top);
        (Ui.timeChallengeBox, Ui.timeChallengeStarNumber) = (tcBox, HeldStars);
        // A tap on the bulb passes through the button and is dropped while that is disabled; a
        // direct call to UseHint skips this gate, which lets a test check the method's own
        // refusal.
        bulbButton.OnClick.AddListener(Ui.UseHint);
        Clock = uiManager.AddComponent<Timer>();
        // Nothing in the rig enables the clock, so when it runs the level code has started it.
        Clock.Enabled = false;
        ClockText = Ui2("ClockText", Top.Transform).AddComponent<Text>();
        Clock.timerText = ClockText;

        var manager = new GameObject("Manager");
        Manager = manager.AddComponent<HiddenObjectsManager>();
        Manager.itemsContainer = items;
        // A copy, so changes the manager makes to its list leave the rig's Slots as built.
        Manager.wordSlots = new List<GameObject>(Slots);
        Manager.maxObjectsToShow = o.Shown;
        Manager.m_sceneName = o.Scene;
        Manager.m_levelScrob = new LevelScrob { name = o.Scene, levelName = new LocalStruct { EN = "The Rig", FR = "Le banc" } };
        // The item count becomes the object threshold for all five stars.
        Manager.m_scoreScrob = Scoring(o.Items);
        Manager.m_gameModeConfig = new GameModeConfig
        {
            bulbAnimTime = o.BulbAnimTime,
            timeChallengeDuration = o.Duration,
            missClickPenaltyInSeconds = o.Penalty,
        };
        Manager.m_timeChallengeScrob = new TimeChallengeScrob
        {
            numberToFillFirstStar = o.Thresholds.first,
            numberToFillSecondStar = o.Thresholds.second,
            numberToFillThirdStar = o.Thresholds.third,
        };
        Manager.m_speedbar = speedbar;
        Manager.m_timeChallengeTimeBar = timeBar;
        Manager.timeChallengePanel = EndPanel;
        // Comes last because the tutorial uses the manager, the items, the slots, the bulb and the
        // hint box made above.
        if (o.WithTutorial) BuildTutorial(canvas.Transform, background, items, scroller);
    }

    private void BuildTutorial(Transform canvas, GameObject background, GameObject items, GameObject scroller)
    {
        // Indexing throws when the level has fewer than three items.
        Manager.tutoGameObjectsToFind = new[] { AllItems[0], AllItems[1], AllItems[2] };
        var host = new GameObject("Tutorial");
        var tuto = host.AddComponent<TutoManager>();
        tuto.ObjectMask = Hidden("ObjectMask", canvas);
        tuto.arrow = Hidden("Arrow", canvas);
        tuto.arrow.RectTransform!.SizeDelta = new Vector2(60, 60);
        tuto.zoomInSprite = Gesture("ZoomInGesture", canvas, TutoManager.ZOOM_IN_STATE);
        tuto.zoomOutSprite = Gesture("ZoomOutGesture", canvas, TutoManager.ZOOM_OUT_STATE);
        tuto.clueArrow = Hidden("ClueArrow", canvas);
        // The same box the UI manager shows, so the tutorial and the hint logic act on one object.
        tuto.hintBox = HintBox;
        Hidden("HintBoxGlow", HintBox.Transform);
        tuto.scroller = scroller;
        tuto.zoomImage = Zoom;
        tuto.endTutoPanel = Hidden("EndTutoPanel", canvas);
        tuto.ClueBulb = Bulb;
        // The tutorial gets an array of its own holding the same slot objects.
        tuto.wordSlots = Slots.ToArray();
        tuto.hiddenItemsBox = items;
        Tuto = tuto;
    }

    /// <summary>
    /// Two fingers mirrored about the centre, with points 40 and 120 units out. Both gestures
    /// receive the same points, so only the state tells zooming in from zooming out.
    /// </summary>
    private static GameObject Gesture(string name, Transform parent, string state)
    {
        var gesture = Hidden(name, parent);
        for (int f = 0; f < 2; f++)
            TutoGestures.AddFinger(Ui2("Finger" + f, gesture.Transform), state, new Vector2(f == 0 ? -40 : 40, 0), new Vector2(f == 0 ? -120 : 120, 0));
        return gesture;
    }

    private GameObject BuildEndPanel(Transform canvas)
    {
        var panel = Hidden("TimeChallengePanel", canvas);
        var rect = Ui2("Sheet", panel.Transform);
        // The sheet starts 2000 units below the centre, well outside the panel's resting view, and
        // the screen component is given this rectangle to move.
        rect.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -2000), new Vector2(1000, 700));
        EndScreen = panel.AddComponent<TimeChallengeScreen>();
        EndScreen.timeChallengeScreen = rect.RectTransform;
        EndScreen.objectNumber = Ui2("Found", rect.Transform).AddComponent<Text>();
        EndScreen.time = Ui2("Time", rect.Transform).AddComponent<Text>();
        EndScreen.starNumber = Ui2("StarNumber", rect.Transform).AddComponent<Text>();
        EndScreen.fullStar = Ui2("FullStar", rect.Transform);
        EndScreen.fullStar.RectTransform!.AnchoredPosition = new Vector2(400, 300);
        EndScreen.stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var holder = Ui2("StarHolder" + i, rect.Transform);
            // Holders sit at x = -200, 0 and 200. Each keeps a star together with its hidden
            // label, so the two share a position.
            holder.RectTransform!.AnchoredPosition = new Vector2(-200 + 200 * i, 0);
            EndScreen.stars[i] = Ui2("Star" + i, holder.Transform).AddComponent<Image>();
            EndScreen.stars[i].FillAmount = 0f;
            Hidden("NewLabel" + i, holder.Transform).AddComponent<Text>();
        }
        EndScreen.starGained = Hidden("StarGained", rect.Transform);
        EndScreen.starGained.AddComponent<Image>();
        return panel;
    }

    /// <summary>
    /// Fixed tuning that tests count on: the clue score starts at hintBonus and loses hintMalus for
    /// a hint, so 5000 becomes 4000 after the first. Changing either number breaks the expected
    /// scores in the hint tests.
    /// </summary>
    private static ScoreScrob Scoring(int items) => new()
    {
        baseScore = 1000,
        accuracyBonus = 5000,
        accuracyMalus = 250,
        hintBonus = 5000,
        hintMalus = 1000,
        comboBonus =
        {
            new ComboStruct { part = ComboPart.Part1, startLimit = 0, endLimit = 3, amount = 100, Color = Color.White, comboTextSizePercentage = 100 },
            new ComboStruct { part = ComboPart.Part3, startLimit = 3, endLimit = 6, amount = 500, Color = Color.White, comboTextSizePercentage = 130 },
        },
        objectsNumberForStar1 = items,
        objectsNumberForStar2 = items,
        objectsNumberForStar3 = items,
        objectsNumberForStar4 = items,
        objectsNumberForStar5 = items,
        comboDuration = 6,
        comboIncreaseAmount = 1.5f,
        comboDecreasePercentage = 1,
    };

    private static GameObject Ui2(string name, Transform parent) => GameObject.CreateUI(name, parent);

    /// <summary>
    /// Creates the object and deactivates it at once, for parts the level is expected to show
    /// later.
    /// </summary>
    private static GameObject Hidden(string name, Transform parent)
    {
        var go = GameObject.CreateUI(name, parent);
        go.SetActive(false);
        return go;
    }

    public void Dispose() => Host.Dispose();
}
