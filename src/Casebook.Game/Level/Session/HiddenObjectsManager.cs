using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Frontend;
using Casebook.Game.Progress;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>
/// Runs one hidden-object level from scene load to its end: chooses and lists the items sought, judges and scores
/// finds, runs the combo bar and the time-challenge stars, and hands the result on when the level ends.
/// </summary>
public sealed partial class HiddenObjectsManager : Singleton<HiddenObjectsManager>, ILevelRecordSource
{
    public const string TUTO_PLAYED = "TUTO";
    public const string TUTO_SCENE = "1-1-Beach";
    public const int ACCURACY_BASE = 200;
    public const int CLUE_BASE = 200;

    /// <summary>Finds within one arming window that start a combo.</summary>
    public const int SPEED_BAR_MAX_ITEMS = 2;

    /// <summary>Seconds of one arming window.</summary>
    public const float SPEED_BAR_INIT_DELAY = 5.0f;

    /// <summary>Parent of all items of the level; its children, in child order, are the level's items.</summary>
    public GameObject? itemsContainer;

    /// <summary>End-of-level view, authored disabled and enabled by <see cref="GameOver"/>.</summary>
    public Behaviour? progressionUI;

    /// <summary>The main camera, taken at creation.</summary>
    public Camera? camera;

    /// <summary>Number of items to find in this run; replaced at creation.</summary>
    public int objectsToFind = 10;

    /// <summary>Number of items listed at the same time.</summary>
    public int maxObjectsToShow = 2;

    /// <summary>The tutorial items, in tutorial order.</summary>
    public GameObject[] tutoGameObjectsToFind = Array.Empty<GameObject>();

    /// <summary>Display name of the level's clue item in the current language.</summary>
    public string m_clueItem = string.Empty;

    /// <summary>Picture of the clue item.</summary>
    public Sprite? m_clueItemSprite;

    /// <summary>The label slots; a slot's object name is the item it shows, and a slot with empty text is free.</summary>
    public List<GameObject> wordSlots = new();

    /// <summary>This level's record; its name is the level id.</summary>
    public LevelScrob? m_levelScrob;

    /// <summary>The time-challenge end panel, authored hidden.</summary>
    public GameObject? timeChallengePanel;

    public TimeChallengeScrob? m_timeChallengeScrob;

    /// <summary>The time-challenge time bar; its parent is the bar's frame.</summary>
    public Image? m_timeChallengeTimeBar;

    /// <summary>Time challenge: finds counted toward the stars.</summary>
    public int numberOfObjectsFound;

    /// <summary>Time challenge: stars completed in this run, 0 to 3.</summary>
    public int numberOfStarGained;

    public GameModeConfig? m_gameModeConfig;

    /// <summary>The time-challenge flag as read at creation.</summary>
    public bool m_isModeContreMontre;

    /// <summary>Set by every find; read and cleared by the bulb countdown.</summary>
    public bool m_isHiddenObjectFound;

    /// <summary>Seconds since the last find, for the bulb countdown.</summary>
    public float m_timePassedSinceLastHOFound;

    /// <summary>The items currently listed, in listing order.</summary>
    public List<GameObject> SeekableGameObjects = new();

    /// <summary>The items chosen for this run.</summary>
    public SHiddenItem[]? _toFind;

    /// <summary>Number of chosen items still waiting to be listed.</summary>
    public int unShowed;

    /// <summary>The waiting items.</summary>
    public List<SHiddenItem>? _nextToFind;

    /// <summary>The level scene's name, passed to the item-list builder.</summary>
    public string m_sceneName = string.Empty;

    /// <summary>Number of chosen items.</summary>
    public int m_maxScore;

    /// <summary>Base points earned in this run.</summary>
    public int m_score;

    /// <summary>Seconds from a find to the start of the hint loader.</summary>
    public float m_hintsIntervalTime = 1.0f;

    /// <summary>The authored font size of the bonus pop-up's text, read at creation.</summary>
    public float defaultComboFontSize;

    /// <summary>Accuracy bonus still held; replaced at creation.</summary>
    public int m_accuracyBonus = 200;

    /// <summary>Hint bonus still held; replaced at creation.</summary>
    public int m_clueScore = 200;

    /// <summary>Combo points of the run.</summary>
    public int m_comboBonus;

    /// <summary>Multiplied by <see cref="m_maxScore"/> and handed to the running score when play begins.</summary>
    public const int SCORE_BONUS = 40;

    /// <summary>Coins for a find outside a combo.</summary>
    public const int COINS_BASIC_BONUS = 5;

