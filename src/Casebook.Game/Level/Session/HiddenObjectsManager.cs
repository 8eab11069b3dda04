using System.Collections;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Frontend;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>
/// Runs one hidden-object level from scene load to its end: chooses and lists the items sought, judges and scores
/// finds, runs the combo bar and the time-challenge stars, and hands the result on when the level ends.
/// </summary>
public sealed class HiddenObjectsManager : Singleton<HiddenObjectsManager>, ILevelRecordSource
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

    LevelScrob? ILevelRecordSource.CurrentLevel => m_levelScrob;

    /// <summary>Sets the level up: items per run, the chosen and listed items, the clue, the combo and the events.</summary>
    protected override void Awake() { }

    /// <summary>Recolours the labels by their items' visibility and handles the developer keys.</summary>
    protected override void Update() { }

    /// <summary>Drains the combo bar and the time-challenge bar.</summary>
    protected override void FixedUpdate() { }

    /// <summary>Removes the event handlers and stops the bulb countdown.</summary>
    protected override void OnDestroy() { }

    /// <summary>Judges and scores a tap on a listed item; false when it has no label slot (a miss).</summary>
    public bool DiscoverItem(EvidenceItemCtrlr item, Vector3 itemPos)
    {
        return false;
    }

    /// <summary>Lists an item and gives it the first free label slot.</summary>
    public void SetSeekable(GameObject hiddenItem) { }

    /// <summary>Frees the label slot of the item named <paramref name="name"/>.</summary>
    public void RemoveSeekable(string name) { }

    /// <summary>Takes a random waiting item out of the waiting list and returns its scene object.</summary>
    public GameObject? GetFirstNotSeekable()
    {
        return null;
    }

    /// <summary>Ends the level: adds the bonuses, stops the clocks and hands the result on.</summary>
    public void GameOver() { }

    /// <summary>Takes one miss off the accuracy bonus, not below 0.</summary>
    public void UpdateAccuracyBonus() { }

    /// <summary>Takes one hint off the hint bonus, not below 0.</summary>
    public void UpdateClueScore() { }

    /// <summary>Starts the bulb countdown and keeps its handle.</summary>
    public void StartBulbAnimation() { }

    /// <summary>Sets the arming-window count and whether a combo is running.</summary>
    public void SetSpeedbarInitiatorAndActive(int initiator, bool isActive) { }

    /// <summary>One combo arming window: a second find within it starts a combo.</summary>
    public IEnumerator ISetSpeedbar()
    {
        yield break;
    }

    /// <summary>Re-reads the language and relabels the listed items.</summary>
    public void updateLanguage() { }

    /// <summary>Hides the level's controls while a dialogue plays.</summary>
    public void OnDialogStart() { }

    /// <summary>Chooses the first <paramref name="n"/> items to list and fills the waiting list with the rest.</summary>
    internal SHiddenItem[] GetToShow(SHiddenItem[] toFind, int n)
    {
        return Array.Empty<SHiddenItem>();
    }

    /// <summary>Waits for the end of the frame the scene was loaded in, then raises the scene-entered event.</summary>
    internal IEnumerator SceneLoaded()
    {
        yield break;
    }

    /// <summary>The hint countdown: waits <see cref="m_hintsIntervalTime"/>, then starts the hint loader.</summary>
    internal IEnumerator Hint()
    {
        yield break;
    }

    /// <summary>The bulb countdown: wiggles the bulb after <see cref="GameModeConfig.bulbAnimTime"/> seconds without a find.</summary>
    internal IEnumerator BulbAnimCountDown()
    {
        yield break;
    }

    /// <summary>The growth pulse of a found item: 1.5 times its scale for 0.08 s.</summary>
    internal IEnumerator IncreaseItemSize(GameObject item)
    {
        yield break;
    }
}
