using Casebook.Game.Content;

namespace Casebook.Game.Map;

/// <summary>The clue-analysis mini-game screens, as a level card opens them.</summary>
public interface IMiniGameLauncher
{
    /// <summary>The level whose clue is analysed.</summary>
    void SetLevelScrob(LevelScrob level);

    /// <summary>Fills the screens for that level.</summary>
    void SetupMiniGameUIs();

    /// <summary>Shows the screen that precedes the mini-game.</summary>
    void ShowAnticipationScreen();
}
