using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Map;
using Casebook.Game.Progress;
using Vornik;

namespace Casebook.Game.Story;

/// <summary>
/// The chapter intro on the map: the first time a chapter is shown, its first sequence (the chapter recap) is typed
/// line by line, each under its speaker's name plate, the listener's portrait dimmed. It changes no music, raises no dialogue event
/// and has no Escape key; once it closes, the chapter's intro key is set and the map's taps go to the clue dialogue.
/// </summary>
public sealed class IntroDialogueManager : Singleton<IntroDialogueManager>, IChapterIntroPlayer
{
    /// <summary>Logged when the shown chapter's intro has played before.</summary>
    public const string ALREADY_PLAYED_MESSAGE = "Dialogue already played";

    /// <summary>Seconds between the intro's end and the start of the layer's fade.</summary>
    public const float END_DELAY = DialogueFade.END_DELAY;

    /// <summary>Opacity lost per second while the layer fades out (a full fade takes 0.5 s).</summary>
    public const float FADE_SPEED = DialogueFade.FADE_SPEED;

    /// <summary>The dialogue layer, with a fade group.</summary>
    public GameObject? canvas;

    /// <summary>Hidden while the intro plays, shown after it.</summary>
    public GameObject? skipButton;

    public GameObject? nameBoxLeft;
    public GameObject? nameBoxRight;
    public Text? nameTextLeft;
    public Text? nameTextRight;

    /// <summary>The line text, for both sides.</summary>
    public Text? dialogueText;

    /// <summary>The left portrait's art; it may sit in a <see cref="PortraitCard"/>.</summary>
    public Image? avatarLeft;

    /// <summary>The right portrait's art, mirrored; it may sit in a <see cref="PortraitCard"/>.</summary>
    public Image? avatarRight;

    /// <summary>Carries the left portrait's <see cref="CharacterDrop"/>.</summary>
    public GameObject? leftCharacterAnimator;

    /// <summary>Carries the right portrait's <see cref="CharacterDrop"/>.</summary>
    public GameObject? rightCharacterAnimator;

    /// <summary>The cast, whose faces per expression fill the portraits' badges; optional.</summary>
    public AvatarContainer? m_avatarContainer;

    /// <summary>The shown chapter, given by the chapter controller.</summary>
    public ChapterScrob? m_chapterScrob;

    public ChapterScrob? ShownChapter => m_chapterScrob;

    /// <summary>Lines of the intro, in the chosen language.</summary>
    public Queue<string> sentences = new();

    /// <summary>The line on screen.</summary>
    public string sentence = string.Empty;

    /// <summary>Position of the next line.</summary>
    public int m_dialogueIndex;

    /// <summary>The line on screen is fully written.</summary>
    public bool isIntroSentenceDiplayed;

    /// <summary>The typing of the current line.</summary>
    public Tween? typingTween;

    /// <summary>Characters typed per second.</summary>
    public float typeSpeed = LineTyping.CHARS_PER_SECOND;

    private SequenceStruct? m_sequence;
    private bool m_playing;
    private readonly DialogueFade m_fade = new();

    /// <summary>True from the start of the intro to its end.</summary>
    public bool IsPlaying => m_playing;

    /// <summary>Whether the shown chapter's intro has played (its key is set); false without a chapter.</summary>
    public bool IntroPlayed => m_chapterScrob is { } chapter && IntroPersistentManager.Instance!.HasIntroPlayed(ProgressKeys.ChapterIntroKey(chapter));

    /// <summary>Listens for the scene being ready.</summary>
    protected override void Awake()
    {
        EventManager.onEnteredScene += OnEnteredScene;
        EventManager.onLanguageChange += Retell;
    }

    /// <summary>Raises the scene-ready event itself, which starts the chapter intro on every visit of the map.</summary>
    protected override void Start() => EventManager.Instance!.TriggerEnterScene();

