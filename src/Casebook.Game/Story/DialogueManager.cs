using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Localization;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Frontend;
using Casebook.Game.Level;
using Casebook.Game.Progress;
using Casebook.Game.Results;
using Vornik;
using Timer = Casebook.Game.Level.Timer;

namespace Casebook.Game.Story;

/// <summary>
/// Plays the story dialogues of a hidden-object level: the opening conversation before play and the closing one after
/// a level whose clue was found, then hands control back to the level or on to the win screen.
/// </summary>
public sealed class DialogueManager : Singleton<DialogueManager>
{
    /// <summary>Music played while a dialogue runs.</summary>
    public const string DIALOGUE_MUSIC_NAME = "discussion";

    /// <summary>The localization table's answer for an unknown key.</summary>
    public const string missingTextString = LocalizationManager.MISSING_TEXT;

    /// <summary>The scene object carrying the zoomable picture.</summary>
    public const string BACKGROUND_OBJECT = "Background";

    /// <summary>Seconds between a dialogue's end and the start of the layer's fade.</summary>
    public const float END_DELAY = DialogueFade.END_DELAY;

    /// <summary>Opacity lost per second while the layer fades out (a full fade takes 0.5 s).</summary>
    public const float FADE_SPEED = DialogueFade.FADE_SPEED;

    /// <summary>The dialogue layer, with a fade group whose opacity is faded. It is hidden after a dialogue, so the player must not sit on it.</summary>
    public GameObject? canvas;

    /// <summary>The level's play interface, hidden while a dialogue plays.</summary>
    public GameObject? m_gameUICanvas;

    /// <summary>The level's bottom interface layer, hidden while a dialogue plays.</summary>
    public GameObject? m_bottom_canvas;

    public GameObject? dialogueBoxLeft;
    public GameObject? dialogueBoxRight;
    public Text? nameTextLeft;
    public Text? nameTextRight;

    /// <summary>Line text of the left box.</summary>
    public Text? dialogueText;

    /// <summary>Line text of the right box.</summary>
    public Text? dialogueTextRight;

    /// <summary>The left portrait's art; when it sits in a <see cref="PortraitCard"/>, the card is shown, tinted and hidden with it.</summary>
    public Image? avatarLeft;

    /// <summary>The right portrait's art, mirrored; it may sit in a <see cref="PortraitCard"/> too.</summary>
    public Image? avatarRight;

    /// <summary>Carries the left portrait's <see cref="CharacterDrop"/>.</summary>
    public GameObject? leftCharacterAnimator;

    /// <summary>Carries the right portrait's <see cref="CharacterDrop"/>.</summary>
    public GameObject? rightCharacterAnimator;

    /// <summary>The cast, whose faces per expression fill the portraits' badges; optional.</summary>
    public AvatarContainer? m_avatarContainer;

    /// <summary>The level, taken from the level session.</summary>
    public LevelScrob? m_levelScrob;

    /// <summary>Music playing when the level started, restored after a dialogue.</summary>
    public string currentMusicName = string.Empty;

    /// <summary>Lines of the sequence being played, in the chosen language.</summary>
    public Queue<string> sentences = new();

    /// <summary>The line on screen.</summary>
    public string sentence = string.Empty;

    public SequenceStruct? m_playingSequence;

    /// <summary>Position of the playing sequence in the level's list.</summary>
    public int m_sequenceIndex;

    /// <summary>Position of the next line.</summary>
    public int m_dialogueIndex;

    /// <summary>The level has ended; the dialogue leads to the win screen.</summary>
    public bool m_onSceneCompleted;

    /// <summary>The line on screen is fully written.</summary>
    public bool isSentenceDisplayed;

    /// <summary>A line is being typed.</summary>
    public bool beginTypeSentence;

    /// <summary>The typing of the current line.</summary>
    public Tween? typingTween;

    /// <summary>Characters typed per second.</summary>
    public float typeSpeed = LineTyping.CHARS_PER_SECOND;

    /// <summary>The clue was found in this level.</summary>
    public PersistentBool m_clueFound = new("CLUE_FOUND", false);

    /// <summary>Against-the-clock run.</summary>
    public PersistentBool modeContreMontre = new("CONTRE_MONTRE", false);

    private bool m_subscribed;
    private bool m_playing;
    private bool m_resultsOpened;
    private readonly DialogueFade m_fade = new();

    // The text the current line is typed into.
    private Text? m_lineText;

    /// <summary>True from the start of a sequence to its end.</summary>
    public bool IsPlaying => m_playing;

    /// <summary>Subscribes to the level's events (or shows the Begin panel against the clock) and hides the play layers.</summary>
    protected override void Awake()
    {
        if (modeContreMontre.Get())
        {
            // No dialogue plays against the clock.
            ToggleBeginLevelButton(true);
        }
        else
        {
            EventManager.onEnteredScene += OnEnteredScene;
            EventManager.onSceneCompleted += OnSceneCompleted;
            EventManager.onLanguageChange += Retell;
            m_subscribed = true;
        }
        m_gameUICanvas?.SetActive(false);
        m_bottom_canvas?.SetActive(false);
    }

