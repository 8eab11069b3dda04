using Casebook.Engine;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Level;
using Casebook.Game.Map;
using Casebook.Game.MiniGames;
using Casebook.Game.Progress;

namespace Casebook.Game.Autoplay;

/// <summary>
/// Watches the screens while the game is played (by the bot or by hand) and asks the host for a picture the first
/// time each state has shown for a moment: a level's dialogue, Begin panel, play, zoom, hint, clue box, results
/// counting and counted, the time-challenge panel; the map, its panels, dialogues, each mini-game's screens, epilogue
/// and credits. A picture
/// per state and language, named "language-scene-state", so a run leaves a folder that shows every screen.
/// </summary>
public sealed class ScreenMoments : Behaviour
{
    private readonly HashSet<string> m_taken = new();
    private readonly Dictionary<string, float> m_held = new();
    private Scene? m_scene;
    private LevelView? m_level;
    private MapView? m_map;
    private PanelWatch? m_results;
    private float m_dt;

    /// <summary>Puts the watcher on the host, kept across scene loads, when the host keeps pictures. Returns it, or null.</summary>
    public static ScreenMoments? Attach(GameHost host)
    {
        if (!host.Captures.Enabled) return null;
        host.MakeCurrent();
        var go = new GameObject(nameof(ScreenMoments));
        DontDestroyOnLoad(go);
        return go.AddComponent<ScreenMoments>();
    }

    protected override void Update()
    {
        m_dt = Host.Time.UnscaledDeltaTime;
        var scene = Host.Scenes.ActiveScene;
        if (scene != m_scene)
        {
            m_scene = scene;
            m_level = null;
            m_map = null;
            m_results = null;
            m_held.Clear();
        }
        var scenes = Host.Scenes;
        if (m_level is null && m_map is null)
        {
            if (scenes.FindObjectOfType<HiddenObjectsManager>() is { } session) m_level = new LevelView(Host, session);
            else if (scenes.FindObjectOfType<ZoneUnlocker>() is { } map) m_map = new MapView(Host, map);
        }
        if (m_level is { Alive: true } level) LevelStates(level);
        else if (m_map is { Alive: true } mapView) MapStates(mapView);
        else Show("screen", true, 1.5f);
    }

    private void LevelStates(LevelView v)
    {
        string mode = v.TimeChallenge ? "clock-" : string.Empty;
        bool dialogue = v.DialogueButton is not null;
        // A line is pictured once it is written out, not while it types.
        Show(mode + "dialogue", dialogue, 1.5f, v.Dialogue is { isSentenceDisplayed: true });
        Show(mode + "begin-panel", v.BeginButton is not null, 0.4f);
        Show("tutorial-bulb", v.BulbAsked, 0.6f);
        Show("tutorial-zoom", v.ZoomInAsked, 0.3f);
        bool inPlay = !v.PlayEnded && !dialogue && !BotEyes.Shows(v.Interface?.BeginPanel) && v.ClueBoxButton is null;
        Show(mode + "play", inPlay, 4f);
        // Zoomed by the wheel, a pinch or the tutorial's animation: the picture is drawn larger than it was made.
        bool zoomed = v.Picture is { } picture && picture.Transform.LocalScale.X > picture.initialScale.X * 1.3f;
        Show(mode + "zoomed", !v.PlayEnded && zoomed, 1.2f);
        Show(mode + "hint", v.HintShown, 0.5f);
        Show(mode + "clue-box", v.ClueBoxButton is not null, 0.8f);
        if (!v.PlayEnded) return;
        if (v.TimeChallenge)
        {
            Show("clock-panel", Settled(v.ClockPanel), 0f);
            return;
        }
        Show("results-counting", v.WinPanelIn, 0.9f);
        Show("results", v.WinPanelIn && Settled(v.WinPanel!.GameObject), 0f);
    }

