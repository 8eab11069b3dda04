using Casebook.Engine;

namespace Casebook.Game.MiniGames;

/// <summary>The developer's test menu of the mini-games: each button opens one game's stand-alone scene.</summary>
public sealed class ButtonPlay : Behaviour
{
    public const string ROTATE_PUZZLE_SCENE = "RPGameplay";
    public const string SLIDING_PUZZLE_SCENE = "Taquin";
    public const string DRAG_DROP_SCENE = "Drag_Drop";

    /// <summary>The rotate puzzle.</summary>
    public void PlayGame() => Open(ROTATE_PUZZLE_SCENE);

    /// <summary>The sliding-tile puzzle.</summary>
    public void play() => Open(SLIDING_PUZZLE_SCENE);

    /// <summary>The drag-and-drop puzzle.</summary>
    public void playdrap() => Open(DRAG_DROP_SCENE);

    private void Open(string scene)
    {
        if (Host.Scenes.Contains(scene)) Host.Scenes.LoadScene(scene);
        else Log.Warning("ButtonPlay: this build has no scene '" + scene + "'; the test menu stays open.");
    }
}
