using Casebook.Engine;

namespace Casebook.Game.MiniGames;

/// <summary>
/// The other tap handler a rotate-puzzle tile can carry: it turns the tile on a press anywhere on it rather than on a
/// button's click, and leaves the hint and the idle time alone.
/// </summary>
public sealed class RPRotateImage : Behaviour, IPointerDownHandler, IKeyboardTarget
{
    public void OnPointerDown(PointerEventData data)
    {
        if (!data.IsPrimary || RPGameController.s_hasWon || GetComponent<RPTile>() is not { } tile) return;
        tile.TurnQuarter();
        MiniGameSounds.Play(MiniGameSounds.TILE_TURN);
    }
}