    /// <summary>Remembers the music, takes the level record, hides the portraits and starts the level timer.</summary>
    protected override void Start()
    {
        currentMusicName = AudioManager.Instance?.MusicName ?? string.Empty;
        if (Host.Scenes.FindObjectOfType<ILevelRecordSource>(includeInactive: true)?.CurrentLevel is { } level) m_levelScrob = level;
        HidePortraits();
        LevelTimer()?.StartTimer();
    }

    /// <summary>Skips the dialogue on Escape and fades the dialogue layer out.</summary>
    protected override void Update()
    {
        // Escape only ends a dialogue on screen: outside one it would show the Begin panel or the results again.
        if (m_playing && Input.GetKeyDown(KeyCode.Escape)) SkipDialogue();
        if (m_fade.Step(canvas)) OnFadedOut();
    }

    /// <summary>Removes the event subscriptions.</summary>
    protected override void OnDestroy()
    {
        if (!m_subscribed) return;
        EventManager.onEnteredScene -= OnEnteredScene;
        EventManager.onSceneCompleted -= OnSceneCompleted;
        EventManager.onLanguageChange -= Retell;
        m_subscribed = false;
    }

    /// <summary>The level scene is ready: plays the opening dialogue.</summary>
    public void OnEnteredScene() => StartDialogue(true, DIALOGUE_TYPE.Beginning);

    /// <summary>The level has ended: hides the play layers and plays the clue-found dialogue.</summary>
    public void OnSceneCompleted()
    {
        m_gameUICanvas?.SetActive(false);
        m_bottom_canvas?.SetActive(false);
        m_onSceneCompleted = true;
        StartDialogue(false, DIALOGUE_TYPE.ClueFound);
    }

    /// <summary>Plays the level's first sequence of <paramref name="dialogueType"/> when it is due, else closes the layer.</summary>
    public void StartDialogue(bool sceneStart, DIALOGUE_TYPE dialogueType)
    {
        Zoom()?.DisableZoom();
        string lang = GameStateManager.CurrentLanguage;
        int index = FindSequence(dialogueType);
        if (index < 0)
        {
            Close(sceneStart);
            return;
        }
        var seq = m_levelScrob!.sequence[index];
        if (DialoguePersistenceManager.Instance!.HasDialoguePlayed(seq.sequenceId)
            || (dialogueType == DIALOGUE_TYPE.ClueFound && !m_clueFound.Get()))
        {
            Close(sceneStart);
            return;
        }
        sentences.Clear();
        PlayDialogues(seq, lang, index);
    }

    /// <summary>The level's tap on the dialogue layer: shows the next line once the current one is written, else writes it at once.</summary>
    public void NextSentence()
    {
        if (m_playing) LineTyping.Tap(ref isSentenceDisplayed, DisplayNextSentence, FinishWriting);
    }

    /// <summary>Shows the next line, or ends the dialogue when none is left.</summary>
    public void DisplayNextSentence()
    {
        if (!DialogueLines.TakeNext(sentences, ref sentence, EndDialogue)) return;
        StopAllCoroutines();
        var line = DialogueLines.At(m_playingSequence?.dialogues, m_dialogueIndex);
        var left = new DialogueSide(dialogueBoxLeft, nameTextLeft, dialogueText, avatarLeft, leftCharacterAnimator);
        var right = new DialogueSide(dialogueBoxRight, nameTextRight, dialogueTextRight, avatarRight, rightCharacterAnimator);
        TypeSentence(DialogueSide.Speak(line, left, right, m_avatarContainer).Line, sentence);
        m_dialogueIndex++;
    }

    /// <summary>The language changed mid-dialogue: the line on screen is written whole in the new language, its speaker renamed, and the lines to come follow in it.</summary>
    private void Retell()
    {
        if (!m_playing || m_playingSequence is not { } seq) return;
        sentence = DialogueLines.Retell(sentences, seq.dialogues, m_dialogueIndex, GameStateManager.CurrentLanguage);
        var line = DialogueLines.At(seq.dialogues, m_dialogueIndex - 1);
        var plate = line?.position == PortraitPosition.Right ? nameTextRight : nameTextLeft;
        if (plate is not null && line is not null) plate.Value = DialogueLines.SpeakerName(line.characterName);
        FinishWriting();
        isSentenceDisplayed = true;
    }

    /// <summary>Completes the line being typed at once.</summary>
    public void FinishWriting()
    {
        beginTypeSentence = false;
        LineTyping.Finish(ref typingTween, m_lineText, sentence);
    }

    /// <summary>Ends the dialogue at once.</summary>
    public void SkipDialogue()
    {
        StopAllCoroutines();
        LineTyping.Stop(ref typingTween);
        var audio = AudioManager.Instance;
        audio?.Stop(DIALOGUE_MUSIC_NAME);
        audio?.Play(currentMusicName);
        sentences.Clear();
        EndDialogue();
    }

