using System.Collections;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Progress;
using Vornik;

namespace Casebook.Game.Story;

/// <summary>
/// The game intro of the scene "Intro": one portrait and one name plate on the left, the lines of the intro record
/// typed one after the other. It plays once per installation ("intro"); afterwards the scene moves on at once to
/// the scene that follows it in the scene list.
/// </summary>
public sealed class IntroSentencesManager : Singleton<IntroSentencesManager>
{
    /// <summary>The scene this manager lives in; the next scene of the list follows it.</summary>
    public const string INTRO_SCENE = "Intro";

    /// <summary>Seconds between the last line and the next scene.</summary>
    public const float END_DELAY = 0.1f;

    /// <summary>The intro record.</summary>
    public IntroScrob? m_introScrob;

    /// <summary>The single portrait.</summary>
    public Image? characterImage;

    /// <summary>The speaker's name.</summary>
    public Text? characterName;

    /// <summary>Carries the name layout (<see cref="DialogueNameUICtrlr"/>).</summary>
    public Text? nameTextLeft;

    public Text? dialogueText;

    /// <summary>Carries the portrait's <see cref="CharacterDrop"/>; optional.</summary>
    public GameObject? characterAnimator;

    /// <summary>The cast, whose faces per expression fill the portrait's badge; optional.</summary>
    public AvatarContainer? m_avatarContainer;

    /// <summary>Lines of the intro, in the chosen language.</summary>
    public Queue<string> sentences = new();

    /// <summary>The line on screen.</summary>
    public string sentence = string.Empty;

    /// <summary>Position of the next line.</summary>
    public int m_dialogueIndex;

    /// <summary>The line on screen is fully written.</summary>
    public bool isSentenceDisplayed;

    /// <summary>The typing of the current line.</summary>
    public Tween? typingTween;

    /// <summary>Characters typed per second.</summary>
    public float typeSpeed = LineTyping.CHARS_PER_SECOND;

    private bool m_playing;
    private bool m_leaving;

    /// <summary>True from the first line to the end of the intro.</summary>
    public bool IsPlaying => m_playing;

    /// <summary>Moves on at once when the intro has been seen before.</summary>
    protected override void Awake()
    {
        if (!IntroPersistentManager.Instance!.HasIntroPlayed(ProgressKeys.GAME_INTRO)) return;
        m_leaving = true;
        LoadNextScene();
    }

    /// <summary>Starts the intro.</summary>
    protected override void Start()
    {
        if (m_leaving) return;
        EventManager.onLanguageChange += Retell;
        StartSentences();
    }

    protected override void OnDestroy() => EventManager.onLanguageChange -= Retell;

    /// <summary>Queues the record's lines in the player's language, shows the first line's portrait and the first line.</summary>
    public void StartSentences()
    {
        if (m_introScrob is null)
        {
            // Not marked as seen: the intro plays once its record is back.
            Log.Warning($"IntroSentencesManager: no intro record on '{Host.Scenes.ActiveScene.Name}'; the intro is skipped this time.");
            m_leaving = true;
            LoadNextScene();
            return;
        }
        string lang = GameStateManager.CurrentLanguage;
        sentences.Clear();
        foreach (var line in m_introScrob.dialogues) sentences.Enqueue(DialogueLines.TextIn(line, lang));
        if (m_introScrob.dialogues.Count > 0 && m_introScrob.dialogues[0]?.avatar is { } first && characterImage is not null)
            characterImage.Sprite = first;
        m_dialogueIndex = 0;
        isSentenceDisplayed = false;
        m_playing = true;
        DisplayNextSentence();
    }

    /// <summary>The intro's tap: shows the next line once the current one is written, else writes it at once.</summary>
    public void NextSentence()
    {
        if (m_playing) LineTyping.Tap(ref isSentenceDisplayed, DisplayNextSentence, FinishWriting);
    }

    /// <summary>Shows the next line, or ends the intro when none is left.</summary>
    public void DisplayNextSentence()
    {
        if (!DialogueLines.TakeNext(sentences, ref sentence, EndDialogue)) return;
        LineTyping.Stop(ref typingTween);
        DialogueNameUICtrlr.LayOut(nameTextLeft, right: false);
        var line = DialogueLines.At(m_introScrob!.dialogues, m_dialogueIndex);
        if (characterName is not null) characterName.Value = line?.characterName ?? string.Empty;
        if (line?.avatar is { } art)
        {
            PortraitDisplay.Show(characterImage, art, ExpressionBadge.Find(m_avatarContainer, line), mirror: false);
            CharacterDrop.DropIn(characterAnimator);
        }
        TypeSentence(sentence);
        m_dialogueIndex++;
    }

    /// <summary>The language changed mid-intro: the line on screen is written whole in the new language and the lines to come follow in it.</summary>
    private void Retell()
    {
        if (!m_playing || m_introScrob is not { } intro) return;
        sentence = DialogueLines.Retell(sentences, intro.dialogues, m_dialogueIndex, GameStateManager.CurrentLanguage);
        FinishWriting();
        isSentenceDisplayed = true;
    }

    /// <summary>Completes the line being typed at once.</summary>
    public void FinishWriting() => LineTyping.Finish(ref typingTween, dialogueText, sentence);

    /// <summary>Marks the intro seen and moves on to the next scene shortly after.</summary>
    public void EndDialogue()
    {
        if (m_leaving) return;
        m_leaving = true;
        m_playing = false;
        IntroPersistentManager.Instance!.SetIntroPlayed(ProgressKeys.GAME_INTRO);
        StartCoroutine(LoadAfterDelay());
    }

    private void TypeSentence(string text)
    {
        if (dialogueText is null)
        {
            Log.Once(LogLevel.Warning, "game-intro-no-text", "IntroSentencesManager: the intro has no line text; its lines are not shown.");
            isSentenceDisplayed = true;
            return;
        }
        typingTween = LineTyping.Type(dialogueText, text, typeSpeed, () => isSentenceDisplayed = true);
    }

    private IEnumerator LoadAfterDelay()
    {
        yield return new WaitForSeconds(END_DELAY);
        LoadNextScene();
    }

    /// <summary>Loads the scene after "Intro" in the scene list; stays when the list has none (logged).</summary>
    private void LoadNextScene()
    {
        var scenes = Host.Scenes;
        int intro = scenes.IndexOf(INTRO_SCENE);
        if (intro < 0) intro = scenes.ActiveScene.BuildIndex;
        int next = intro + 1;
        if (next <= 0 || next >= scenes.SceneCount)
        {
            Log.Error($"IntroSentencesManager: no scene follows '{INTRO_SCENE}' in the scene list ({scenes.SceneCount} scenes); the intro stays on screen.");
            return;
        }
        scenes.LoadScene(next);
    }
}
