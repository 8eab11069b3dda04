using System.Collections;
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

    /// <summary>Name of the bulb's wiggle clip.</summary>
    public const string BULB_ANIM = "BulbAnimation";

    /// <summary>Scene object name of the bonus pop-up under the top layer.</summary>
    public const string COMBO_BONUS_BOX = "comboBonusBox";

    /// <summary>Ring filling time used when the authored one is not positive.</summary>
    private const float FALLBACK_LOAD_DURATION = 20f;

    private Routine? m_ringFilling;

    /// <summary>The ring's fill image.</summary>
    private Image? Ring => HintDonut.Exists() ? HintDonut.GetComponent<Image>() : null;

    /// <summary>The bulb: the ring's parent, carrying the bulb's button and wiggle.</summary>
    private GameObject? Bulb => HintDonut.Exists() ? HintDonut.Transform.Parent?.GameObject : null;

    private Button? BulbButton => Bulb?.GetComponent<Button>();

    private Animation? BulbAnimation => Bulb?.GetComponent<Animation>();

    /// <summary>
    /// The bulb's wiggle: a quick shake with a small swell, then a rest, looping. Add it to the bulb's
    /// <see cref="Animation"/> (authored disabled, so it waits for <see cref="ActivateBulbAnim"/>).
    /// </summary>
    public static AnimationClip CreateBulbWiggle(float restScale = 1f)
    {
        const float shake = 0.8f, period = 2f;
        return new AnimationClip(BULB_ANIM, WrapMode.Loop, period)
            .SetCurve(AnimatedProperty.LocalRotation,
                new Keyframe(0f, 0f, KeyInterpolation.Smooth),
                new Keyframe(shake * 0.2f, 14f, KeyInterpolation.Smooth),
                new Keyframe(shake * 0.4f, -12f, KeyInterpolation.Smooth),
                new Keyframe(shake * 0.6f, 8f, KeyInterpolation.Smooth),
                new Keyframe(shake * 0.8f, -4f, KeyInterpolation.Smooth),
                new Keyframe(shake, 0f, KeyInterpolation.Smooth),
                new Keyframe(period, 0f, KeyInterpolation.Smooth))
            .SetCurve(AnimatedProperty.LocalScale,
                new Keyframe(0f, restScale, KeyInterpolation.Smooth),
                new Keyframe(shake * 0.5f, restScale * 1.15f, KeyInterpolation.Smooth),
                new Keyframe(shake, restScale, KeyInterpolation.Smooth),
                new Keyframe(period, restScale, KeyInterpolation.Smooth));
    }

    /// <summary>Takes the bulb's size, shows the time-challenge box in that mode and sets the ring's fill rate.</summary>
    protected override void Start()
    {
        if (Bulb is { } bulb) m_bulbSize = bulb.Transform.LocalScale;
        else Log.Warning("Ho_UIManager: no hint ring (HintDonut) under a bulb; the hint bulb is inactive in this level.");
        if (modeContreMontre.Get() && timeChallengeBox.Exists()) timeChallengeBox.SetActive(true);
        if (loadDuration > 0f)
        {
            hintLoaderStep = maxSize / loadDuration;
        }
        else
        {
            Log.Warning($"Ho_UIManager: loadDuration {loadDuration} is not positive; the hint ring fills in {FALLBACK_LOAD_DURATION} s.");
            hintLoaderStep = maxSize / FALLBACK_LOAD_DURATION;
        }
    }

    /// <summary>Starts filling the ring when it is empty and hints remain.</summary>
    public void LaunchLoader()
    {
        if (Ring is not { } ring || ring.FillAmount != 0f || m_maxHints <= 0) return;
        // A ring still filling at a paused clock reads 0; it is left alone like any ring already filling.
        if (m_ringFilling is { IsDone: false }) return;
        m_ringFilling = StartCoroutine(FillRing(ring));
    }

    private IEnumerator FillRing(Image ring)
    {
        float progress = 0f;
        while (true)
        {
            progress += hintLoaderStep * Time.DeltaTime;
            ring.FillAmount = progress;
            if (progress >= 1f) break;
            yield return null;
        }
        if (BulbButton is { } button) button.Enabled = true;
        Bulb?.SetActive(true);
    }

    /// <summary>Pressing the bulb: with a full ring, places the hint box on the first listed item and empties the ring.</summary>
    public void UseHint()
    {
        if (Ring is not { } ring || ring.FillAmount < 1f) return;
        if (m_maxHints > 0)
        {
            m_maxHints--;
            if (m_maxHints != 0) ShowHint();
        }
        ring.FillAmount = 0f;
        if (BulbButton is { } button) button.Enabled = false;
    }

    private void ShowHint()
    {
        isHintUsed = true;
        var manager = HiddenObjectsManager.Instance;
        var listed = manager?.SeekableGameObjects;
        if (listed is { Count: > 0 } && listed[0].Exists() && HintBox.Exists())
        {
            HintBox.Transform.Position = ScenePoint.PlaceOf(listed[0].Transform, HintBox.Transform);
            HintBox.SetActive(true);
            var scroller = Host.Scenes.FindObjectOfType<UIZoomImage>()?.m_scroller;
            (GetComponent<OutOfViewHint>() ?? GameObject.AddComponent<OutOfViewHint>()).Reveal(listed[0].Transform, scroller, HintBox);
        }
        else
        {
            Log.Warning("Ho_UIManager: a hint was used with no listed item or no hint box; nothing is pointed at.");
        }
        manager?.UpdateClueScore();
    }

    /// <summary>Shows or hides the hint box.</summary>
    public void ToggleHintBox(bool b)
    {
        if (HintBox.Exists()) HintBox.SetActive(b);
    }

    /// <summary>Starts the bulb's wiggle from its beginning, when the ring is full.</summary>
    public void ActivateBulbAnim()
    {
        if (Ring is not { } ring || ring.FillAmount < 1f || BulbAnimation is not { } anim) return;
        if (anim.IsPlaying) anim.Rewind();
        else anim.Play(BULB_ANIM);
        anim.Enabled = true;
    }

    /// <summary>Stops the bulb's wiggle and restores its size.</summary>
    public void StopBulbAnim()
    {
        if (BulbAnimation is { } anim)
        {
            // Back to the clip's first frame, so the bulb does not stay tilted where the wiggle stopped.
            anim.Rewind();
            anim.Enabled = false;
        }
        ResetBulbSize();
    }

    /// <summary>Puts the bulb back to its resting scale.</summary>
    public void ResetBulbSize()
    {
        if (Bulb is { } bulb) bulb.Transform.LocalScale = m_bulbSize;
    }

    /// <summary>Opens the clue box with the clue's name and picture, hiding the layers.</summary>
    public void DisplayClue()
    {
        var manager = HiddenObjectsManager.Instance;
        if (m_bottomUICanvas.Exists()) m_bottomUICanvas.SetActive(false);
        if (m_topUICanvas.Exists())
        {
            m_topUICanvas.Transform.FindDeep(COMBO_BONUS_BOX)?.GameObject.SetActive(false);
            m_topUICanvas.SetActive(false);
        }
        if (m_clueBox.Exists()) m_clueBox.SetActive(true);
        else Log.Warning("Ho_UIManager: the level has no clue box to open.");
        if (manager is null) return;
        if (m_clueName.Exists()) m_clueName.Value = manager.m_clueItem;
        if (m_clueImage.Exists()) m_clueImage.Sprite = manager.m_clueItemSprite;
        if (manager.SeekableGameObjects.Count == 0)
        {
            Bulb?.SetActive(false);
            if (manager.m_speedbar.Exists()) manager.m_speedbar.Transform.Parent?.GameObject.SetActive(false);
        }
    }

    /// <summary>Whether the clue box is open: a level whose last find lands while it is open ends when it closes.</summary>
    public bool IsClueBoxOpen => m_clueBox.Exists() && m_clueBox.ActiveSelf;

    /// <summary>Closes the clue box, shows the layers again and ends the level when nothing is listed.</summary>
    public void HideClue()
    {
        Time.TimeScale = 1f;
        if (m_clueBox.Exists()) m_clueBox.SetActive(false);
        var manager = HiddenObjectsManager.HasInstance ? HiddenObjectsManager.Instance : null;
        // An ended level keeps its play layers hidden.
        if (manager is { IsOver: true }) return;
        if (m_bottomUICanvas.Exists()) m_bottomUICanvas.SetActive(true);
        if (m_topUICanvas.Exists()) m_topUICanvas.SetActive(true);
        if (manager is { SeekableGameObjects.Count: 0 }) manager.GameOver();
    }

    /// <summary>Hides the top layer.</summary>
    public void DisableTopCanvas()
    {
        if (m_topUICanvas.Exists()) m_topUICanvas.SetActive(false);
    }
}
