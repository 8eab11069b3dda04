using Casebook.Engine;

namespace Casebook.Game.MiniGames;

/// <summary>The tap handler of a rotate-puzzle tile, bound to the tile's button.</summary>
public sealed class RPButtonRotateImage : Behaviour
{
    /// <summary>Tap on the tile: the hint may show again and the idle time restarts; an unsolved board turns the tile.</summary>
    public void RotateImage()
    {
        RPGameController.AllowHintAfterTap();
        RPGameController.s_time = 0f;
        if (RPGameController.s_hasWon || GetComponent<RPTile>() is not { } tile) return;
        tile.TurnQuarter();
        MiniGameSounds.Play(MiniGameSounds.TILE_TURN);
    }
}
