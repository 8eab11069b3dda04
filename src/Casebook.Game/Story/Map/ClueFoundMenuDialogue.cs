using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Map;
using Casebook.Game.Progress;
using Vornik;

namespace Casebook.Game.Story;

/// <summary>
/// Plays, on the chapter map, the dialogue in which the detectives discuss an analysed clue: right after the analysis
/// and again whenever the clue button of an analysed level is pressed. After the game's last level it hands over to
/// the epilogue. It looks like the level's dialogue player: two speakers face to face, the listener greyed, lines typed
/// at <see cref="typeSpeed"/> under the music "discussion".
/// </summary>
public sealed class ClueFoundMenuDialogue : Singleton<ClueFoundMenuDialogue>, IMapClueDialogue
{
    /// <summary>Music played while a clue dialogue runs.</summary>
    public const string DIALOGUE_MUSIC_NAME = DialogueManager.DIALOGUE_MUSIC_NAME;

    /// <summary>Seconds between a dialogue's end and the start of the layer's fade.</summary>
    public const float END_DELAY = DialogueFade.END_DELAY;

    /// <summary>Opacity lost per second while the layer fades out (a full fade takes 0.5 s).</summary>
    public const float FADE_SPEED = DialogueFade.FADE_SPEED;

    public GameObject? dialogueBoxLeft;
    public GameObject? dialogueBoxRight;
    public Text? nameTextLeft;
    public Text? nameTextRight;

    /// <summary>Line text of the left box.</summary>
    public Text? dialogueText;

    /// <summary>Line text of the right box.</summary>
    public Text? dialogueTextRight;

    /// <summary>The left portrait's art; it may sit in a <see cref="PortraitCard"/>.</summary>
    public Image? avatarLeft;

    /// <summary>The right portrait's art, mirrored; it may sit in a <see cref="PortraitCard"/>.</summary>
    public Image? avatarRight;

    /// <summary>Carries the left portrait's <see cref="CharacterDrop"/>.</summary>
    public GameObject? leftCharacterAnimator;

    /// <summary>Carries the right portrait's <see cref="CharacterDrop"/>.</summary>
    public GameObject? rightCharacterAnimator;

    /// <summary>The dialogue layer, with a fade group; hidden between dialogues.</summary>
    public GameObject? canvas;

    /// <summary>The cast, whose faces per expression fill the portraits' badges; optional.</summary>
    public AvatarContainer? m_avatarContainer;

    /// <summary>Lines of the sequence being played, in the chosen language.</summary>
    public Queue<string> sentences = new();

    /// <summary>The line on screen.</summary>
    public string sentence = string.Empty;

    public SequenceStruct? m_playingSequence;

    /// <summary>Position of the playing sequence in the level's list.</summary>
    public int m_sequenceIndex;

    /// <summary>Position of the next line.</summary>
    public int m_dialogueIndex;

    /// <summary>The line on screen is fully written.</summary>
    public bool isSentenceDisplayed;

    /// <summary>A line is being typed.</summary>
    public bool beginTypeSentence;

    /// <summary>The typing of the current line.</summary>
    public Tween? typingTween;

    /// <summary>Characters typed per second.</summary>
    public float typeSpeed = LineTyping.CHARS_PER_SECOND;

    /// <summary>The chapter's music, playing when the map opened and restored after a dialogue.</summary>
    public string currentMusicName = string.Empty;

    /// <summary>The level whose clue dialogue plays; given with each request.</summary>
    public LevelScrob? m_levelScrob;

    /// <summary>The shown chapter, given by the chapter controller.</summary>
    public ChapterScrob? m_chapterScrob;

    /// <summary>A clue dialogue has been requested and has not ended.</summary>
    public bool clueDialogueStarted;

    /// <summary>The epilogue has been seen to its end.</summary>
    public PersistentBool m_epiloguePlayed = ProgressKeys.Flag(ProgressKeys.EPILOGUE_PLAYED);

    /// <summary>Held for the shape of the map's players; the clue dialogue does not consult it.</summary>
    public PersistentBool m_clueFound = ProgressKeys.Flag(ProgressKeys.CLUE_FOUND);

    private bool m_played;
    private bool m_playing;
    private Text? m_lineText;
    private readonly DialogueFade m_fade = new();

    /// <summary>Set once a clue dialogue has faded out; never cleared during a visit of the map.</summary>
    public bool ClueFoundDialoguePlayed => m_played;

    /// <summary>True from the start of a sequence to its end.</summary>
    public bool IsPlaying => m_playing;

    /// <summary>Remembers the chapter's music, which plays again after every clue dialogue.</summary>
    protected override void Start()
    {
        currentMusicName = AudioManager.Instance?.MusicName ?? string.Empty;
        EventManager.onLanguageChange += Retell;
    }

    protected override void OnDestroy() => EventManager.onLanguageChange -= Retell;

