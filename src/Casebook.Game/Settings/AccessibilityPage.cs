using Casebook.Engine;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Localization;

namespace Casebook.Game.Settings;

/// <summary>
/// The pause panel's second page: label peek, text size, reduced motion, the out-of-view mark and shape feedback.
/// It takes the pause card's place in the panel, goes back on its back button or Escape, and is the pause card
/// again whenever the panel next opens. It sits on the panel, so closing the panel closes the page too.
/// </summary>
public sealed class AccessibilityPage : Behaviour
{
    /// <summary>The pause card, hidden while the page shows.</summary>
    public GameObject? m_mainCard;

    /// <summary>The page's card.</summary>
    public GameObject? m_pageCard;

    public OnOffSwitch? m_labelPeekSwitch;
    public OnOffSwitch? m_reducedMotionSwitch;
    public OnOffSwitch? m_outOfViewMarkSwitch;
    public OnOffSwitch? m_shapeFeedbackSwitch;

    /// <summary>The text size buttons, in the order of <see cref="AccessibilitySettings.TextSizes"/>.</summary>
    public List<Button> m_textSizeButtons = new();

    private long m_escapeFrame = -1;

    /// <summary>The page is on screen.</summary>
    public bool IsOpen => m_pageCard.Exists() && m_pageCard.ActiveInHierarchy;

    /// <summary>
    /// Escape this frame is the page's (it is open, or it closed on it): the level's keys leave the panel open, so one
    /// press goes back one step.
    /// </summary>
    public bool TakesEscape => IsOpen || m_escapeFrame == Time.FrameCount;

    protected override void Awake()
    {
        AccessibilitySettings.Changed += OnSettingChanged;
        EventManager.onLanguageChange += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        AccessibilitySettings.Changed -= OnSettingChanged;
        EventManager.onLanguageChange -= Refresh;
    }

    protected override void Update()
    {
        if (!IsOpen || !Input.GetKeyDown(KeyCode.Escape)) return;
        m_escapeFrame = Time.FrameCount;
        Back();
    }

    // The panel closed with the page up: the next opening shows the pause card first.
    protected override void OnDisable() => ShowPage(false);

    /// <summary>Swaps the pause card for the page.</summary>
    public void Open()
    {
        Refresh();
        ShowPage(true);
    }

    /// <summary>Back to the pause card.</summary>
    public void Back() => ShowPage(false);

    public void ToggleLabelPeek() => AccessibilitySettings.SetLabelPeekOn(!AccessibilitySettings.IsLabelPeekOn());

    public void ToggleReducedMotion() => AccessibilitySettings.SetReducedMotionOn(!AccessibilitySettings.IsReducedMotionOn());

    public void ToggleOutOfViewMark() => AccessibilitySettings.SetOutOfViewMarkOn(!AccessibilitySettings.IsOutOfViewMarkOn());

    public void ToggleShapeFeedback() => AccessibilitySettings.SetShapeFeedbackOn(!AccessibilitySettings.IsShapeFeedbackOn());

    public void ChooseTextSize(int percent) => AccessibilitySettings.SetTextSizePercent(percent);

    /// <summary>Shows every setting as stored, in the player's language.</summary>
    public void Refresh()
    {
        m_labelPeekSwitch?.Show(AccessibilitySettings.IsLabelPeekOn());
        m_reducedMotionSwitch?.Show(AccessibilitySettings.IsReducedMotionOn());
        m_outOfViewMarkSwitch?.Show(AccessibilitySettings.IsOutOfViewMarkOn());
        m_shapeFeedbackSwitch?.Show(AccessibilitySettings.IsShapeFeedbackOn());
        int chosen = AccessibilitySettings.TextSizePercent();
        var sizes = AccessibilitySettings.TextSizes;
        for (int i = 0; i < m_textSizeButtons.Count && i < sizes.Length; i++)
            TextSizeChoice.Show(m_textSizeButtons[i], sizes[i], sizes[i] == chosen);
    }

    private void OnSettingChanged(string key) => Refresh();

    private void ShowPage(bool page)
    {
        m_pageCard?.SetActive(page);
        m_mainCard?.SetActive(!page);
    }
}