    /// <summary>Coins for a find during a combo.</summary>
    public const int COINS_SPEED_BONUS = 10;

    public ScoreScrob? m_scoreScrob;

    /// <summary>The combo bar; its parent is the bar's frame.</summary>
    public Image? m_speedbar;

    /// <summary>Combo time left, in seconds; replaced at creation.</summary>
    public float m_speedbarDuration = 5.0f;

    /// <summary>Finds counted in the current arming window.</summary>
    public int m_speedbarInitiator;

    /// <summary>A combo is running.</summary>
    public bool m_isSpeedbarActive;

    /// <summary>The developer key C has been used in this level.</summary>
    public bool cKeyPressed;

    /// <summary>Current language code: "fr", "en" or "WOLOF"; read at creation.</summary>
    public string lang = string.Empty;

    /// <summary>The time-challenge flag.</summary>
    public PersistentBool modeContreMontre = new("CONTRE_MONTRE", false);

    /// <summary>Chapter of the level entered last.</summary>
    public PersistentInt m_persistentChapterIndex = new("persistentChapterIndex", 0);

    /// <summary>Label colour of an item that lies outside the camera's view.</summary>
    private static readonly Color OffScreenLabelColour = new(0.48f, 0.48f, 0.48f, 1f);

    private Routine? m_hintRoutine;
    private Routine? m_bulbRoutine;
    private bool m_warnedComboGap;
    private bool m_warnedNoFreeSlot;
    private bool m_warnedNoStarBox;

    LevelScrob? ILevelRecordSource.CurrentLevel => m_levelScrob;

    /// <summary>The level id: the name of the level's record (the scene name when the record is missing).</summary>
    internal string LevelId => m_levelScrob is { name.Length: > 0 } level ? level.name : m_sceneName;

    private int ItemCount => itemsContainer.Exists() ? itemsContainer.Transform.ChildCount : 0;

    /// <summary>Sets the level up: items per run, the chosen and listed items, the clue, the combo and the events.</summary>
    protected override void Awake()
    {
        CheckAuthoredRecords();
        var score = m_scoreScrob!;

        m_speedbarDuration = score.comboDuration;
        m_isModeContreMontre = modeContreMontre.Get();
        Time.TimeScale = 1f;
        EventManager.onLanguageChange += updateLanguage;
        camera = Camera.Main;

        m_accuracyBonus = score.accuracyBonus;
        m_comboBonus = 0;
        m_clueScore = score.hintBonus;
        lang = CurrentLanguage();

        objectsToFind = m_isModeContreMontre ? ItemCount : score.ObjectsToSeek(GetStarCount());
        Log.Debug("nombre objets: " + objectsToFind);

        _toFind = HiddenObjectLevelLoader.Instance?.LoadLevel(m_sceneName, objectsToFind, itemsContainer!) ?? Array.Empty<SHiddenItem>();
        m_maxScore = _toFind.Length;

        var shown = GetToShow(_toFind, maxObjectsToShow);
        for (int s = 0; s < shown.Length; s++) ListChildrenNamed(shown[s].name);

        TakeClue();

        StartCoroutine(SceneLoaded());
        if (!m_isModeContreMontre)
        {
            m_speedbarInitiator = 1;
            StartCoroutine(ISetSpeedbar());
            EventManager.onDialogStart += OnDialogStart;
        }

        var popupText = Ho_UIManager.Instance?.m_comboBonusBox?.GetComponentInChildren<Text>(includeInactive: true);
        if (popupText is not null) defaultComboFontSize = popupText.FontSize;
        else Log.Warning("HiddenObjectsManager: level " + RecordFile.Of(m_levelScrob) + " has no bonus pop-up text; its size stays " + defaultComboFontSize + ".");

        RecordLevelEntered();
    }

    /// <summary>Recolours the labels by their items' visibility and handles the developer keys.</summary>
    protected override void Update()
    {
        for (int i = 0; i < SeekableGameObjects.Count; i++)
        {
            var go = SeekableGameObjects[i];
            if (!go.Exists() || go.GetComponent<EvidenceItemCtrlr>() is not { } item) continue;
            var colour = item.IsVisible() ? Color.White : OffScreenLabelColour;
            for (int k = 0; k < wordSlots.Count; k++)
                if (wordSlots[k].Exists() && wordSlots[k].Name == item.name && LabelSlots.TextOf(wordSlots[k]) is { } text)
                    text.Color = colour;
        }

        if (!cKeyPressed && Input.GetKeyUp(KeyCode.C)) FinishAtFixedScore();
        if (Input.GetKeyUp(KeyCode.V)) ClueFoundPersistentManager.Instance?.SetClueFound(LevelId);
    }

