using Casebook.Engine;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Map;

namespace Casebook.Game.Frontend;

/// <summary>Labels its text with the first chapter's name in the player's language; other languages keep the authored text.</summary>
public sealed class ChapterName : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Text>() is not { } text) return;
        switch (GameStateManager.CurrentLanguage)
        {
            case "fr": text.Value = "Chapitre 1"; break;
            case "en": text.Value = "Chapter 1"; break;
            case GameLanguage.WOLOF: text.Value = ZoneUnlocker.WOLOF_CHAPTER + "1"; break;
        }
    }
}
