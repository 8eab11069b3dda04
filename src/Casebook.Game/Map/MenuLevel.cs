using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Level;
using Casebook.Game.Progress;
using Casebook.Game.Results;
using Vornik;

namespace Casebook.Game.Map;

/// <summary>
/// One level card of the map strip: it shows the level's state (locked, playable, clue found, clue analysed), launches
/// the level, requests the clue analysis and plays the sequence that follows a successful one. The frontier card also
/// writes the map's current objective.
/// </summary>
public sealed partial class MenuLevel : Behaviour
{
    /// <summary>Trigger of the play button's invitation.</summary>
    public const string PLAY_BUTTON_ANIM_TRIGGER = "Play";

    /// <summary>Seconds between two flying stars.</summary>
    public const float TARGET_CHANGE_STAR_ANIM_TIME = 0.35f;

    public const string CLUE_FOUND_PREFIX = "CLUE_FOUND_";

    /// <summary>Bound by the chapter controller.</summary>
    public LevelScrob? m_levelScrob;

    /// <summary>The shown chapter; bound by the chapter controller.</summary>
    public ChapterScrob? chapter;

    public string m_levelId = string.Empty;
    public LevelsClue? m_levelsClue;

    public Image? m_cover;
    public Image? m_illustration;
    public Image? clueImage;

    /// <summary>Template of a flying star (inactive).</summary>
    public Image? starAnimSprite;

    public GameObject? m_titleBox;

    /// <summary>Carries the title text.</summary>
    public GameObject? m_levelTitle;

    public GameObject? m_starBox;
    public GameObject? m_postit;

    /// <summary>Carries the star gauge (<see cref="FillStarManager"/>).</summary>
    public GameObject? m_AvailabeStars;

    /// <summary>The padlock; its animator plays the opening.</summary>
    public GameObject? m_lockIcon;

    public GameObject? m_blurObject;
    public GameObject? clueQuestionMark;

    /// <summary>Carries the position number text.</summary>
    public GameObject? pins;

    /// <summary>The against-the-clock button, with its <see cref="TimeChallengeMenuStar"/>.</summary>
    public GameObject? trialTimeModeButton;

    public Button? m_levelButton;

    /// <summary>The analyse button; an animator on it is the attention animation.</summary>
    public Button? m_analyzeButton;

    public Button? m_clueButton;
    public Text? m_requireStarNumber;

    /// <summary>Mode switches; when not authored, the content's first <see cref="GameModeConfig"/> applies.</summary>
    public GameModeConfig? m_gameModeConfig;

    public ZoneUnlocker? zoneUnlocker;

    public PersistentBool PlayButtonAnimPlayed = ProgressKeys.Flag(ProgressKeys.PLAY_BUTTON_ANIM_PLAYED);
    public PersistentInt m_persistentChapterIndex = ProgressKeys.ChapterIndex();
    public PersistentBool m_gameFinished = ProgressKeys.Flag(ProgressKeys.GAME_FINISHED);
    public PersistentBool modeContreMontre = ProgressKeys.Flag(ProgressKeys.CONTRE_MONTRE);
    public PersistentBool isMiniGameSucceed = ProgressKeys.Flag(ProgressKeys.IS_MINI_GAME_SUCCEED);

    public bool unlockNextLevel;
    public bool isPadlockAnimFinished;
    public bool starChangeAnimBegin;
    public float changeStarAnimTime = TARGET_CHANGE_STAR_ANIM_TIME;
    public int starAnimIndex;
    public bool allStarsFinishedAnimation;
    public string lang = string.Empty;

    private bool m_subscribed;

    /// <summary>Stars the analysis of this level costs.</summary>
    public int StarCost => m_levelScrob?.numberOfStarsToAnalyse ?? 0;

    private bool ClueFound => ClueFoundPersistentManager.Instance!.HasClueFound(m_levelId);

    private bool ClueAnalyzed => ClueAnalyzedPersistentManager.Instance!.HasClueAnalyzed(m_levelId);

    private static int Balance => TotalStarPersistentManager.Instance!.GetTotalStars();

