using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Settings;
using Casebook.Game.Story;

namespace Casebook.Game.Level;

/// <summary>
/// Playing a level from the keyboard: Tab walks the listed labels, Enter asks a hint, + and - zoom the picture, the
/// arrows pan it and Escape opens or closes the pause panel. Finding is done with the keyboard pointer's ring: it
/// starts at the picture's centre, the arrows move it once the picture cannot pan further that way (and bring it back
/// to the centre before panning the other way), and a short press of Space taps at it (holding Space on the label Tab
/// reached peeks at its other names instead, see <see cref="LabelPeek"/>). While a dialogue or a panel covers the
/// picture the keys are left to the keyboard pointer, which then walks that panel's buttons.
/// </summary>
public sealed class LevelKeys : Behaviour
{
    /// <summary>Zoom factor of one + or - press.</summary>
    public const float ZOOM_STEP = 1.25f;

    /// <summary>Share of the scroll range one arrow press moves.</summary>
    public const float PAN_STEP = 0.1f;

    /// <summary>Scale of the label Tab has reached.</summary>
    public const float FOCUS_SCALE = 1.15f;

    /// <summary>Move of the ring for one arrow press, in pixels of a 1080-pixel-tall screen.</summary>
    public const float RING_STEP = 24f;

    /// <summary>Seconds an arrow is held before it repeats, and the gap between repeats.</summary>
    public const float REPEAT_DELAY = 0.3f, REPEAT_EVERY = 0.05f;

    private static readonly (KeyCode Key, Vector2 Direction)[] s_arrows =
    [
        (KeyCode.LeftArrow, new Vector2(-1, 0)), (KeyCode.RightArrow, new Vector2(1, 0)),
        (KeyCode.DownArrow, new Vector2(0, -1)), (KeyCode.UpArrow, new Vector2(0, 1)),
    ];

    private readonly float[] m_held = new float[4];
    private int m_focus = -1;
    private bool m_dialogueLastFrame = true;
    private float m_spaceHeld = -1f;
    private UIZoomImage? m_picture;

    /// <summary>The label slot Tab has reached, or null before the first Tab.</summary>
    public GameObject? Focused { get; private set; }

    protected override void Update()
    {
        var pointer = Host.Pointer.Keyboard;
        // Escape also skips a dialogue: the frame that ends one does not pause the level as well.
        bool dialogue = DialogueManager.HasInstance && (DialogueManager.Instance?.IsPlaying ?? false);
        bool waiting = dialogue || m_dialogueLastFrame || BeginPanelShown();
        m_dialogueLastFrame = dialogue;
        bool claimed = pointer.Claimed;
        // The keys are the level's only while the picture is in play; a press the pointer took this frame (Enter on
        // the pause card's resume) is not read a second time here.
        pointer.Claimed = !waiting && Time.TimeScale > 0f && PictureInPlay();
        if (waiting) return;

        // On the accessibility page Escape goes back to the pause card; the page takes that press itself.
        if (Input.GetKeyDown(KeyCode.Escape) && Host.Scenes.FindObjectOfType<AccessibilityPage>() is not { TakesEscape: true })
            Host.Scenes.FindObjectOfType<PanelOpener>()?.OpenAndClose();
        if (!claimed || !pointer.Claimed) return;
        if (Input.GetKeyDown(KeyCode.Tab)) FocusNext();
        if (Input.GetKeyDown(KeyCode.Return)) Ho_UIManager.Instance?.UseHint();
        if (Input.GetKeyDown(KeyCode.Plus)) Zoom(ZOOM_STEP);
        if (Input.GetKeyDown(KeyCode.Minus)) Zoom(1f / ZOOM_STEP);
        for (int i = 0; i < s_arrows.Length; i++)
            if (Repeats(i, s_arrows[i].Key)) Arrow(pointer, s_arrows[i].Direction);
        ReadSpace(pointer);
    }

    /// <summary>Leaving the level gives the keys back to the keyboard pointer.</summary>
    protected override void OnDisable() => Host.Pointer.Keyboard.Claimed = false;

    /// <summary>Whether an arrow acts this frame: when pressed, then again and again while held.</summary>
    private bool Repeats(int index, KeyCode key)
    {
        if (Input.GetKeyDown(key))
        {
            m_held[index] = 0f;
            return true;
        }
        if (!Input.GetKey(key)) return false;
        float before = m_held[index];
        m_held[index] += Time.UnscaledDeltaTime;
        return m_held[index] > REPEAT_DELAY && (int)((m_held[index] - REPEAT_DELAY) / REPEAT_EVERY) != (int)((before - REPEAT_DELAY) / REPEAT_EVERY);
    }

