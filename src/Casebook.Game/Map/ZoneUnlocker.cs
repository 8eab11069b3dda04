using System.Collections;
using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Progress;
using Casebook.Game.Results;
using Vornik;

namespace Casebook.Game.Map;

/// <summary>
/// The chapter map's controller, on the object "LevelBase": it picks the chapter to show, binds the six cards to its
/// levels, sets the current objective, credits a clue found in the level just played, scrolls to the level last
/// played and switches chapters. It runs its first frame before the cards, which rely on its binding.
/// </summary>
[RunOrder(-100)]
public sealed partial class ZoneUnlocker : Behaviour
{
    /// <summary>The scene object that carries the controller; cards and players find it by this name.</summary>
    public const string LEVEL_BASE = "LevelBase";

    /// <summary>A chapter holds exactly this many levels.</summary>
    public const int LEVELS_PER_CHAPTER = 6;

    public List<ChapterScrob> m_chapterScrobs = new();

    /// <summary>The six cards of the strip, in chapter order.</summary>
    public GameObject[] m_levels = Array.Empty<GameObject>();

    /// <summary>Parent of the cards; child i is the card of objective i.</summary>
    public Transform? levelsContainer;

    public Image? m_bluePrint;
    public Button? m_nextChapterButton;

    /// <summary>May be absent.</summary>
    public Button? m_previousChapterButton;

    public Text? m_chapterTitle;
    public Text? m_chapterIndexText;
    public Text? m_totalStarsText;
    public GameObject? clueFoundPanel;
    public Image? clueFoundSprite;
    public ScrollRect? scrollRect;

    public PersistentInt m_persistentChapterIndex = ProgressKeys.ChapterIndex();
    public PersistentBool m_clueFound = ProgressKeys.Flag(ProgressKeys.CLUE_FOUND);
    public PersistentBool modeContreMontre = ProgressKeys.Flag(ProgressKeys.CONTRE_MONTRE);

    public int m_chapterIndex;
    public int m_globalStars;

    private bool m_clueDialogueGiven;

    protected override void Awake()
    {
        EventManager.onLanguageChange += SetChapterTitle;
        var chapter = ChapterAt(m_persistentChapterIndex.Get());
        if (chapter is not null)
        {
            MapStory.Intro?.SetChapter(chapter);
            if (MapStory.ClueDialogue is { } dialogue)
            {
                dialogue.SetChapter(chapter);
                m_clueDialogueGiven = true;
            }
        }
        modeContreMontre.Set(false);
        if (m_bluePrint is not null && chapter is not null) m_bluePrint.Sprite = chapter.blueprint;
    }

    protected override void Start()
    {
        m_previousChapterButton?.GameObject.SetActive(m_persistentChapterIndex.Get() != 0);
        if (m_totalStarsText is not null)
            m_totalStarsText.Value = TotalStarPersistentManager.Instance!.GetTotalStars().ToString(CultureInfo.InvariantCulture);
        InitChapter(0);
        // The builder may create the clue dialogue after the controller; it still gets the chapter before any card runs.
        if (!m_clueDialogueGiven && Chapter is { } shown) MapStory.ClueDialogue?.SetChapter(shown);
        CreditFoundClue();
        int lastPlayed = GetLastLevelPlayed();
        if (scrollRect is not null && CardAt(lastPlayed) is { } card && card.GetComponent<MenuLevel>() is { } menuLevel)
            menuLevel.FocusOnItem(scrollRect, card.RectTransform);
        StartCoroutine(ClearClueFlag());
    }

    protected override void OnDestroy() => EventManager.onLanguageChange -= SetChapterTitle;

    /// <summary>Sets the shown chapter up from the stored chapter index (the argument is ignored).</summary>
    public void InitChapter(int ind)
    {
        m_chapterIndex = m_persistentChapterIndex.Get();
        if (Chapter is not { } chapter) return;
        ReportInvalid(chapter);
        MapStory.Intro?.SetChapter(chapter);
        m_globalStars = GetAllStars(m_chapterIndex);
        SetupLevels();
        SetChapterTitle();
    }

    /// <summary>Writes the chapter's title and number line in the player's language.</summary>
    public void SetChapterTitle()
    {
        if (Chapter is not { } chapter) return;
        string lang = GameStateManager.CurrentLanguage;
        bool fr = lang == GameLanguage.FRENCH, wolof = lang == GameLanguage.WOLOF;
        string number = (m_chapterIndex + 1).ToString(CultureInfo.InvariantCulture);
        if (m_chapterTitle is not null) m_chapterTitle.Value = fr ? chapter.chapterName.FR : wolof ? GameLanguage.Pick(chapter.chapterName, lang) : chapter.chapterName.EN;
        if (m_chapterIndexText is not null) m_chapterIndexText.Value = (fr ? "Chapitre " : wolof ? WOLOF_CHAPTER : "Chapter ") + number;
    }

    /// <summary>Hides the clue-found panel and shows the frontier card's analyse button.</summary>
    public void CloseClueFoundPanel()
    {
        clueFoundPanel?.SetActive(false);
        CardAt(GetLastUnlockedLevel())?.GetComponent<MenuLevel>()?.m_analyzeButton?.GameObject.SetActive(true);
    }

    /// <summary>Debug aid: every level asks for no stars (in memory only), then the map reloads.</summary>
    public void UnlockAll()
    {
        foreach (var chapter in m_chapterScrobs)
            foreach (var objective in chapter.objectives)
                if (objective.levelScrob is { } level) level.requiredStars = 0;
        ReloadScene();
    }

    // Credits a clue found in the level just played to the frontier level, whichever level it came from.
    private void CreditFoundClue()
    {
        if (!m_clueFound.Get()) return;
        int frontier = GetLastUnlockedLevel();
        string frontierId = GetLastUnlockedLevelName();
        if (frontierId.Length == 0 || ClueFoundPersistentManager.Instance!.HasClueFound(frontierId)) return;
        var clues = CardAt(frontier)?.GetComponent<MenuLevel>()?.m_levelsClue;
        if (clueFoundSprite is not null) clueFoundSprite.Sprite = clues?.GetClue(m_chapterIndex, frontier);
        clueFoundPanel?.SetActive(true);
        ClueFoundPersistentManager.Instance!.SetClueFound(frontierId);
    }

    private IEnumerator ClearClueFlag()
    {
        yield return new WaitForSeconds(0.1f);
        if (!m_clueFound.Get()) yield break;
        int frontier = Math.Clamp(GetLastUnlockedLevel(), 0, LEVELS_PER_CHAPTER - 1);
        if (CardAt(frontier)?.GetComponent<MenuLevel>() is { } card) card.unlockNextLevel = true;
        m_clueFound.Set(false);
    }

    private void ReloadScene() => Host.Scenes.LoadScene(Host.Scenes.ActiveScene.Name);
}
