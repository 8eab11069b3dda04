using Casebook.Engine;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Localization;
using Casebook.Game.Core.Navigation;

namespace Casebook.Game.Level;

/// <summary>
/// The tutorial's words: one line at the top of the screen saying what the lesson asks ("Tap “Ball” in the
/// picture"). The line comes from the text tables, with the sought item's label put in for {0}, and is written
/// again when the language changes.
/// </summary>
public sealed class TutoLessonCaption : Behaviour
{
    /// <summary>The line's text element.</summary>
    public Text? text;

    private string m_key = string.Empty;
    private GameObject? m_item;

    protected override void Awake() => EventManager.onLanguageChange += Write;

    protected override void OnDestroy() => EventManager.onLanguageChange -= Write;

    /// <summary>Shows the line of <paramref name="key"/>, naming <paramref name="item"/> when given.</summary>
    public void Say(string key, GameObject? item = null)
    {
        m_key = key;
        m_item = item;
        GameObject.SetActive(true);
        Write();
    }

    /// <summary>Hides the line.</summary>
    public void Hide()
    {
        m_key = string.Empty;
        GameObject.SetActive(false);
    }

    private void Write()
    {
        if (m_key.Length == 0 || !text.Exists()) return;
        string line = LocalizationManager.GetLocalizedValue(m_key);
        if (line == LocalizationManager.MISSING_TEXT)
        {
            Log.Once(LogLevel.Warning, "tuto-caption:" + m_key, $"TutoLessonCaption: the text tables have no \"{m_key}\"; the lesson shows no words.");
            GameObject.SetActive(false);
            return;
        }
        // The item is named as its label in the row names it.
        string label = m_item.Exists() && m_item.GetComponent<EvidenceItemCtrlr>() is { } ctrl ? ItemLabel.For(ctrl, GameStateManager.CurrentLanguage) : string.Empty;
        text.Value = line.Replace("{0}", label, StringComparison.Ordinal);
    }
}
