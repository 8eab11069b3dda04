using Casebook.Engine;
using Casebook.Game.Settings;

namespace Casebook.Game.Level;

/// <summary>
/// The struck-out eye on a label whose item lies outside the zoomed view, so the label is not told apart by its grey
/// alone. It follows the view every frame (after the level has tested its items') and shows only while the setting is on.
/// </summary>
public sealed class OutOfViewMark : Behaviour
{
    /// <summary>The label slot this mark belongs to.</summary>
    public Text? m_label;

    /// <summary>The eye picture.</summary>
    public GameObject? m_icon;

    private bool m_settingOn = true;

    /// <summary>The mark shows now.</summary>
    public bool IsShown => m_icon.Exists() && m_icon.ActiveSelf;

    protected override void Awake()
    {
        AccessibilitySettings.Changed += OnSettingChanged;
        m_settingOn = AccessibilitySettings.IsOutOfViewMarkOn();
        m_icon?.SetActive(false);
    }

    protected override void OnDestroy() => AccessibilitySettings.Changed -= OnSettingChanged;

    protected override void LateUpdate()
    {
        bool show = m_settingOn && ItemOutOfView();
        if (m_icon.Exists() && m_icon.ActiveSelf != show) m_icon.SetActive(show);
    }

    private void OnSettingChanged(string key)
    {
        if (key == AccessibilitySettings.OUT_OF_VIEW_MARK) m_settingOn = AccessibilitySettings.IsOutOfViewMarkOn();
    }

    // The level tests each listed item's visibility in its every-frame step; the slot is named after its item.
    private bool ItemOutOfView()
    {
        if (m_label is not { Value.Length: > 0 } label || !HiddenObjectsManager.HasInstance || HiddenObjectsManager.Instance is not { } manager) return false;
        var listed = manager.SeekableGameObjects;
        for (int i = 0; i < listed.Count; i++)
            if (listed[i].Exists() && listed[i].GetComponent<EvidenceItemCtrlr>() is { } item && item.name == label.Name)
                return !item.isVisible;
        return false;
    }
}
