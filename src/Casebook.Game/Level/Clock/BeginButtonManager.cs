using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>The Begin panel shown before play: names the level, marks a time-challenge run and starts play.</summary>
public sealed class BeginButtonManager : Behaviour
{
    /// <summary>Alpha gained per second while the panel fades in.</summary>
    public const float FADE_IN_SPEED = 0.6f;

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

    /// <summary>When first shown: names the level, marks a time challenge, disables the zoom and starts the fade-in.</summary>
    protected override void Start() { }

    /// <summary>Fades the panel in.</summary>
    protected override void Update() { }

    /// <summary>Starts play: bulb countdown, zoom, layers, running score, clock; hides the panel.</summary>
    public void BeginLevel() { }
}
