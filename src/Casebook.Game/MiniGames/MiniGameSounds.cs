using Casebook.Game.Audio;

namespace Casebook.Game.MiniGames;

/// <summary>The named sounds of the mini-games' actions, played through the scene's sound registry.</summary>
public static class MiniGameSounds
{
    public const string CARD_FLIP = "minigame card flip";
    public const string TILE_TURN = "minigame tile turn";
    public const string PIECE_LIFT = "minigame piece lift";
    public const string PIECE_DROP = "minigame piece drop";
    public const string PIECE_WRONG = "minigame piece wrong";
    public const string STACK_FLICK = "minigame stack flick";
    public const string STACK_SWEEP = "minigame stack sweep";
    public const string TILE_SWAP = "minigame tile swap";
    public const string BLOCK_SLIDE = "minigame block slide";
    public const string BOARD_WON = "minigame board won";

    /// <summary>Every name above.</summary>
    public static IReadOnlyList<string> All { get; } =
        [CARD_FLIP, TILE_TURN, PIECE_LIFT, PIECE_DROP, PIECE_WRONG, STACK_FLICK, STACK_SWEEP, TILE_SWAP, BLOCK_SLIDE, BOARD_WON];

    /// <summary>Plays one of the sounds above, when the scene has a sound registry (none is made for it).</summary>
    public static void Play(string name)
    {
        if (AudioManager.HasInstance) AudioManager.Instance!.Play(name);
    }
}