    private void MapStates(MapView v)
    {
        string chapter = "chapter" + (v.Map.m_chapterIndex + 1) + "-";
        // The mini-game screens cover the map: they count as a dialogue for the map's own pictures.
        bool dialogue = v.DialogueShown || v.MiniGames is { } screens && (BotEyes.Shows(screens.m_anticipationScreen) || BotEyes.Shows(screens.m_inGameScreen));
        // The map once per step of the chapter: which card is the frontier, and whether its clue is in hand.
        string step = "map";
        if (v.Frontier is { } frontier)
        {
            bool clue = ClueFoundPersistentManager.Instance?.HasClueFound(frontier.m_levelId) ?? false;
            step = $"map-level{v.Map.GetLastUnlockedLevel() + 1}" + (clue ? "-clue" : string.Empty);
        }
        Show(chapter + step, !dialogue && v.PanelButton is null, 2.2f);
        Show(chapter + "intro-dialogue", v.ChapterIntro is { IsPlaying: true }, 1.5f, v.ChapterIntro is { isIntroSentenceDiplayed: true });
        Show(chapter + "clue-dialogue", v.ClueDialogue is { IsPlaying: true }, 1.5f, v.ClueDialogue is { isSentenceDisplayed: true });
        Show(chapter + "clue-found", BotEyes.Shows(v.Map.clueFoundPanel), 0.4f);
        Show(chapter + "not-enough-stars", BotEyes.Shows(v.Panels?.notEnoughStarPanel), 0.4f);
        Show(chapter + "chapter-unlocked", BotEyes.Shows(v.Panels?.m_chapterUnlockPanel), 0.4f);
        bool analyse = false;
        foreach (var card in v.Cards) analyse |= MapView.AnalyseButton(card) is not null;
        Show(chapter + "analyse", analyse && !dialogue && v.PanelButton is null, 1.2f);
        // An analysis paid: its stars fly to the card (copies of the card's hidden template, so active ones are in flight).
        bool flying = false;
        foreach (var star in Host.Scenes.FindObjectsOfType<StarAnim>()) flying |= star.GameObject.ActiveInHierarchy;
        Show(chapter + "stars-flying", flying, 0.25f);
        MiniGameStates(v);
        if (v.Epilogue is { IsRunning: true } epilogue) Show("epilogue-page" + epilogue.sequenceIndex, v.EpiloguePageShown, 1.5f);
        Show("credits", v.CreditsRolling, 3f);
    }

    // Each board once per kind and language: its anticipation screen, play under way, a wrong move, the hint hand, the win.
    private void MiniGameStates(MapView v)
    {
        if (v.MiniGames is not { } ui) return;
        var menu = v.Panels;
        var level = ui.m_levelScrob ?? menu?.m_levelScrobReference;
        if (level is null) return;
        string kind = "minigame-" + level.selectedMiniGame + "-";
        Show(kind + "anticipation", BotEyes.Shows(ui.m_anticipationScreen), 0.4f);
        bool playing = ui.m_isInGame && BotEyes.Shows(ui.m_inGameScreen);
        Show(kind + "mid-game", playing, 3f);
        var feedback = ui.m_inGameScreen?.GetComponent<AnswerFeedbackPanelManager>();
        Show(kind + "wrong", playing && BotEyes.Shows(feedback?.m_invalidImage?.GameObject), 0.2f);
        var hand = Host.Scenes.FindObjectOfType<TutoMiniGameManager>(includeInactive: true);
        Show(kind + "hint-hand", playing && BotEyes.Shows(hand?.m_indicator), 0.5f);
        Show(kind + "win-pop-up", BotEyes.Shows(ui.m_winPopUpScreen), 0.5f);
    }

    /// <summary>True once the panel has stood still for a moment (its counts and fills are done).</summary>
    private bool Settled(GameObject? panel)
    {
        if (panel is null) return false;
        m_results ??= new PanelWatch(panel, 1.2f);
        return m_results.Settled(m_dt);
    }

    /// <summary>
    /// Asks for the state's picture once it has held for the given seconds, the first time it does, at a moment it is
    /// <paramref name="whole"/> (a dialogue's line written out rather than typing).
    /// </summary>
    private void Show(string state, bool shown, float holdSeconds, bool whole = true)
    {
        if (!shown)
        {
            m_held[state] = 0f;
            return;
        }
        float held = m_held.GetValueOrDefault(state) + m_dt;
        m_held[state] = held;
        if (held < holdSeconds || !whole) return;
        string name = $"{GameStateManager.CurrentLanguage}-{m_scene!.Name}-{state}";
        if (m_taken.Add(name)) Host.Captures.Request(name);
    }
}
