using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Settings;

namespace Casebook.Game.Level;

/// <summary>
/// Holding the pointer on a listed item's label, or holding Space on the label Tab has reached, shows the item's name
/// in the other two languages in a bubble above the label, while the label peek setting is on. Letting go hides it.
/// </summary>
public sealed class LabelPeek : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>Seconds a press is held before the names show, so a quick tap stays a tap.</summary>
    public const float HOLD_SECONDS = 0.3f;

    /// <summary>The key held on the keyboard-selected label.</summary>
    public const KeyCode PEEK_KEY = KeyCode.Space;

    /// <summary>Gap between the label row's top edge and the bubble, in reference pixels.</summary>
    public const float GAP = 18f;

    /// <summary>The label this peek reads: the slot, named after its item.</summary>
    public Text? m_label;

    /// <summary>The row's bubble, shared by its labels.</summary>
    public NameBubble? m_bubble;

    private bool m_pointerHeld;
    private float m_held;
    private bool m_showing;

    public void OnPointerDown(PointerEventData data)
    {
        m_pointerHeld = true;
        m_held = 0f;
    }

    public void OnPointerUp(PointerEventData data) => m_pointerHeld = false;

    public void OnPointerExit(PointerEventData data) => m_pointerHeld = false;

    protected override void Update()
    {
        bool held = m_pointerHeld || KeyHeld();
        m_held = held ? m_held + Time.UnscaledDeltaTime : 0f;
        bool show = held && m_held >= HOLD_SECONDS && AccessibilitySettings.IsLabelPeekOn() && Time.TimeScale > 0f;
        if (show && !m_showing) m_showing = ShowNames();
        else if (!show && m_showing) Hide();
    }

    protected override void OnDisable()
    {
        m_pointerHeld = false;
        if (m_showing) Hide();
    }

    private bool KeyHeld() =>
        Input.GetKey(PEEK_KEY) && Host.Scenes.FindObjectOfType<LevelKeys>() is { } keys && keys.Focused == GameObject;

    private bool ShowNames()
    {
        if (m_bubble is null || m_label is not { Value.Length: > 0 } label || Item(label.Name) is not { } item) return false;
        var names = ItemNames.Others(item.localization, GameStateManager.CurrentLanguage);
        if (names.Count == 0) return false;
        m_bubble.Show(names);
        // Above this label's frame, over the picture: clear of every label of the row.
        if (Transform.Parent is { } frame && frame.Parent is { } row && m_bubble.RectTransform is { } bubble)
        {
            float rowTop = row.RectTransform!.Rect.Height * 0.5f;
            bubble.AnchoredPosition = new Vector2(frame.RectTransform!.AnchoredPosition.X, rowTop + GAP + bubble.SizeDelta.Y * 0.5f);
            if (Transform.Root.RectTransform is { } screen) m_bubble.KeepInside(screen);
        }
        return true;
    }

    private void Hide()
    {
        m_showing = false;
        m_bubble?.Hide();
    }

    private static EvidenceItemCtrlr? Item(string name)
    {
        if (!HiddenObjectsManager.HasInstance || HiddenObjectsManager.Instance is not { } manager) return null;
        foreach (var go in manager.SeekableGameObjects)
            if (go.Exists() && go.GetComponent<EvidenceItemCtrlr>() is { } item && item.name == name) return item;
        return null;
    }
}
