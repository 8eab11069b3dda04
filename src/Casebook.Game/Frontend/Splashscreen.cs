using System.Collections;
using Casebook.Engine;
using Casebook.Game.Core.Localization;
using Casebook.Game.Progress;

namespace Casebook.Game.Frontend;

/// <summary>
/// The title screen: it sets up the interface texts (choosing the language at the very first start), marks the first
/// objective's dialogue as played, and moves on to its next scene after a delay or at the first tap.
/// </summary>
public sealed class Splashscreen : Behaviour
{
    /// <summary>The dialogue sequence every start marks as played.</summary>
    public const string FIRST_OBJECTIVE_SEQUENCE = "first_objective";

    /// <summary>Key of the prompt's text.</summary>
    public const string CONTINUE_KEY = "TAP TO CONTINUE";

    /// <summary>Name of the scene that follows the splash screen.</summary>
    public string m_sceneName = string.Empty;

    /// <summary>Seconds of game time before the next scene loads by itself.</summary>
    public float m_delayInSeconds = 3f;

    /// <summary>The prompt; optional.</summary>
    public Text? m_continueText;

    protected override void Awake()
    {
        LocalizationManager.Init();
        if (m_continueText is not null) m_continueText.Value = LocalizationManager.GetLocalizedValue(CONTINUE_KEY);
    }

    protected override void Start()
    {
        DialoguePersistenceManager.Instance!.SetDialoguePlayed(FIRST_OBJECTIVE_SEQUENCE);
        StartCoroutine(LoadAfterDelay());
    }

    protected override void Update()
    {
        if (Input.TouchCount > 0 || Input.GetMouseButtonDown(0) || Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return)) LoadNextScene();
    }

    /// <summary>Loads <see cref="m_sceneName"/>.</summary>
    public void LoadNextScene() => Host.Scenes.LoadScene(m_sceneName);

    private IEnumerator LoadAfterDelay()
    {
        yield return new WaitForSeconds(m_delayInSeconds);
        LoadNextScene();
    }
}
