using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>
/// One seekable item of the picture: judges taps on it, flies it to its label after a find (fades it in place under
/// reduced motion), refills the label row, records the clue and ends the level when nothing is left to find.
/// </summary>
public sealed class EvidenceItemCtrlr : Behaviour, IPointerClickHandler
{
    public const string CLUE_FOUND_PREFIX = "CLUE_FOUND_";

    /// <summary>Seconds of the flight to the label.</summary>
    public const float MOVE_SPEED = 0.5f;

    public const float MAX_DISTANCE = 550f;
    public const string TUTO_PLAYED = "TUTO";
    public const string TUTO_SCENE = "1-1-Beach";

    /// <summary>The item's name; unique within a level, matched against label slots and inventory names.</summary>
    public string name = string.Empty;

    /// <summary>Copied into the inventory properties.</summary>
    public int level;

    /// <summary>Star window, lower end.</summary>
    public int minStars;

    /// <summary>Star window, upper end; 0 means no limit.</summary>
    public int maxStars = 5;

    /// <summary>The item has been found and is flying to its label.</summary>
    public bool canMove;

    /// <summary>The label slot the item flies to.</summary>
    public GameObject? targetPosition;

    /// <summary>Result of the last visibility test.</summary>
    public bool isVisible;

    /// <summary>Taken at each visibility test.</summary>
    public Collider2D? collider;

    /// <summary>Taken at each visibility test.</summary>
    public Plane2D[]? cameraFrustum;

    /// <summary>The main camera, taken when the component starts.</summary>
    public Camera? camera;

    public RectF screenRect;

    /// <summary>The item is the level's clue.</summary>
    public bool is_key;

    /// <summary>Copied into the inventory properties.</summary>
    public int power = 1;

    /// <summary>The item is listed.</summary>
    public bool isSeekable;

    /// <summary>The item's label in each language.</summary>
    public LocalStruct localization = new();

    /// <summary>The item's inventory properties.</summary>
    public EvidenceItemStruct m_properties = new();

    public PersistentBool m_clueFound = new("CLUE_FOUND", false);

    /// <summary>The time-challenge flag.</summary>
    public PersistentBool modeContreMontre = new("CONTRE_MONTRE", false);

    // The flight to the label starts once, at the first fixed step after the find.
    private bool m_flightStarted;

    // Asked only when the level has one: an item tapped outside a level must not create a level session.
    private static HiddenObjectsManager? Manager => HiddenObjectsManager.HasInstance ? HiddenObjectsManager.Instance : null;

    /// <summary>Fills the inventory properties and takes the main camera.</summary>
    protected override void Start()
    {
        DefineStruct();
        camera = Camera.Main;
    }

    /// <summary>Starts the flight to the label at the first fixed step after a find.</summary>
    protected override void FixedUpdate()
    {
        if (!canMove || m_flightStarted) return;
        m_flightStarted = true;
        if (!targetPosition.Exists())
        {
            Log.Warning("EvidenceItemCtrlr: item '" + name + "' was found without a label to fly to; it arrives where it is.");
            Arrive();
            return;
        }
        if (Host.ReducedMotion) FadeInPlace();
        else Transform.DoMove(ScenePoint.PlaceOf(targetPosition.Transform, Transform), MOVE_SPEED).OnComplete(Arrive);
    }

    /// <summary>Under reduced motion a found item does not fly: it fades where it lay, in the flight's time, and its label ticks.</summary>
    private void FadeInPlace()
    {
        if (GetComponent<Graphic>() is { } picture) picture.DoFade(0f, MOVE_SPEED).OnComplete(Arrive);
        else Arrive();
    }

