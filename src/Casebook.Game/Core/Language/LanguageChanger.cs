using Casebook.Engine;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Localization;
using Casebook.Game.Core.Navigation;

namespace Casebook.Game.Core.Language;

/// <summary>
/// The French/English selection control: stores the choice, reloads the interface texts and tells the game through
/// <c>onLanguageChange</c>. The chosen button shows the selected picture.
/// </summary>
public sealed class LanguageChanger : Behaviour
{
    public Sprite? languageSelected;
    public Sprite? languageUnselected;
    public Image? frenchBtn;
    public Image? englishBtn;

    protected override void Start()
    {
        var lang = GameStateManager.CurrentLanguage;
        if (lang == "fr" && frenchBtn is not null) frenchBtn.Sprite = languageSelected;
        else if (lang == "en" && englishBtn is not null) englishBtn.Sprite = languageSelected;
    }

    /// <summary>Bound to the two buttons with "fr" and "en"; any other code changes nothing.</summary>
    public void ChangeLanguage(string lang)
    {
        if (lang is not ("fr" or "en")) return;
        GameStateManager.Instance!.m_persistentLang.Set(lang);
        bool fr = lang == "fr";
        if (frenchBtn is not null) frenchBtn.Sprite = fr ? languageSelected : languageUnselected;
        if (englishBtn is not null) englishBtn.Sprite = fr ? languageUnselected : languageSelected;
        LocalizationManager.ChangeLanguage();
        EventManager.Instance!.TriggerOnLanguageChange(lang);
    }
}
