using Casebook.Engine;
using Casebook.Game.Content;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>
/// One seekable item of the picture: judges taps on it, flies it to its label after a find, refills the label row,
/// records the clue and ends the level when nothing is left to find.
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

    /// <summary>Fills the inventory properties and takes the main camera.</summary>
    protected override void Start() { }

    /// <summary>Starts the flight to the label at the first fixed step after a find.</summary>
    protected override void FixedUpdate() { }

    /// <summary>A tap on the item: a find when it is listed and has a label, else a miss.</summary>
    public void OnPointerClick(PointerEventData data) { }

    /// <summary>Sets the label slot the item flies to.</summary>
    public void SetTargetPosition(GameObject position) { }

    /// <summary>Copies name, level, clue flag and power into <see cref="m_properties"/>.</summary>
    public void DefineStruct() { }

    /// <summary>Whether the item's collider lies in its camera's view; the result is kept in <see cref="isVisible"/>.</summary>
    public bool IsVisible()
    {
        return false;
    }

    /// <summary>Refills the label row after a find and destroys the item.</summary>
    public void SetNewSeekable() { }
}
