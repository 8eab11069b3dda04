using Casebook.Engine;
using Casebook.Game.Map;
using Casebook.Game.Level;
using Casebook.Game.MiniGames;
using Casebook.Game.Results;
using Casebook.Game.Story;

namespace Casebook.Game.Autoplay;

/// <summary>
/// What the bot looks at on the chapter map: the pop-up panels, the dialogue layers, the epilogue and credits, the
/// chapter arrows and the six cards with their buttons. It only reads; the bot acts through its hands alone.
/// </summary>
internal sealed class MapView
{
    private readonly GameHost m_host;

    public MapView(GameHost host, ZoneUnlocker map)
    {
        m_host = host;
        Map = map;
        var scenes = host.Scenes;
        Panels = scenes.FindObjectOfType<MenuUIManager>(includeInactive: true);
        ChapterIntro = scenes.FindObjectOfType<IntroDialogueManager>(includeInactive: true);
        ClueDialogue = scenes.FindObjectOfType<ClueFoundMenuDialogue>(includeInactive: true);
        Epilogue = scenes.FindObjectOfType<EpilogueManager>(includeInactive: true);
        Credits = scenes.FindObjectOfType<CreditsScrolling>(includeInactive: true);
        MiniGames = scenes.FindObjectOfType<MiniGameUIManager>(includeInactive: true);
        foreach (var card in map.m_levels)
            if (card.Exists() && card.GetComponent<MenuLevel>() is { } level) Cards.Add(level);
    }

    public ZoneUnlocker Map { get; }
    public MenuUIManager? Panels { get; }
    public IntroDialogueManager? ChapterIntro { get; }
    public ClueFoundMenuDialogue? ClueDialogue { get; }
    public EpilogueManager? Epilogue { get; }
    public CreditsScrolling? Credits { get; }

    /// <summary>The mini-game screens, or null on a map without them.</summary>
    public MiniGameUIManager? MiniGames { get; }

    /// <summary>The cards of the strip, in chapter order.</summary>
    public List<MenuLevel> Cards { get; } = new();

    /// <summary>The map's scene is still the loaded one.</summary>
    public bool Alive => Map.Exists();

    /// <summary>The credits have started to roll.</summary>
    public bool CreditsRolling => Credits is { m_shouldScroll: true } c && BotEyes.Shows(c.GameObject);

    /// <summary>The page-turn control of the epilogue while it shows, or null; none on the last page before its
    /// credits roll, which a player watches to the end.</summary>
    public GameObject? EpiloguePageTurn =>
        Epilogue is { IsRunning: true, CreditsPending: false } e && BotEyes.Shows(e.epiloguePanel) ? e.epiloguePanel!.GetComponentInChildren<Button>()?.GameObject : null;

    /// <summary>An epilogue page shows whole (not yet faded for the credits).</summary>
    public bool EpiloguePageShown => Epilogue is { IsRunning: true } e && BotEyes.Shows(e.epiloguePanel) && (e.page?.Alpha ?? 1f) >= 1f;

    /// <summary>The next-line control of whichever dialogue layer is playing, or null.</summary>
    public GameObject? DialogueTap =>
        ChapterIntro is { IsPlaying: true } intro && BotEyes.Shows(intro.canvas) ? TapControl(intro.canvas)
        : ClueDialogue is { IsPlaying: true } clue && BotEyes.Shows(clue.canvas) ? TapControl(clue.canvas)
        : null;

    /// <summary>A dialogue layer is still on screen (playing or fading out).</summary>
    public bool DialogueShown => BotEyes.Shows(ChapterIntro?.canvas) || BotEyes.Shows(ClueDialogue?.canvas);

    /// <summary>The OK (or continue) button of a pop-up panel on screen, or null.</summary>
    public GameObject? PanelButton =>
        ButtonOf(Map.clueFoundPanel) ?? ButtonOf(Panels?.notEnoughStarPanel) ?? ButtonOf(Panels?.m_chapterUnlockPanel);

    /// <summary>The next-chapter arrow when it shows and can be pressed, or null.</summary>
    public GameObject? NextChapterButton => Usable(Map.m_nextChapterButton);

    /// <summary>The player's star balance, as the top bar shows it.</summary>
    public int Balance => TotalStarPersistentManager.Instance?.GetTotalStars() ?? 0;

    /// <summary>The frontier card: the last unlocked level of the chapter, or null.</summary>
    public MenuLevel? Frontier
    {
        get
        {
            int f = Map.GetLastUnlockedLevel();
            return f < Cards.Count ? Cards[f] : null;
        }
    }

    /// <summary>Stars the card's level holds.</summary>
    public static int StarsOf(MenuLevel card) =>
        LevelProgressionController.Instance?.GetNumberOfStars(card.m_levelId, card.m_levelScrob?.maxStars ?? LevelProgressionController.MAX_STARS) ?? 0;

    /// <summary>The card's play button when it shows, or null.</summary>
    public static GameObject? PlayButton(MenuLevel card) => Usable(card.m_levelButton);

    /// <summary>The card's against-the-clock button when it shows, or null.</summary>
    public static GameObject? TimedButton(MenuLevel card) => Usable(card.trialTimeModeButton?.GetComponentInChildren<Button>());

    /// <summary>The card's analyse button when it shows, or null.</summary>
    public static GameObject? AnalyseButton(MenuLevel card) => Usable(card.m_analyzeButton);

    /// <summary>The card's clue button (the analysed clue) when it shows, or null.</summary>
    public static GameObject? ClueButton(MenuLevel card) => Usable(card.m_clueButton);

    /// <summary>The part of the screen the strip of cards is seen through.</summary>
    public GameObject? StripViewport => Map.scrollRect is { } strip ? (strip.Viewport ?? strip.RectTransform)?.GameObject : null;

    private static GameObject? TapControl(GameObject? layer) =>
        layer.Exists() ? layer!.GetComponentInChildren<NextSentenceButton>()?.GameObject : null;

    private static GameObject? ButtonOf(GameObject? panel) =>
        BotEyes.Shows(panel) ? Usable(panel!.GetComponentInChildren<Button>()) : null;

    private static GameObject? Usable(Button? button) =>
        button is not null && BotEyes.Shows(button.GameObject) && button.IsInteractable() ? button.GameObject : null;
}