    /// <summary>A tap on the item: a find when it is listed and has a label, else a miss.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        // A found item is out of play while it flies, whichever way the tap reached it.
        if (canMove || Manager is not { } manager) return;
        if (isSeekable && manager.DiscoverItem(this, Transform.Position))
        {
            if (TutorialRun.IsActive && TutoManager.Instance is { } tutorial
                && (TutorialRun.IsTutorialItem(manager.tutoGameObjectsToFind, 0, name) || TutorialRun.IsTutorialItem(manager.tutoGameObjectsToFind, 2, name))
                && tutorial.arrow.Exists())
                tutorial.arrow.SetActive(false);
            Transform.SetAsLastSibling();
            Ho_UIManager.Instance?.ToggleHintBox(false);
            return;
        }
        Miss(manager);
    }

    /// <summary>Sets the label slot the item flies to.</summary>
    public void SetTargetPosition(GameObject position) => targetPosition = position;

    /// <summary>Copies name, level, clue flag and power into <see cref="m_properties"/>.</summary>
    public void DefineStruct()
    {
        m_properties.name = name;
        m_properties.level = level;
        m_properties.is_key = is_key;
        m_properties.power = power;
    }

    /// <summary>Whether the item's collider lies in its camera's view; the result is kept in <see cref="isVisible"/>.</summary>
    public bool IsVisible()
    {
        collider = GetComponent<Collider2D>();
        var view = ViewOfItem();
        if (collider is null || view is null)
        {
            isVisible = false;
            return false;
        }
        // The planes are refreshed in place: the labels ask every frame.
        cameraFrustum ??= new Plane2D[4];
        var b = view.Value;
        cameraFrustum[0] = new Plane2D(new Vector2(1, 0), -b.XMin);
        cameraFrustum[1] = new Plane2D(new Vector2(-1, 0), b.XMax);
        cameraFrustum[2] = new Plane2D(new Vector2(0, 1), -b.YMin);
        cameraFrustum[3] = new Plane2D(new Vector2(0, -1), b.YMax);
        isVisible = Camera.TestPlanesAABB(cameraFrustum, collider.Bounds);
        return isVisible;
    }

    /// <summary>Refills the label row after a find and destroys the item.</summary>
    public void SetNewSeekable()
    {
        if (Manager is { } manager)
        {
            manager.RemoveSeekable(name);
            if (manager.unShowed > 0 && manager.itemsContainer.Exists() && manager.itemsContainer.Transform.ChildCount > 0
                && manager.GetFirstNotSeekable() is { } next)
            {
                manager.SetSeekable(next);
                manager.unShowed -= 1;
            }
            if (manager.SeekableGameObjects.Count < manager.maxObjectsToShow)
            {
                var slots = manager.wordSlots;
                for (int i = 0; i < slots.Count; i++)
                    if (LabelSlots.TextOf(slots[i]) is { Value.Length: 0 } && slots[i].Transform.Parent is { } frame)
                        frame.GameObject.SetActive(false);
            }
        }
        Destroy(GameObject);
    }

    /// <summary>The item has reached its label: the row is refilled, the clue recorded, and the level ends when nothing is left.</summary>
    private void Arrive()
    {
        canMove = false;
        if (Manager is not { } manager) return;

        if (TutorialRun.IsActive && TutoManager.Instance is { } tutorial)
        {
            var tutorialItems = manager.tutoGameObjectsToFind;
            if (TutorialRun.IsTutorialItem(tutorialItems, 0, name)) tutorial.isSelectItemTutoPlayed = true;
            if (TutorialRun.IsTutorialItem(tutorialItems, 2, name)) tutorial.isThirdItemSelected = true;
            if (TutorialRun.IsTutorialItem(tutorialItems, 1, name)) tutorial.isSecondItemSelected = true;
        }

        manager.SeekableGameObjects.Remove(GameObject);
        SetNewSeekable();

        bool timeChallenge = modeContreMontre.Get();
        if (!timeChallenge && is_key)
        {
            InventoryManager.Instance?.AddItem(m_properties);
            m_clueFound.Set(true);
            if (manager.m_levelScrob is { } record) record.clueFound = true;
            Ho_UIManager.Instance?.DisplayClue();
        }

        // A clue found last in a normal run ends the level when its box is closed instead; so does a last find that
        // lands while the box of a clue found just before it is still open.
        bool clueBoxOpen = Ho_UIManager.HasInstance && Ho_UIManager.Instance is { IsClueBoxOpen: true };
        if (manager.SeekableGameObjects.Count == 0 && (timeChallenge || !is_key) && !clueBoxOpen) manager.GameOver();
    }

    /// <summary>A tap that found nothing: the ripple at the tap, the penalty seconds against the clock, the miss sound and the accuracy loss.</summary>
    private void Miss(HiddenObjectsManager manager)
    {
        var screen = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;
        if (Ho_UIManager.Instance?.RippleEffect is { } ripple && ripple.Exists())
        {
            var at = ScenePoint.FromScreen(screen, ripple.Transform);
            ripple.SetActive(false);
            ripple.Transform.Position = new Vector3(at.X, at.Y, ripple.Transform.Position.Z);
            ripple.SetActive(true);
        }
        // Only a running clock is charged: asking for an absent one would create a clock on demand.
        if (modeContreMontre.Get() && Timer.HasInstance) Timer.Instance?.RemoveTime(manager.m_gameModeConfig?.missClickPenaltyInSeconds ?? 0);
        AudioManager.Instance?.Play("LoseGame");
        manager.UpdateAccuracyBonus();
    }

    /// <summary>
    /// The world rectangle the player sees around the item: the camera's view for a world item or one on a camera
    /// canvas, the whole screen for an item on an overlay canvas.
    /// </summary>
    private RectF? ViewOfItem()
    {
        if (Transform.Root.GameObject.GetComponent<Canvas>() is { } canvas && canvas.EffectiveCamera is null)
            return new RectF(0, 0, Host.Screen.Width, Host.Screen.Height);
        var cam = camera.Exists() && camera.IsActiveAndEnabled ? camera : Camera.Main;
        return cam?.ViewBounds;
    }
}