    protected override void Start()
    {
        zoneUnlocker = GameObject.Find(ZoneUnlocker.LEVEL_BASE)?.GetComponent<ZoneUnlocker>();
        if (m_levelScrob is null || zoneUnlocker is null)
        {
            // Said once a run: the map is visited again and again. A chapter short of a level at this card's position
            // is the chapter controller's to report, with the chapter's file.
            string path = GameHost.PathOf(GameObject);
            if (zoneUnlocker is null)
                Log.Once(LogLevel.Error, "MenuLevel.unbound:" + path, "MenuLevel on '" + path + "': no chapter controller on \"" + ZoneUnlocker.LEVEL_BASE + "\"; the card is hidden.");
            GameObject.SetActive(false);
            return;
        }
        EventManager.onMiniCompleted += SetMiniGamePlayed;
        EventManager.onLanguageChange += SetLevelTitle;
        EventManager.onLanguageChange += UpdateObjectives;
        m_subscribed = true;
        lang = GameStateManager.CurrentLanguage;
        unlockNextLevel = false;

        if (m_cover is not null) m_cover.Sprite = m_levelScrob.cover;
        m_levelId = m_levelScrob.GetLevelId();
        int position = PositionInChapter();
        if (position >= 0 && pins?.GetComponentInChildren<Text>(includeInactive: true) is { } pin)
            pin.Value = (position + 1).ToString(CultureInfo.InvariantCulture);
        SetClueSprite();
        GetStars();
        UpdateObjectives();
    }

    protected override void FixedUpdate()
    {
        if (starChangeAnimBegin) changeStarAnimTime += Time.FixedDeltaTime;
    }

    protected override void OnDestroy()
    {
        StopCompletionWait();
        if (!m_subscribed) return;
        EventManager.onMiniCompleted -= SetMiniGamePlayed;
        EventManager.onLanguageChange -= SetLevelTitle;
        EventManager.onLanguageChange -= UpdateObjectives;
    }

    /// <summary>Waits one frame, then loads the level's scene.</summary>
    public void LoadLevel() => StartCoroutine(LoadAfterAFrame());

    /// <summary>Starts the level against the clock.</summary>
    public void LoadLevelTimeTrialMode()
    {
        modeContreMontre.Set(true);
        LoadLevel();
    }

    /// <summary>The mini-game completion event: this card's copy of the success flag becomes true.</summary>
    public void SetMiniGamePlayed() => isMiniGameSucceed.Set(true);

    /// <summary>Writes the level name in the player's language ("fr", "en" or Wolof; other codes keep the title).</summary>
    public void SetLevelTitle()
    {
        if (m_levelScrob is null || m_levelTitle?.GetComponentInChildren<Text>(includeInactive: true) is not { } title) return;
        switch (GameStateManager.CurrentLanguage)
        {
            case "fr": title.Value = m_levelScrob.levelName.FR; break;
            case "en": title.Value = m_levelScrob.levelName.EN; break;
            case GameLanguage.WOLOF: title.Value = GameLanguage.Pick(m_levelScrob.levelName, GameLanguage.WOLOF); break;
        }
    }

    /// <summary>Marks this card's level as playable.</summary>
    public void UnlockLevel()
    {
        if (m_levelId.Length > 0) LevelUnlockedPersistentManager.Instance!.SetLevelUnlocked(m_levelId);
    }

    /// <summary>Position of the level among the chapter's objectives, 0 when absent.</summary>
    public int GetLevelIndex() => Math.Max(PositionInChapter(), 0);

    /// <summary>Scrolls <paramref name="scrollView"/> at once so that <paramref name="item"/> is centred.</summary>
    public void FocusOnItem(ScrollRect scrollView, RectTransform? item)
    {
        if (item is null) return;
        scrollView.NormalizedPosition = ScrollFocus.CalculateFocusedScrollPosition(scrollView, item);
    }

    /// <summary>The frontier card writes the map's current objective; every other card leaves it.</summary>
    public void UpdateObjectives()
    {
        if (zoneUnlocker is null || m_levelScrob is null || !zoneUnlocker.IsLastClueFoundLevel(m_levelId)) return;
        ObjectivesManager.Instance!.setCurrentObjective(ObjectiveLine.For(
            GameStateManager.CurrentLanguage, m_gameFinished.Get(), ClueFound, ClueAnalyzed, Balance, StarCost,
            zoneUnlocker.m_persistentChapterIndex.Get(), m_levelScrob.levelName));
    }

    private int PositionInChapter()
    {
        if (chapter is null) return -1;
        for (int i = 0; i < chapter.objectives.Count; i++)
            if (chapter.objectives[i]?.levelScrob?.GetLevelId() == m_levelId) return i;
        return -1;
    }

    private System.Collections.IEnumerator LoadAfterAFrame()
    {
        yield return null;
        GameStateManager.Instance!.LoadLevel(m_levelId);
    }
}
