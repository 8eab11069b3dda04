using Casebook.Engine;

namespace Casebook.Game.MiniGames.SlidingPuzzle;

/// <summary>The win pop-up's replay control: the sliding-tile scene again, with the next picture.</summary>
public sealed class TPReplayGame : Behaviour
{
    /// <summary>The sliding-tile puzzle's scene.</summary>
    public const string TP_GAMEPLAY_SCENE = "TPGameplay";

    public void OnReplayBtnPressed() => Host.Scenes.LoadScene(TP_GAMEPLAY_SCENE);
}
