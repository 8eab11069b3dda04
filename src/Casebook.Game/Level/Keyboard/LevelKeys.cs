using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Settings;
using Casebook.Game.Story;

namespace Casebook.Game.Level;

/// <summary>
/// Playing a level from the keyboard: Tab walks the listed labels, Enter asks a hint, + and - zoom the picture, the
/// arrows pan it and Escape opens or closes the pause panel (holding Space on the label Tab reached peeks at its other
/// names, see <see cref="LabelPeek"/>). Keys wait while a dialogue or the begin panel is up.
/// </summary>
public sealed class LevelKeys : Behaviour
{
    /// <summary>Zoom factor of one + or - press.</summary>
    public const float ZOOM_STEP = 1.25f;

    /// <summary>Share of the scroll range one arrow press moves.</summary>
    public const float PAN_STEP = 0.1f;

    /// <summary>Scale of the label Tab has reached.</summary>
    public const float FOCUS_SCALE = 1.15f;

    private int m_focus = -1;
    private bool m_dialogueLastFrame = true;

    /// <summary>The label slot Tab has reached, or null before the first Tab.</summary>
    public GameObject? Focused { get; private set; }

    protected override void Update()
    {
        // Escape also skips a dialogue: the frame that ends one does not pause the level as well.
        bool dialogue = DialogueManager.HasInstance && (DialogueManager.Instance?.IsPlaying ?? false);
        bool waiting = dialogue || m_dialogueLastFrame || BeginPanelShown();
        m_dialogueLastFrame = dialogue;
        if (waiting) return;

        // On the accessibility page Escape goes back to the pause card; the page takes that press itself.
        if (Input.GetKeyDown(KeyCode.Escape) && Host.Scenes.FindObjectOfType<AccessibilityPage>() is not { TakesEscape: true })
            Host.Scenes.FindObjectOfType<PanelOpener>()?.OpenAndClose();
        if (Time.TimeScale == 0f) return;
        if (Input.GetKeyDown(KeyCode.Tab)) FocusNext();
        if (Input.GetKeyDown(KeyCode.Return)) Ho_UIManager.Instance?.UseHint();
        if (Input.GetKeyDown(KeyCode.Plus)) Zoom(ZOOM_STEP);
        if (Input.GetKeyDown(KeyCode.Minus)) Zoom(1f / ZOOM_STEP);
        var pan = Vector2.Zero;
        if (Input.GetKeyDown(KeyCode.LeftArrow)) pan.X -= PAN_STEP;
        if (Input.GetKeyDown(KeyCode.RightArrow)) pan.X += PAN_STEP;
        if (Input.GetKeyDown(KeyCode.DownArrow)) pan.Y -= PAN_STEP;
        if (Input.GetKeyDown(KeyCode.UpArrow)) pan.Y += PAN_STEP;
        if (pan != Vector2.Zero) Pan(pan);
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
        if (Host.Scenes.FindObjectOfType<UIZoomImage>() is not { Enabled: true } zoom) return;
        zoom.ZoomTo(zoom._currentZoom * factor);
    }

    private void Pan(Vector2 by)
    {
        if (Host.Scenes.FindObjectOfType<UIZoomImage>()?.m_scroller is not { Enabled: true } scroller) return;
        var p = scroller.NormalizedPosition + by;
        scroller.NormalizedPosition = new Vector2(Mathf.Clamp01(p.X), Mathf.Clamp01(p.Y));
    }
}