    /// <summary>Drains the combo bar and the time-challenge bar.</summary>
    protected override void FixedUpdate()
    {
        float step = Time.FixedDeltaTime;
        DrainSpeedbar(step);
        if (!m_timeChallengeTimeBar.Exists() || !m_timeChallengeTimeBar.GameObject.ActiveInHierarchy) return;
        int duration = m_gameModeConfig!.timeChallengeDuration;
        if (duration <= 0)
            Log.Once(LogLevel.Warning, "HiddenObjectsManager.timeChallengeDuration",
                "HiddenObjectsManager: " + RecordFile.Of(m_gameModeConfig) + " has no time-challenge duration; the time bar empties at once.");
        m_timeChallengeTimeBar.FillAmount = duration > 0 ? m_timeChallengeTimeBar.FillAmount - step / duration : 0f;
        if (m_timeChallengeTimeBar.FillAmount == 0f && m_timeChallengeTimeBar.Transform.Parent is { } frame)
            frame.GameObject.SetActive(false);
    }

    /// <summary>Removes the event handlers and stops the bulb countdown.</summary>
    protected override void OnDestroy()
    {
        EventManager.onDialogStart -= OnDialogStart;
        EventManager.onLanguageChange -= updateLanguage;
        StopCoroutine(m_bulbRoutine);
    }

    /// <summary>Takes one miss off the accuracy bonus, not below 0.</summary>
    public void UpdateAccuracyBonus() => m_accuracyBonus = Math.Max(0, m_accuracyBonus - m_scoreScrob!.accuracyMalus);

    /// <summary>Takes one hint off the hint bonus, not below 0.</summary>
    public void UpdateClueScore() => m_clueScore = Math.Max(0, m_clueScore - m_scoreScrob!.hintMalus);

    /// <summary>Hides the level's controls while a dialogue plays.</summary>
    public void OnDialogStart() => UICtrlr.Instance?.DeactivateUI();

    /// <summary>The player's stars on the running level.</summary>
    private static int GetStarCount() => LevelProgressionController.Instance?.GetStarCount() ?? 0;

    private static string CurrentLanguage() => GameStateManager.Instance?.m_persistentLang.Get() ?? string.Empty;

    /// <summary>Takes the clue's picture and name; the last clue in child order wins.</summary>
    private void TakeClue()
    {
        for (int i = 0; i < ItemCount; i++)
        {
            var child = itemsContainer!.Transform.GetChild(i).GameObject;
            if (child.GetComponent<EvidenceItemCtrlr>() is not { is_key: true } item) continue;
            m_clueItemSprite = child.GetComponent<Image>()?.Sprite;
            m_clueItem = ItemLabel.ClueName(item.localization, lang, m_clueItem);
        }
    }

    /// <summary>Records the chapter and the level as the ones entered last.</summary>
    private void RecordLevelEntered()
    {
        if (LevelProgressionController.Instance?.m_levelProgression is { } progression)
            m_persistentChapterIndex.Set(progression.GetChapterOfLevel(LevelId));
        else
            Log.Warning("HiddenObjectsManager: no chapter list is set on the LevelProgressionController; the chapter entered last stays "
                + m_persistentChapterIndex.Get() + ".");
        LastLevelPlayedPersistentManager.Instance?.SetLastLevelPlayed(LevelId);
    }

    /// <summary>Missing authored records are reported and replaced by empty ones, so the level still runs.</summary>
    private void CheckAuthoredRecords()
    {
        string level = RecordFile.Of(m_levelScrob);
        if (m_levelScrob is null) Log.Error("HiddenObjectsManager: no level record is set on scene '" + Host.Scenes.ActiveScene.Name + "'.");
        if (m_scoreScrob is null) Log.Error("HiddenObjectsManager: level " + level + " has no scoring record; every find scores 0.");
        if (m_gameModeConfig is null) Log.Error("HiddenObjectsManager: level " + level + " has no game mode record; default tuning is used.");
        if (m_timeChallengeScrob is null) Log.Error("HiddenObjectsManager: level " + level + " has no time-challenge record; no star can fill.");
        if (!itemsContainer.Exists()) Log.Error("HiddenObjectsManager: level " + level + " has no items container; nothing can be found.");
        m_scoreScrob ??= new ScoreScrob();
        m_gameModeConfig ??= new GameModeConfig();
        m_timeChallengeScrob ??= new TimeChallengeScrob();
    }
}
