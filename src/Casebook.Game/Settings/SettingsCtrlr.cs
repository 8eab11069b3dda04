using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Navigation;

namespace Casebook.Game.Settings;

/// <summary>The simple settings panel: a language toggle, unlocking every level, and a reset of the stored progress.</summary>
public sealed class SettingsCtrlr : Behaviour
{
    public const string LEVELS_MENU_SCENE = "LevelsMenu";

    /// <summary>The language labels in toggle order, with the codes they store.</summary>
    private static readonly (string Label, string Code)[] s_languages = { ("En", "en"), ("Fr", "fr"), ("Wo", "WOLOF") };

    public List<ChapterScrob> m_chapters = new();

    /// <summary>The language button; its label names the language in force.</summary>
    public Button? m_langBtn;

    /// <summary>Moves the button's label to the next language (a label not in the table leads to the first) and stores its code.</summary>
    public void SwitchLanguage()
    {
        var label = m_langBtn?.GetComponentInChildren<Text>();
        int index = -1;
        for (int i = 0; i < s_languages.Length; i++)
            if (label is not null && label.Value == s_languages[i].Label) index = i;
        var next = s_languages[(index + 1) % s_languages.Length];
        if (label is not null) label.Value = next.Label;
        GameStateManager.Instance!.m_persistentLang.Set(next.Code);
    }

    /// <summary>Unlocks the level of every objective of every chapter (in memory), then opens the level menu.</summary>
    public void UnlockAll()
    {
        foreach (var chapter in m_chapters)
            foreach (var objective in chapter.objectives)
                if (objective.levelScrob is { } level) level.isUnlocked = true;
        Host.Scenes.LoadScene(LEVELS_MENU_SCENE);
    }

    /// <summary>Empties the store, locks every level but the first of each chapter, then starts over from the splash screen.</summary>
    public void Reset()
    {
        ResetUndo.Reset(Host, textFiles: false);
        foreach (var chapter in m_chapters)
            for (int i = 1; i < chapter.objectives.Count; i++)
                if (chapter.objectives[i].levelScrob is { } level) level.isUnlocked = false;
        Host.Scenes.LoadScene(PauseSettingManager.SPLASH_SCENE);
    }
}
