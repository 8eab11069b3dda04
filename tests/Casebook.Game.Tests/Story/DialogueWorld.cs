/*
 * Builds a headless level scene for the dialogue tests and exposes its parts for them to check.
 * The constructor sets the preferences and the level first, then loads the scene, which calls
 * Build; that order matters because Build reads the finished level and fills in the properties
 * declared with null!. Tests then drive the scene through EnterScene, CompleteScene and taps on
 * Player, moving time on with Host. Two event handlers record dialogue starts and ended sequence
 * ids, so a test can tell a sequence that was skipped from one that ran. Disposing the world
 * disposes the host.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Frontend;
using Casebook.Game.Results;
using Casebook.Game.Story;
using Casebook.Game.Tests.Audio;

namespace Casebook.Game.Tests.Story;

/// <summary>
/// A level scene with the dialogue player: the dialogue layer with its two boxes, name plates and portrait cards
/// (each with its drop-in), the level's play layers and Begin panel, a sound registry with the level music and
/// "discussion", the cast, and a win panel waiting off screen. The level has an opening sequence of three lines
/// (Awa on the left, Moussa on the right, a narrator without portrait) and a one-line clue-found sequence.
/// </summary>
internal sealed class DialogueWorld : IDisposable
{
    public const string LevelId = "1-2-Market";
    public const string LevelMusic = "Musique 01";
    public const string Opening = "market_opening";
    public const string Closing = "market_clue_found";

    /// <summary>Seventy characters: two seconds of typing at 35 a second.</summary>
    public const string LongLine = "Seventy characters make exactly two seconds of typing at this speed!!!";

    /// <summary>The level session of the scene, as the dialogue player and the win screen see it.</summary>
    private sealed class Session : Behaviour, ILevelRecordSource, IBeginPanelOwner
    {
        /// <summary>
        /// Writable fields stand behind the read-only interface properties, so Build can hand over
        /// the level and the panel right after adding the component.
        /// </summary>
        public LevelScrob? Level;
        public GameObject? Begin;
        public LevelScrob? CurrentLevel => Level;
        public GameObject? BeginPanel => Begin;
    }

    /// <summary>
    /// The edit callback runs after MakeLevel and before Host.Load, so the scene is built from the
    /// edited level. The two flags write their preference only when true; otherwise the key stays
    /// unset. A test that needs another preference can still set it after construction, provided
    /// the scene reads it no earlier than EnterScene.
    /// </summary>
    public DialogueWorld(string lang = "en", bool againstTheClock = false, bool clueFound = false, Action<LevelScrob>? edit = null)
    {
        Host = new HeadlessHost();
        Host.Prefs.SetString("persistentLang", lang);
        if (againstTheClock) Host.Prefs.SetInt("CONTRE_MONTRE", 1);
        if (clueFound) Host.Prefs.SetInt("CLUE_FOUND", 1);
        Level = MakeLevel();
        edit?.Invoke(Level);
        // Subscribed before the load, so a dialogue starting or ending while the scene comes up
        // would be recorded too.
        EventManager.onDialogStart += () => DialogStarts++;
        EventManager.onDialogEnd += id => DialogEnds.Add(id);
        // The factory ignores its argument and calls Build on this object, so loading the scene is
        // what assigns Player, Layer and the other scene properties.
        Host.Scenes.Register(LevelId, _ => Build());
        Host.Load(LevelId);
    }

    public HeadlessHost Host { get; }
    public LevelScrob Level { get; }
    /// <summary>
    /// Property initialisers run before the constructor body, so these sprites exist when MakeLevel
    /// puts them into the lines. Tests compare them by reference, which works because one instance
    /// is shared between the line and the assertion.
    /// </summary>
    public Sprite Awa { get; } = Sprite.FromAsset("assets/art/emoji/woman-detective-dark.svg", new Vector2(256, 256));
    public Sprite Moussa { get; } = Sprite.FromAsset("assets/art/emoji/old-man-medium-dark.svg", new Vector2(256, 256));
    public Sprite Neutral { get; } = Sprite.FromAsset("assets/art/emoji/neutral-face.svg", new Vector2(128, 128));
    public Sprite Happy { get; } = Sprite.FromAsset("assets/art/emoji/grinning-face.svg", new Vector2(128, 128));

    public DialogueManager Player { get; private set; } = null!;
    public GameObject Layer { get; private set; } = null!;
    public CanvasGroup LayerGroup { get; private set; } = null!;
    public GameObject GameUI { get; private set; } = null!;
    public GameObject BottomUI { get; private set; } = null!;
    public GameObject Begin { get; private set; } = null!;
    public GameObject BoxLeft { get; private set; } = null!;
    public GameObject BoxRight { get; private set; } = null!;
    public PortraitCard CardLeft { get; private set; } = null!;
    public PortraitCard CardRight { get; private set; } = null!;
    public RectTransform WinPanel { get; private set; } = null!;
    public CanvasGroup FirstScoreLine { get; private set; } = null!;
    public int DialogStarts { get; private set; }
    /// <summary>
    /// Holds the ids in the order the sequences ended, repeats included, so tests can check both
    /// which sequence ended and how often.
    /// </summary>
    public List<string> DialogEnds { get; } = new();

    public Text LineLeft => Player.dialogueText!;
    public Text LineRight => Player.dialogueTextRight!;

    public bool Playing(string sound) => Host.Recorder().IsPlayingClip(sound);

    /// <summary>
    /// A sequence counts as played when the preference named after its id is 1; tests write the
    /// same key to pretend that an earlier visit has shown it.
    /// </summary>
    public bool Played(string sequenceId) => Host.Prefs.GetInt(sequenceId) == 1;

    public void EnterScene() => EventManager.Instance!.TriggerEnterScene();

    public void CompleteScene() => EventManager.Instance!.TriggerSceneCompleted();

    /// <summary>Taps through the rest of the dialogue (each line: write it at once, then go on).</summary>
    public void TapThrough()
    {
        // Each line needs at most two taps, so the three-line opening takes at most six and the
        // limit of 20 leaves room. The limit keeps a dialogue that never ends from hanging the
        // run, but it passes silently, so callers assert IsPlaying afterwards.
        for (int i = 0; i < 20 && Player.IsPlaying; i++)
        {
            Player.NextSentence();
            Host.Step();
        }
    }

    /// <summary>
    /// The closing sequence goes in first on purpose for the tests: the opening sits at index 1, so
    /// the player has to pick it by trigger time and not by position. Edits in the tests rely on
    /// these indexes, for example sequence[1].dialogues.RemoveAt(0) drops Awa's first opening line.
    /// </summary>
    private LevelScrob MakeLevel()
    {
        var level = new LevelScrob { name = LevelId, levelMusicName = LevelMusic };
        var opening = new SequenceStruct { sequenceId = Opening, triggerTime = SequenceStruct.TriggerTime.Beginning };
        opening.dialogues.Add(Line("Awa", PortraitPosition.Left, Awa, "HAPPY", "Look at this market.", "Regarde ce marché."));
        // The empty French text makes this the line that shows the missing marker in French, and
        // the empty expression leaves the badge hidden.
        opening.dialogues.Add(Line("Moussa", PortraitPosition.Right, Moussa, "", LongLine, ""));
        opening.dialogues.Add(Line("Narrator", PortraitPosition.Left, null, "", "The search begins.", "La fouille commence."));
        var closing = new SequenceStruct { sequenceId = Closing, triggerTime = SequenceStruct.TriggerTime.ClueFound };
        closing.dialogues.Add(Line("Awa", PortraitPosition.Left, Awa, "", "We have it.", "On le tient."));
        level.sequence.Add(closing);
        level.sequence.Add(opening);
        return level;
    }

    /// <summary>
    /// Null art means a line without a portrait, and an empty text stands for a missing
    /// translation. Only the English and French texts are set here.
    /// </summary>
    private static DialogueStruct Line(string who, PortraitPosition side, Sprite? art, string expression, string en, string fr)
    {
        var line = new DialogueStruct { characterName = who, position = side, avatar = art, expression = expression };
        line.localization.EN = en;
        line.localization.FR = fr;
        return line;
    }

    /// <summary>
    /// Order matters: the canvas must exist before its children, and Layer before Box and Card,
    /// which both parent to it. The layer, the boxes and the Begin panel start inactive, so a test
    /// that finds one active knows the code under test showed it.
    /// </summary>
    private void Build()
    {
        AudioManager.Place(null, AudioTestKit.Registry(LevelMusic, DialogueManager.DIALOGUE_MUSIC_NAME), Level);
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        GameUI = GameObject.CreateUI("GameUI", canvas.Transform);
        BottomUI = GameObject.CreateUI("BottomUI", canvas.Transform);
        Begin = GameObject.CreateUI("BeginPanel", canvas.Transform);
        Begin.SetActive(false);
        var session = new GameObject("Session").AddComponent<Session>();
        session.Level = Level;
        session.Begin = Begin;

        Layer = GameObject.CreateUI("DialogueLayer", canvas.Transform);
        Layer.RectTransform!.Stretch();
        LayerGroup = Layer.AddComponent<CanvasGroup>();
        LayerGroup.Alpha = 0f;
        Layer.SetActive(false);
        BoxLeft = Box("BoxLeft", out var nameLeft, out var lineLeft);
        BoxRight = Box("BoxRight", out var nameRight, out var lineRight);
        CardLeft = Card("PortraitLeft", canvas, badgeOnLeft: false, out var dropLeft);
        CardRight = Card("PortraitRight", canvas, badgeOnLeft: true, out var dropRight);

        // Awa alone is in the cast, with two faces: her HAPPY line resolves to the Happy sprite on
        // the badge.
        var cast = new AvatarContainer { name = "Cast" };
        var awa = new Avatar { name = "Awa" };
        awa.sprites.NEUTRAL = Neutral;
        awa.sprites.HAPPY = Happy;
        cast.avatar.Add(awa);

        Player = new GameObject("Dialogue").AddComponent<DialogueManager>();
        Player.canvas = Layer;
        Player.m_gameUICanvas = GameUI;
        Player.m_bottom_canvas = BottomUI;
        (Player.dialogueBoxLeft, Player.dialogueBoxRight) = (BoxLeft, BoxRight);
        (Player.nameTextLeft, Player.nameTextRight) = (nameLeft, nameRight);
        (Player.dialogueText, Player.dialogueTextRight) = (lineLeft, lineRight);
        (Player.avatarLeft, Player.avatarRight) = (CardLeft.person, CardRight.person);
        (Player.leftCharacterAnimator, Player.rightCharacterAnimator) = (dropLeft, dropRight);
        Player.m_avatarContainer = cast;

        var win = GameObject.CreateUI("WinPanel", canvas.Transform);
        WinPanel = win.RectTransform!;
        // The panel waits 1200 units from its resting place at zero. Tests read Y as 1200 for "not
        // dropped" and zero for "landed".
        WinPanel.AnchoredPosition = new Vector2(0, 1200);
        win.AddComponent<WinScreen>().winScreen = WinPanel;
        var tally = win.AddComponent<WinScreenBaseScore>();
        FirstScoreLine = GameObject.CreateUI("BaseLine", win.Transform).AddComponent<CanvasGroup>();
        // Starts invisible, so an alpha of 1 shows that the tally has begun.
        FirstScoreLine.Alpha = 0f;
        tally.baseScorePanel = FirstScoreLine;

        // Captures canvas and Layer from Build, so it may be called only once both are assigned.
        GameObject Box(string name, out Text plate, out Text line)
        {
            var box = GameObject.CreateUI(name, Layer.Transform);
            plate = GameObject.CreateUI("Name", box.Transform).AddComponent<Text>();
            var layout = plate.GameObject.AddComponent<DialogueNameUICtrlr>();
            layout.m_canvas = canvas.GetComponent<Canvas>();
            layout.m_dialogNameText = plate;
            line = GameObject.CreateUI("Line", box.Transform).AddComponent<Text>();
            box.SetActive(false);
            return box;
        }
    }

    private PortraitCard Card(string name, GameObject canvas, bool badgeOnLeft, out GameObject drop)
    {
        var card = PortraitCard.Create(Layer.Transform, name, new Vector2(420, 520), new Color(0.95f, 0.9f, 0.8f, 1f), badgeOnLeft);
        // The card starts 600 units below its resting place; CharacterDrop moves this same
        // transform, and a finished drop reads as zero.
        card.RectTransform!.AnchoredPosition = new Vector2(0, -600);
        drop = card.GameObject;
        drop.AddComponent<CharacterDrop>().character = card.RectTransform;
        return card;
    }

    public void Dispose() => Host.Dispose();
}
