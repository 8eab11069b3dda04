/*
 * Puts three buttons in a row on the given canvas and wires each one to a different method of a
 * single ButtonPlay component, which handles the presses.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.MiniGames;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>The developer's mini-game test menu: a row of buttons above the hub's title card, one per stand-alone game.</summary>
internal static class MiniGameTestMenuBuilder
{
    public static void Build(Transform canvas)
    {
        // One component on an object of its own serves all three buttons, so it has to exist
        // before their handlers are bound.
        var menu = new GameObject(nameof(ButtonPlay)).AddComponent<ButtonPlay>();
        // At 480 wide with centres 510 apart, neighbouring buttons keep a gap of 30.
        var size = new Vector2(480f, 110f);
        LevelStyle.WideButton(canvas, "PlayGameButton", PanelStyle.Green, "play-button", "TEST ROTATE PUZZLE", "Rotate puzzle", "Puzzle rotatif", size,
            new Vector2(-510f, 410f), menu.PlayGame);
        LevelStyle.WideButton(canvas, "PlayButton", PanelStyle.Green, "play-button", "TEST SLIDING PUZZLE", "Sliding puzzle", "Taquin", size,
            new Vector2(0f, 410f), menu.play);
        LevelStyle.WideButton(canvas, "PlayDrapButton", PanelStyle.Green, "play-button", "TEST DRAG AND DROP", "Drag and drop", "Glisser-déposer", size,
            new Vector2(510f, 410f), menu.playdrap);
    }
}
