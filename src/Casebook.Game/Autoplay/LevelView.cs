using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Results;
using Casebook.Game.Story;

namespace Casebook.Game.Autoplay;

/// <summary>
/// What the bot looks at in a level scene: the panels, buttons, labels and items the level shows, found once through
/// the level's own components. Everything here only reads; the bot acts through its hands alone.
/// </summary>
internal sealed class LevelView
{
    private readonly List<GameObject> m_items = new();
    private readonly List<GameObject> m_decor = new();

    public LevelView(GameHost host, HiddenObjectsManager session)
    {
        var scenes = host.Scenes;
        Session = session;
        Interface = scenes.FindObjectOfType<Ho_UIManager>(includeInactive: true);
        Dialogue = scenes.FindObjectOfType<DialogueManager>(includeInactive: true);
        Tutorial = scenes.FindObjectOfType<TutoManager>(includeInactive: true);
        Tally = scenes.FindObjectOfType<WinScreenBaseScore>(includeInactive: true);
        WinPanel = scenes.FindObjectOfType<WinScreen>(includeInactive: true)?.winScreen;
        Picture = scenes.FindObjectOfType<UIZoomImage>(includeInactive: true);
        RunningScore = scenes.FindObjectOfType<Score>(includeInactive: true);
        Stars = scenes.FindObjectOfType<LevelProgressionController>(includeInactive: true);
        ClockStars = scenes.FindObjectOfType<TimeChallengePersistentManager>(includeInactive: true);
        if (session.itemsContainer is { } container)
            for (int i = 0; i < container.Transform.ChildCount; i++) m_items.Add(container.Transform.GetChild(i).GameObject);
        foreach (var layer in new[] { "PropsBehind", "PropsInFront" })
            if (Picture?.Transform.FindDeep(layer) is { } props)
                for (int i = 0; i < props.ChildCount; i++)
                    // Pictures of things: not the contact shadows or the painted foreground's tiles.
                    if (props.GetChild(i).GameObject.GetComponent<Image>() is { Sprite.AssetPath: not null } piece) m_decor.Add(piece.GameObject);
        LevelId = session.m_levelScrob is { name.Length: > 0 } record ? record.name : host.Scenes.ActiveScene.Name;
        TimeChallenge = session.m_isModeContreMontre;
    }

    public HiddenObjectsManager Session { get; }
    public Ho_UIManager? Interface { get; }
    public DialogueManager? Dialogue { get; }
    public TutoManager? Tutorial { get; }
    public WinScreenBaseScore? Tally { get; }
    public RectTransform? WinPanel { get; }
    public UIZoomImage? Picture { get; }
    public Score? RunningScore { get; }
    public LevelProgressionController? Stars { get; }
    public TimeChallengePersistentManager? ClockStars { get; }
    public string LevelId { get; }
    public bool TimeChallenge { get; }

    /// <summary>The level's scene is still the loaded one.</summary>
    public bool Alive => Session.Exists();

    /// <summary>The next-line button of a dialogue on screen, or null.</summary>
    public Button? DialogueButton => Dialogue is { IsPlaying: true } d && BotEyes.Shows(d.canvas) ? FirstButton(d.canvas) : null;

    /// <summary>The Begin button once its panel has faded in, or null.</summary>
    public Button? BeginButton =>
        Interface?.BeginPanel is { } panel && BotEyes.Shows(panel) && (panel.GetComponent<CanvasGroup>()?.Alpha ?? 1f) >= 0.99f
            ? FirstButton(panel) : null;

    /// <summary>The clue box's close button while the box is open, or null.</summary>
    public Button? ClueBoxButton => Interface?.m_clueBox is { } box && BotEyes.Shows(box) ? FirstButton(box) : null;

    /// <summary>The close button of the tutorial's last panel, or null.</summary>
    public Button? TutorialEndButton => Tutorial?.endTutoPanel is { } panel && BotEyes.Shows(panel) ? FirstButton(panel) : null;