    /// <summary>Skips the dialogue on Escape and fades the dialogue layer out.</summary>
    protected override void Update()
    {
        if (m_playing && Input.GetKeyDown(KeyCode.Escape)) SkipDialogue();
        if (m_fade.Step(canvas)) OnFadedOut();
    }

    /// <summary>Receives the chapter the map shows.</summary>
    public void SetChapter(ChapterScrob chapter) => m_chapterScrob = chapter;

    /// <summary>Plays every sequence of <paramref name="levelScrob"/> whose trigger time is named like <paramref name="dialogueType"/>, or fades out when there is none.</summary>
    public void StartDialogue(LevelScrob levelScrob, DIALOGUE_TYPE dialogueType)
    {
        clueDialogueStarted = true;
        m_levelScrob = levelScrob;
        string lang = GameStateManager.CurrentLanguage;
        string wanted = dialogueType.ToString();
        var list = levelScrob?.sequence;
        bool any = false;
        if (list is not null)
        {
            // Each play starts at once, so with several matches the last one stays on screen; all count as played.
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not { } seq || seq.triggerTime.ToString() != wanted) continue;
                any = true;
                sentences.Clear();
                PlayDialogues(seq, lang, i);
            }
        }
        if (!any) CloseDialogCanvas();
    }

    /// <summary>The map's tap: shows the next line once the current one is written, else (during a clue dialogue) writes it at once.</summary>
    public void NextSentence()
    {
        // Outside a clue dialogue an unwritten line is left alone.
        if (isSentenceDisplayed || clueDialogueStarted) LineTyping.Tap(ref isSentenceDisplayed, DisplayNextSentence, FinishWriting);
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
        sentence = DialogueLines.Retell(sentences, seq.dialogues, m_dialogueIndex, GameStateManager.CurrentLanguage, TextIn);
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
        sentences.Clear();
        EndDialogue();
    }

    /// <summary>Fades the dialogue layer out (twice the frame time of opacity per frame); at 0 the dialogue counts as played.</summary>
    public void CloseDialogCanvas() => m_fade.FadeOut();

    /// <summary>Queues the lines of <paramref name="seq"/> in <paramref name="lang"/>, marks it played and shows its first line.</summary>
    internal void PlayDialogues(SequenceStruct seq, string lang, int index)
    {
        var audio = AudioManager.Instance;
        audio?.Stop(currentMusicName);
        audio?.Play(DIALOGUE_MUSIC_NAME);
        foreach (var line in seq.dialogues) sentences.Enqueue(TextIn(line, lang));

        m_fade.Show(canvas);

        m_playingSequence = seq;
        m_sequenceIndex = index;
        m_dialogueIndex = 0;
        isSentenceDisplayed = false;
        // The clue dialogue replays on every request; it is still recorded as played.
        DialoguePersistenceManager.Instance!.SetDialoguePlayed(seq.sequenceId);
        m_playing = true;
        DisplayNextSentence();
    }

    /// <summary>Restores the chapter's music, hides the portraits, fades out after a short pause and raises the dialogue-end event.</summary>
    internal void EndDialogue()
    {
        if (!m_playing) return;
        m_playing = false;
        clueDialogueStarted = false;
        isSentenceDisplayed = false;
        Time.TimeScale = 1f;
        var audio = AudioManager.Instance;
        audio?.Stop(DIALOGUE_MUSIC_NAME);
        audio?.Play(currentMusicName);
        HidePortraits();
        StartCoroutine(DialogueFade.EndPause(CloseDialogCanvas));
        EventManager.Instance!.TriggerOnDialogEnd(m_playingSequence?.sequenceId ?? string.Empty);
    }

    /// <summary>The line in the player's language ("[MISSING TRANSLATION]" when empty), as in every other dialogue.</summary>
    internal static string TextIn(DialogueStruct? line, string lang) => DialogueLines.TextIn(line, lang);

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
            Log.Once(LogLevel.Warning, "clue-dialogue-no-text:" + Host.Scenes.ActiveScene.Name,
                "ClueFoundMenuDialogue: a dialogue box has no line text; its lines are not shown.");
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
        canvas?.SetActive(false);
        m_played = true;
        if (!m_epiloguePlayed.Get() && m_levelScrob is { } level && IsGameLastLevel(level.GetLevelId()))
        {
            MenuUIManager.Instance!.ShowEpiloguePanel();
            MapStory.Epilogue?.StartEpilogue();
        }
    }

    private static bool IsGameLastLevel(string levelId)
    {
        if (GameObject.Find(ZoneUnlocker.LEVEL_BASE)?.GetComponent<ZoneUnlocker>() is { } map) return map.IsGameLastLevel(levelId);
        Log.Once(LogLevel.Warning, "clue-dialogue-no-map:" + GameHost.Current.Scenes.ActiveScene.Name,
            "ClueFoundMenuDialogue: no chapter controller on '" + ZoneUnlocker.LEVEL_BASE + "'; no clue dialogue leads to the epilogue.");
        return false;
    }
}