    /// <summary>Fades the layer out.</summary>
    protected override void Update()
    {
        if (m_fade.Step(canvas)) OnFadedOut();
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDestroy()
    {
        EventManager.onEnteredScene -= OnEnteredScene;
        EventManager.onLanguageChange -= Retell;
    }

    /// <summary>Receives the chapter the map shows; its first sequence is the intro.</summary>
    public void SetChapter(ChapterScrob chapter) => m_chapterScrob = chapter;

    /// <summary>The map is ready: plays the chapter intro unless it has played before.</summary>
    public void OnEnteredScene()
    {
        if (m_chapterScrob is null)
        {
            Log.Warning($"IntroDialogueManager: no chapter was given on '{Host.Scenes.ActiveScene.Name}'; no chapter intro plays.");
            canvas?.SetActive(false);
            skipButton?.SetActive(true);
            return;
        }
        if (!IntroPlayed) StartDialogue(true);
        else
        {
            Log.Info(ALREADY_PLAYED_MESSAGE);
            CloseDialogCanvas();
        }
    }

    /// <summary>Plays the chapter's first sequence, whatever its trigger time; closes at once when the chapter has none (the argument is not used).</summary>
    public void StartDialogue(bool sceneStart)
    {
        skipButton?.SetActive(false);
        string lang = GameStateManager.CurrentLanguage;
        if (m_chapterScrob is not { } chapter || chapter.sequence.Count == 0 || chapter.sequence[0] is not { } seq)
        {
            CloseDialogCanvas();
            return;
        }
        sentences.Clear();
        foreach (var line in seq.dialogues) sentences.Enqueue(DialogueLines.TextIn(line, lang));
        m_sequence = seq;
        m_fade.Show(canvas);
        m_dialogueIndex = 0;
        isIntroSentenceDiplayed = false;
        m_playing = true;
        DisplayNextSentence();
    }

    /// <summary>The map's tap during the intro: shows the next line once the current one is written, else writes it at once.</summary>
    public void NextSentence()
    {
        if (m_playing) LineTyping.Tap(ref isIntroSentenceDiplayed, DisplayNextSentence, FinishWriting);
    }

    /// <summary>Shows the next line, or ends the intro when none is left.</summary>
    public void DisplayNextSentence()
    {
        if (!DialogueLines.TakeNext(sentences, ref sentence, EndDialogue)) return;
        LineTyping.Stop(ref typingTween);
        var line = DialogueLines.At(m_sequence?.dialogues, m_dialogueIndex);
        bool right = line?.position == PortraitPosition.Right;
        // Only the speaker's plate shows, named as in the level dialogues.
        nameBoxLeft?.SetActive(!right);
        nameBoxRight?.SetActive(right);
        var plate = right ? nameTextRight : nameTextLeft;
        DialogueNameUICtrlr.LayOut(plate, right);
        if (plate is not null) plate.Value = DialogueLines.SpeakerName(line?.characterName ?? string.Empty);
        ShowPortrait(line, right);
        TypeSentence(sentence);
        m_dialogueIndex++;
    }

    /// <summary>The language changed mid-intro: the line on screen is written whole in the new language and the lines to come follow in it.</summary>
    private void Retell()
    {
        if (!m_playing || m_sequence is not { } seq) return;
        sentence = DialogueLines.Retell(sentences, seq.dialogues, m_dialogueIndex, GameStateManager.CurrentLanguage);
        var line = DialogueLines.At(seq.dialogues, m_dialogueIndex - 1);
        var plate = line?.position == PortraitPosition.Right ? nameTextRight : nameTextLeft;
        if (plate is not null && line is not null) plate.Value = DialogueLines.SpeakerName(line.characterName);
        FinishWriting();
        isIntroSentenceDiplayed = true;
    }

    /// <summary>Completes the line being typed at once.</summary>
    public void FinishWriting() => LineTyping.Finish(ref typingTween, dialogueText, sentence);

    /// <summary>Fades the layer out (at 0 it is hidden and the skip button shown) and sets the chapter's intro key.</summary>
    public void CloseDialogCanvas()
    {
        m_fade.FadeOut();
        if (m_chapterScrob is { } chapter) IntroPersistentManager.Instance!.SetIntroPlayed(ProgressKeys.ChapterIntroKey(chapter));
    }

    private void EndDialogue()
    {
        if (!m_playing) return;
        m_playing = false;
        Time.TimeScale = 1f;
        HidePortraits();
        nameBoxRight?.SetActive(false);
        StartCoroutine(DialogueFade.EndPause(CloseDialogCanvas));
    }

    private void ShowPortrait(DialogueStruct? line, bool right)
    {
        if (line?.avatar is not { } art)
        {
            HidePortraits();
            return;
        }
        var (speaker, listener) = right ? (avatarRight, avatarLeft) : (avatarLeft, avatarRight);
        PortraitDisplay.Speak(speaker, listener, art, ExpressionBadge.Find(m_avatarContainer, line), mirror: right);
        CharacterDrop.DropIn(right ? rightCharacterAnimator : leftCharacterAnimator);
    }

    private void HidePortraits()
    {
        PortraitDisplay.Hide(avatarLeft);
        PortraitDisplay.Hide(avatarRight);
    }

    private void TypeSentence(string text)
    {
        if (dialogueText is null)
        {
            Log.Once(LogLevel.Warning, "intro-no-text:" + Host.Scenes.ActiveScene.Name,
                "IntroDialogueManager: the chapter intro has no line text; its lines are not shown.");
            isIntroSentenceDiplayed = true;
            return;
        }
        typingTween = LineTyping.Type(dialogueText, text, typeSpeed, () => isIntroSentenceDiplayed = true);
    }

    private void OnFadedOut()
    {
        canvas?.SetActive(false);
        skipButton?.SetActive(true);
    }
}