    /// <summary>Fades the dialogue layer out (twice the frame time of opacity per frame); at 0 it is hidden, after opening the results when the level has ended.</summary>
    public void CloseDialogCanvas() => m_fade.FadeOut();

    /// <summary>Shows or hides the level's Begin panel.</summary>
    public void ToggleBeginLevelButton(bool ok)
    {
        if (Host.Scenes.FindObjectOfType<IBeginPanelOwner>(includeInactive: true)?.BeginPanel is { } panel && panel.Exists())
            panel.SetActive(ok);
        else
            Log.Once(LogLevel.Warning, "dialogue-no-begin:" + Host.Scenes.ActiveScene.Name,
                $"DialogueManager: the level '{Host.Scenes.ActiveScene.Name}' has no Begin panel to show or hide.");
    }

    /// <summary>Queues the lines of <paramref name="seq"/> in <paramref name="lang"/>, marks it played and shows its first line.</summary>
    internal void PlayDialogues(SequenceStruct seq, string lang, int index)
    {
        var audio = AudioManager.Instance;
        audio?.Stop(currentMusicName);
        audio?.Play(DIALOGUE_MUSIC_NAME);
        foreach (var line in seq.dialogues) sentences.Enqueue(DialogueLines.TextIn(line, lang));
        EventManager.Instance!.TriggerOnDialogStart();

        m_fade.Show(canvas);
        m_gameUICanvas?.SetActive(false);

        m_playingSequence = seq;
        m_sequenceIndex = index;
        m_dialogueIndex = 0;
        // Marked as soon as it starts, so a skipped dialogue does not come back.
        DialoguePersistenceManager.Instance!.SetDialoguePlayed(seq.sequenceId);
        m_playing = true;
        DisplayNextSentence();
    }

    /// <summary>Restores the level after a dialogue and raises the dialogue-end event.</summary>
    internal void EndDialogue()
    {
        m_playing = false;
        Zoom()?.EnableZoom();
        Time.TimeScale = 1f;
        var audio = AudioManager.Instance;
        audio?.Stop(DIALOGUE_MUSIC_NAME);
        audio?.Play(currentMusicName);
        HidePortraits();
        StartCoroutine(DialogueFade.EndPause(CloseDialogCanvas));
        if (!m_onSceneCompleted) ToggleBeginLevelButton(true);
        LevelTimer()?.StartTimer();
        Host.Scenes.FindObjectOfType<UICtrlr>(includeInactive: true)?.ActivateUI();
        EventManager.Instance!.TriggerOnDialogEnd(m_playingSequence?.sequenceId ?? string.Empty);
    }

    private void Close(bool sceneStart)
    {
        CloseDialogCanvas();
        ToggleBeginLevelButton(sceneStart);
    }

    /// <summary>The position of the level's first sequence whose trigger time is named like <paramref name="type"/>, or -1; only openings and clue-found endings play here.</summary>
    private int FindSequence(DIALOGUE_TYPE type)
    {
        if (type != DIALOGUE_TYPE.Beginning && type != DIALOGUE_TYPE.ClueFound) return -1;
        if (m_levelScrob is null)
        {
            Log.Warning($"DialogueManager: no level record in '{Host.Scenes.ActiveScene.Name}'; no dialogue plays.");
            return -1;
        }
        string wanted = type.ToString();
        var list = m_levelScrob.sequence;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { } seq && seq.triggerTime.ToString() == wanted) return i;
        return -1;
    }

    private void HidePortraits()
    {
        PortraitDisplay.Hide(avatarLeft);
        PortraitDisplay.Hide(avatarRight);
    }

    private void TypeSentence(Text? target, string text)
    {
        typingTween?.Kill();
        m_lineText = target;
        if (target is null)
        {
            Log.Once(LogLevel.Warning, "dialogue-no-text:" + Host.Scenes.ActiveScene.Name,
                "DialogueManager: a dialogue box has no line text; its lines are not shown.");
            OnSentenceTyped();
            return;
        }
        beginTypeSentence = true;
        typingTween = LineTyping.Type(target, text, typeSpeed, OnSentenceTyped);
    }

    private void OnSentenceTyped()
    {
        beginTypeSentence = false;
        isSentenceDisplayed = true;
    }

    private void OnFadedOut()
    {
        if (m_onSceneCompleted) OpenResults();
        canvas?.SetActive(false);
    }

    /// <summary>Drops the win panel and starts the tally, once per level.</summary>
    private void OpenResults()
    {
        if (m_resultsOpened) return;
        m_resultsOpened = true;
        WinScreen.Instance?.Drop();
        StopAllCoroutines();
        var tally = WinScreenBaseScore.Instance;
        tally?.StartCoroutine(tally.SetScores());
    }

    private static UIZoomImage? Zoom() => GameObject.Find(BACKGROUND_OBJECT)?.GetComponent<UIZoomImage>();

    // The clock is authored disabled until play begins, so it is looked up among disabled components too.
    private Timer? LevelTimer() => Host.Scenes.FindObjectOfType<Timer>(includeInactive: true);
}
