using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>
/// The in-level tutorial of the first level: four lessons (tap an item, use the hint, zoom in, zoom out) led with a
/// pointing arrow, masks and label highlights, then an end panel. It runs only while "TUTO" is not set.
/// </summary>
public sealed class TutoManager : Behaviour
{
    public const string TUTO_PLAYED = "TUTO";

    /// <summary>Animation-controller switch of the zoom-in gesture picture's children.</summary>
    public const string ZOOM_IN_STATE = "PlayZoomIn";

    /// <summary>Animation-controller switch of the zoom-out gesture picture's children.</summary>
    public const string ZOOM_OUT_STATE = "PlayZoomOut";

    /// <summary>Legs per second of the arrow's bob.</summary>
    public const float UP_DOWN_SPEED = 1.5f;

    /// <summary>The tutorial of the scene, or null when the scene has none active; not a singleton, it is never created on demand.</summary>
    public static TutoManager? Instance => GameHost.Current.Scenes.FindObjectOfType<TutoManager>();

    /// <summary>A mask that highlights one spot of the picture.</summary>
    public GameObject? ObjectMask;

    /// <summary>Authored, not used.</summary>
    public GameObject? BottomMask;

    /// <summary>The pointing arrow.</summary>
    public GameObject? arrow;

    /// <summary>The zoom-in gesture picture.</summary>
    public GameObject? zoomInSprite;

    /// <summary>The zoom-out gesture picture.</summary>
    public GameObject? zoomOutSprite;

    /// <summary>Authored, not used.</summary>
    public GameObject? scrollSprite;

    /// <summary>The arrow pointing at the hint bulb.</summary>
    public GameObject? clueArrow;

    /// <summary>Authored, not used.</summary>
    public GameObject? slideBox;

    /// <summary>The level's hint box; its first child is shown after the first lesson.</summary>
    public GameObject? hintBox;

    /// <summary>Carries the scroll view that pans the picture.</summary>
    public GameObject? scroller;

    /// <summary>The zoomable picture.</summary>
    public UIZoomImage? zoomImage;

    /// <summary>Authored, not used by this class.</summary>
    public UIScroll? scroll;

    /// <summary>The end-of-tutorial panel.</summary>
    public GameObject? endTutoPanel;

    /// <summary>The hint bulb, with a button on it and on its first child and a legacy animation "BulbAnimation".</summary>
    public GameObject? ClueBulb;

    /// <summary>The level's label slots.</summary>
    public GameObject[] wordSlots = Array.Empty<GameObject>();

    /// <summary>Parent of the picture's item images.</summary>
    public GameObject? hiddenItemsBox;

    /// <summary>Not used.</summary>
    public string firstSelectitem = string.Empty;

    /// <summary>Item 0 has reached its label.</summary>
    public bool isSelectItemTutoPlayed;

    /// <summary>Item 1 has reached its label.</summary>
    public bool isSecondItemSelected;

    /// <summary>Item 2 has reached its label.</summary>
    public bool isThirdItemSelected;

    /// <summary>Not used.</summary>
    public bool isZoomOutTutoPlayed;

    /// <summary>The zoom-in lesson is done.</summary>
    public bool isZoomIn;

    /// <summary>The zoom-out lesson is done.</summary>
    public bool isZoomOut;

    /// <summary>The zoomable picture's scale at creation.</summary>
    public Vector3 rectInitialScale;

    /// <summary>Takes the zoomable picture's scale.</summary>
    protected override void Awake() { }

    /// <summary>Begins the lessons when "TUTO" is not set.</summary>
    protected override void Start() { }

    /// <summary>The end panel's button: hides it, shows the top layer and starts a combo with a full bar.</summary>
    public void CloseEndTutoPanel() { }
}