    /// <summary>A short press of Space taps at the ring; a long one on a reached label was a peek.</summary>
    private void ReadSpace(KeyboardPointer pointer)
    {
        if (Input.GetKeyDown(LabelPeek.PEEK_KEY)) m_spaceHeld = 0f;
        else if (m_spaceHeld >= 0f && Input.GetKey(LabelPeek.PEEK_KEY)) m_spaceHeld += Time.UnscaledDeltaTime;
        if (!Input.GetKeyUp(LabelPeek.PEEK_KEY) || m_spaceHeld < 0f) return;
        bool peeked = m_spaceHeld >= LabelPeek.HOLD_SECONDS && Focused.Exists() && AccessibilitySettings.IsLabelPeekOn();
        m_spaceHeld = -1f;
        if (peeked) return;
        if (!pointer.Visible && View() is { } view) pointer.MoveTo(view.Center);
        else pointer.Tap();
    }

    /// <summary>Pans the picture while more of it lies beyond the view that way; otherwise moves the ring, first back
    /// towards the view's centre, then out to its edge.</summary>
    private void Arrow(KeyboardPointer pointer, Vector2 direction)
    {
        if (View() is not { } view) return;
        if (!pointer.Visible) pointer.MoveTo(view.Center);
        var offset = pointer.Position - view.Center;
        float along = Vector2.Dot(offset, direction);
        float step = RING_STEP * Host.Screen.Height / 1080f;
        if (along < -0.5f)
        {
            pointer.MoveBy(direction * MathF.Min(step, -along));
            return;
        }
        if (MoreBeyond(view, direction))
        {
            Pan(direction * PAN_STEP);
            return;
        }
        var target = pointer.Position + direction * step;
        pointer.MoveTo(Vector2.Clamp(target, view.Min, view.Max));
    }

    /// <summary>The level's zoomable picture, looked up once (the claim is worked out every frame).</summary>
    private UIZoomImage? Picture() => m_picture.Exists() ? m_picture : m_picture = Host.Scenes.FindObjectOfType<UIZoomImage>();

    /// <summary>The screen rectangle of the picture's view (the scroll view's viewport), or null without a picture.</summary>
    private RectF? View()
    {
        if (Picture() is not { m_scroller: { } scroller }) return null;
        var rect = (scroller.Viewport ?? scroller.RectTransform)?.ScreenRect();
        return rect is { Width: > 0, Height: > 0 } ? rect : null;
    }

    private bool MoreBeyond(RectF view, Vector2 direction)
    {
        if (Picture() is not { content: { } content, m_scroller: { Enabled: true } }) return false;
        var picture = content.ScreenRect();
        const float SLACK = 1f;
        return direction.X > 0 ? picture.XMax > view.XMax + SLACK
            : direction.X < 0 ? picture.XMin < view.XMin - SLACK
            : direction.Y > 0 ? picture.YMax > view.YMax + SLACK
            : picture.YMin < view.YMin - SLACK;
    }

    /// <summary>Whether a tap at the view's centre reaches the picture: no panel, clue box or win screen covers it.</summary>
    private bool PictureInPlay()
    {
        if (View() is not { } view || Picture()?.m_scroller is not { } scroller) return false;
        return Host.Pointer.TopmostAt(view.Center)?.Transform.IsChildOf(scroller.Transform) ?? false;
    }

    private static bool BeginPanelShown() =>
        Ho_UIManager.HasInstance && Ho_UIManager.Instance?.BeginPanel is { } panel && panel.Exists() && panel.ActiveInHierarchy;

    /// <summary>Moves the focus to the next label that shows an item, wrapping, and marks it by its size.</summary>
    private void FocusNext()
    {
        if (HiddenObjectsManager.Instance?.wordSlots is not { Count: > 0 } slots) return;
        for (int step = 1; step <= slots.Count; step++)
        {
            int i = (m_focus + step) % slots.Count;
            if (!slots[i].Exists() || !slots[i].ActiveInHierarchy || LabelSlots.TextOf(slots[i]) is not { Value.Length: > 0 }) continue;
            if (Focused.Exists()) Focused.Transform.LocalScale = Vector3.One;
            m_focus = i;
            Focused = slots[i];
            Focused.Transform.LocalScale = new Vector3(FOCUS_SCALE, FOCUS_SCALE, 1f);
            return;
        }
    }

    private void Zoom(float factor)
    {
        if (Picture() is not { Enabled: true } zoom) return;
        zoom.StepZoom(factor);
    }

    private void Pan(Vector2 by)
    {
        if (Picture()?.m_scroller is not { Enabled: true } scroller) return;
        var p = scroller.NormalizedPosition + by;
        scroller.NormalizedPosition = new Vector2(Mathf.Clamp01(p.X), Mathf.Clamp01(p.Y));
    }
}