    /// <summary>Play is over: the level's end view has been switched on.</summary>
    public bool PlayEnded => Session.progressionUI is { Enabled: true };

    /// <summary>The win panel has dropped to the middle of the screen.</summary>
    public bool WinPanelIn => WinPanel is { } panel && BotEyes.Shows(panel.GameObject) && panel.AnchoredPosition.LengthSquared() < 1f;

    /// <summary>The time-challenge end panel is up.</summary>
    public GameObject? ClockPanel => BotEyes.Shows(Session.timeChallengePanel) ? Session.timeChallengePanel : null;

    /// <summary>The hint bulb when its ring is full and it can be pressed, or null.</summary>
    public GameObject? ReadyBulb
    {
        get
        {
            if (Interface?.HintDonut is not { } donut || !BotEyes.Shows(donut)) return null;
            if ((donut.GetComponent<Image>()?.FillAmount ?? 0f) < 1f) return null;
            var bulb = donut.Transform.Parent?.GameObject;
            return bulb?.GetComponent<Button>() is { Enabled: true } button && button.IsInteractable() ? bulb : null;
        }
    }

    /// <summary>The hint's glow is on the picture.</summary>
    public bool HintShown => BotEyes.Shows(Interface?.HintBox);

    public bool ZoomInAsked => BotEyes.Shows(Tutorial?.zoomInSprite);
    public bool ZoomOutAsked => BotEyes.Shows(Tutorial?.zoomOutSprite);
    public bool BulbAsked => BotEyes.Shows(Tutorial?.clueArrow);

    /// <summary>The part of the screen the picture is seen through.</summary>
    public GameObject? Viewport => Picture?.m_scroller?.GameObject ?? Picture?.Transform.Parent?.GameObject;

    /// <summary>Adds the items named in the label row, left to right, that are still in the picture.</summary>
    public void ListedItems(List<GameObject> into)
    {
        into.Clear();
        var slots = Session.wordSlots;
        for (int s = 0; s < slots.Count; s++)
        {
            var slot = slots[s];
            if (!BotEyes.Shows(slot) || slot.GetComponent<Text>() is not { Value.Length: > 0 }) continue;
            if (ItemNamed(slot.Name) is { } item) into.Add(item);
        }
    }

    /// <summary>An item still waiting in the picture under its label name, or null.</summary>
    public GameObject? ItemNamed(string label)
    {
        for (int i = 0; i < m_items.Count; i++)
        {
            var go = m_items[i];
            if (go.Exists() && go.GetComponent<EvidenceItemCtrlr>() is { canMove: false } item && item.name == label) return go;
        }
        return null;
    }

    /// <summary>The decor drawn among the items (the clutter, its look-alikes and the props), which a tap goes through to the picture.</summary>
    public IReadOnlyList<GameObject> Decor => m_decor;

    /// <summary>Whether an item answers taps now (the tutorial makes all but one deaf for a while).</summary>
    public static bool Tappable(GameObject item) => item.GetComponent<EvidenceItemCtrlr>() is { Enabled: true, canMove: false };

    /// <summary>Whether an item is on its way to its label or gone: a find.</summary>
    public static bool Taken(GameObject item) => !item.Exists() || item.GetComponent<EvidenceItemCtrlr>() is not { canMove: false };

    /// <summary>The stars the run is played for: the level's, or its time-challenge stars.</summary>
    public int StarsHeld() => TimeChallenge
        ? ClockStars?.GetTimeChallengeStarNumber(LevelId) ?? 0
        : Stars?.GetNumberOfStars(LevelId, LevelProgressionController.MAX_STARS) ?? 0;

    private static Button? FirstButton(GameObject? root)
    {
        if (!root.Exists()) return null;
        var button = root.GetComponentInChildren<Button>();
        return button is not null && button.IsInteractable() ? button : null;
    }
}
