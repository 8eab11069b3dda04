using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>
/// The interface elements of a hidden-object level: the hint bulb and its ring, the hint box, the clue box, and the
/// ripple, bonus pop-up, disappear effect and time-challenge star box placed by the level.
/// </summary>
public sealed class Ho_UIManager : Singleton<Ho_UIManager>, IBeginPanelOwner
{
    /// <summary>Congratulation banner of the earlier stage flow; not used by the level.</summary>
    public GameObject? UICongrats;

    /// <summary>Not used by the level.</summary>
    public GameObject? HintLoaderBox;

    /// <summary>The hint box placed on an item; authored hidden.</summary>
    public GameObject? HintBox;

    /// <summary>Seconds for the ring to fill.</summary>
    public float loadDuration = 20f;

    /// <summary>Fill of a full ring.</summary>
    public float maxSize = 1f;

    /// <summary>Ring fill per second, set when the component starts.</summary>
    public float hintLoaderStep;

    /// <summary>Hint count; a level gives one fewer hint than this.</summary>
    public int m_maxHints = 5;

    /// <summary>Set when a hint has been shown.</summary>
    public bool isHintUsed;

    /// <summary>The ring, a fill image; its parent is the bulb, which carries the bulb's button and wiggle animation.</summary>
    public GameObject? HintDonut;

    /// <summary>Not used by the level.</summary>
    public GameObject? HintIcon;

    /// <summary>Not used by the level.</summary>
    public GameObject? HintBtn;

    /// <summary>The bonus pop-up: a box with a text element inside, named "comboBonusBox" under the top layer.</summary>
    public GameObject? m_comboBonusBox;

    /// <summary>The disappear effect played at a found item.</summary>
    public GameObject? m_vfxItemDisappear;

    /// <summary>The clue box; authored hidden.</summary>
    public GameObject? m_clueBox;

    public Image? m_clueImage;
    public Text? m_clueName;

    /// <summary>The Begin panel.</summary>
    public GameObject? BeginPanel;

    /// <summary>The ripple shown at a missed tap.</summary>
    public GameObject? RippleEffect;

    /// <summary>The bottom layer of the level's interface.</summary>
    public GameObject? m_bottomUICanvas;

    /// <summary>The top layer of the level's interface; it holds the bonus pop-up.</summary>
    public GameObject? m_topUICanvas;

    /// <summary>Not used by the level.</summary>
    public string m_comboBonusBoxName = string.Empty;

    /// <summary>Box of the three time-challenge stars; authored hidden.</summary>
    public GameObject? timeChallengeBox;

    /// <summary>Count of time-challenge stars held on the level.</summary>
    public Text? timeChallengeStarNumber;

    /// <summary>The time-challenge flag.</summary>
    public PersistentBool modeContreMontre = new("CONTRE_MONTRE", false);

    /// <summary>The bulb's resting local scale, taken when the component starts.</summary>
    public Vector3 m_bulbSize;

    GameObject? IBeginPanelOwner.BeginPanel => BeginPanel;

    /// <summary>Takes the bulb's size, shows the time-challenge box in that mode and sets the ring's fill rate.</summary>
    protected override void Start() { }

    /// <summary>Starts filling the ring when it is empty and hints remain.</summary>
    public void LaunchLoader() { }

    /// <summary>Pressing the bulb: with a full ring, places the hint box on the first listed item and empties the ring.</summary>
    public void UseHint() { }

    /// <summary>Shows or hides the hint box.</summary>
    public void ToggleHintBox(bool b) { }

    /// <summary>Starts the bulb's wiggle from its beginning, when the ring is full.</summary>
    public void ActivateBulbAnim() { }

    /// <summary>Stops the bulb's wiggle and restores its size.</summary>
    public void StopBulbAnim() { }

    /// <summary>Puts the bulb back to its resting scale.</summary>
    public void ResetBulbSize() { }

    /// <summary>Opens the clue box with the clue's name and picture, hiding the layers.</summary>
    public void DisplayClue() { }

    /// <summary>Closes the clue box, shows the layers again and ends the level when nothing is listed.</summary>
    public void HideClue() { }

    /// <summary>Hides the top layer.</summary>
    public void DisableTopCanvas() { }
}
