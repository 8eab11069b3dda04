using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Story;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>The Begin panel shown before play: names the level, marks a time-challenge run and starts play.</summary>
public sealed class BeginButtonManager : Behaviour
{
    /// <summary>Alpha gained per second while the panel fades in.</summary>
    public const float FADE_IN_SPEED = 0.6f;

    /// <summary>Text of the time-challenge mark.</summary>
    public const string TIME_CHALLENGE_TEXT = "Time challenge";

    /// <summary>Text of the time-challenge mark in French.</summary>
    public const string TIME_CHALLENGE_TEXT_FR = "Contre la montre";
    public const string TIME_CHALLENGE_TEXT_WO = "Xeexu waxtu";

    /// <summary>Scene object name of the zoomable picture.</summary>
    public const string BACKGROUND = "Background";

    /// <summary>The panel's group.</summary>
    public CanvasGroup? uiGroup;

    public bool fadeIn;
    public bool fadeOut;

    /// <summary>The bottom layer of the level.</summary>
    public GameObject? m_bottomCanvas;

    public Text? levelName;

    /// <summary>Authored hidden; shown in a time-challenge run.</summary>
    public Text? timeChallengeText;

    public PersistentBool modeContreMontre = new("CONTRE_MONTRE", false);

    /// <summary>Play has begun: the Begin button was pressed.</summary>
    public bool Begun { get; private set; }

    /// <summary>When first shown: names the level, marks a time challenge, disables the zoom and starts the fade-in.</summary>
    protected override void Start()
    {
        uiGroup = GetComponent<CanvasGroup>() ?? uiGroup;
        if (uiGroup is null) Log.Warning("BeginButtonManager: the Begin panel has no group to fade; it shows at once.");
        else uiGroup.Alpha = 0f;

        Relabel();
        if (modeContreMontre.Get() && timeChallengeText.Exists()) timeChallengeText.GameObject.SetActive(true);
        EventManager.onLanguageChange += Relabel;

        if (uiGroup is not null) uiGroup.Alpha = 0.2f;
        Zoom()?.DisableZoom();
        fadeIn = true;
    }

    protected override void OnDestroy() => EventManager.onLanguageChange -= Relabel;

    /// <summary>Writes the level's name and the time-challenge mark in the current language, also on a live switch.</summary>
    private void Relabel()
    {
        var lang = GameStateManager.CurrentLanguage;
        if (levelName.Exists() && HiddenObjectsManager.Instance?.m_levelScrob is { } level)
            levelName.Value = NameIn(level.levelName, lang) ?? levelName.Value;
        if (timeChallengeText.Exists()) timeChallengeText.Value = TimeChallengeMark(lang);
    }

    /// <summary>Fades the panel in.</summary>
    protected override void Update()
    {
        if (!fadeIn || uiGroup is null) return;
        if (uiGroup.Alpha < 1f) uiGroup.Alpha += FADE_IN_SPEED * Time.DeltaTime;
        if (uiGroup.Alpha >= 1f) fadeIn = false;
    }

    /// <summary>Starts play: bulb countdown, zoom, layers, running score, clock; hides the panel.</summary>
    public void BeginLevel()
    {
        Begun = true;
        var manager = HiddenObjectsManager.Instance;
        manager?.StartBulbAnimation();
        Zoom()?.EnableZoom();

        if (m_bottomCanvas.Exists()) m_bottomCanvas.SetActive(true);
        if (DialogueManager.HasInstance && DialogueManager.Instance?.m_gameUICanvas is { } game && game.Exists()) game.SetActive(true);
        HiddenObjectsFound.Instance?.InitScore((manager?.m_maxScore ?? 0) * HiddenObjectsManager.SCORE_BONUS);

        if (Timer.InScene() is { } timer)
        {
            timer.Enabled = true;
            timer.StartTimer();
        }
        else
        {
            Log.Warning("BeginButtonManager: the level has no clock (Timer); play begins without one.");
        }

        if (modeContreMontre.Get() && manager?.m_timeChallengeTimeBar is { } bar && bar.Exists())
            bar.Transform.Parent?.GameObject.SetActive(true);
        GameObject.SetActive(false);
    }

    /// <summary>The zoomable picture of the level, or null when it has none.</summary>
    internal static UIZoomImage? Zoom()
    {
        var zoom = GameObject.Find(BACKGROUND)?.GetComponent<UIZoomImage>();
        if (zoom is null) Log.Once(LogLevel.Warning, "BeginButtonManager.Zoom", $"BeginButtonManager: no zoomable picture named \"{BACKGROUND}\" in the level.");
        return zoom;
    }

    /// <summary>The time-challenge mark in a language: French in French, the English text in every other language.</summary>
    internal static string TimeChallengeMark(string lang) => lang switch { "fr" => TIME_CHALLENGE_TEXT_FR, "WOLOF" => TIME_CHALLENGE_TEXT_WO, _ => TIME_CHALLENGE_TEXT };

    /// <summary>The text of <paramref name="text"/> for a language code, or null for a code without one.</summary>
    internal static string? NameIn(LocalStruct text, string lang) => lang switch
    {
        "fr" => text.FR,
        "en" => text.EN,
        "WOLOF" => text.WOLOF,
        _ => null,
    };
}
