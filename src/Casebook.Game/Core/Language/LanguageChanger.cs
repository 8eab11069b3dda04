using Casebook.Engine;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Localization;
using Casebook.Game.Core.Navigation;

namespace Casebook.Game.Core.Language;

/// <summary>
/// The French / English / Wolof selection control: stores the choice, reloads the interface texts and tells the game
/// through <c>onLanguageChange</c>. The chosen button shows the selected picture.
/// </summary>
public sealed class LanguageChanger : Behaviour
{
    public Sprite? languageSelected;
    public Sprite? languageUnselected;
    public Image? frenchBtn;
    public Image? englishBtn;
    public Image? wolofBtn;

    protected override void Start() => Mark(GameStateManager.CurrentLanguage, unmarkOthers: false);

    /// <summary>Bound to the buttons with "fr", "en" and "WOLOF"; any other code changes nothing.</summary>
    public void ChangeLanguage(string lang)
    {
        if (!GameLanguage.IsChoosable(lang)) return;
        GameStateManager.Instance!.m_persistentLang.Set(lang);
        Mark(lang, unmarkOthers: true);
        LocalizationManager.ChangeLanguage();
        EventManager.Instance!.TriggerOnLanguageChange(lang);
    }

    private void Mark(string lang, bool unmarkOthers)
    {
        foreach (var (button, code) in new[] { (frenchBtn, GameLanguage.FRENCH), (englishBtn, GameLanguage.ENGLISH), (wolofBtn, GameLanguage.WOLOF) })
        {
            if (button is null) continue;
            if (code == lang) button.Sprite = languageSelected;
            else if (unmarkOthers) button.Sprite = languageUnselected;
        }
    }
}
