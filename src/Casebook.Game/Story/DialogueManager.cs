using System.Collections;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Localization;
using Vornik;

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

    /// <summary>The dialogue layer, with a fade group whose opacity is faded.</summary>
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

    public Image? avatarLeft;
    public Image? avatarRight;

    /// <summary>Carries the left portrait's <see cref="CharacterDrop"/>.</summary>
    public GameObject? leftCharacterAnimator;

    /// <summary>Carries the right portrait's <see cref="CharacterDrop"/>.</summary>
    public GameObject? rightCharacterAnimator;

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
    public float typeSpeed = 35f;

    /// <summary>The clue was found in this level.</summary>
    public PersistentBool m_clueFound = new("CLUE_FOUND", false);

    /// <summary>Against-the-clock run.</summary>
    public PersistentBool modeContreMontre = new("CONTRE_MONTRE", false);

    /// <summary>Subscribes to the level's events (or shows the Begin panel against the clock) and hides the play layers.</summary>
    protected override void Awake() { }

    /// <summary>Remembers the music, takes the level record, hides the portraits and starts the level timer.</summary>
    protected override void Start() { }

    /// <summary>Skips the dialogue on Escape and fades the dialogue layer out.</summary>
    protected override void Update() { }

    /// <summary>Removes the event subscriptions.</summary>
    protected override void OnDestroy() { }

    /// <summary>The level scene is ready: plays the opening dialogue.</summary>
    public void OnEnteredScene() { }

    /// <summary>The level has ended: hides the play layers and plays the clue-found dialogue.</summary>
    public void OnSceneCompleted() { }

    /// <summary>Plays the level's first sequence of <paramref name="dialogueType"/> when it is due, else closes the layer.</summary>
    public void StartDialogue(bool sceneStart, DIALOGUE_TYPE dialogueType) { }

    /// <summary>Shows the next line, or ends the dialogue when none is left.</summary>
    public void DisplayNextSentence() { }

    /// <summary>Completes the line being typed at once.</summary>
    public void FinishWriting() { }

    /// <summary>Ends the dialogue at once.</summary>
    public void SkipDialogue() { }

    /// <summary>Fades the dialogue layer out.</summary>
    public void CloseDialogCanvas() { }

    /// <summary>Shows or hides the level's Begin panel.</summary>
    public void ToggleBeginLevelButton(bool ok) { }

    /// <summary>Queues the lines of <paramref name="seq"/> in <paramref name="lang"/>, marks it played and shows its first line.</summary>
    internal void PlayDialogues(SequenceStruct seq, string lang, int index) { }

    /// <summary>Restores the level after a dialogue and raises the dialogue-end event.</summary>
    internal void EndDialogue() { }
}
