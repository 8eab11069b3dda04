using Casebook.Engine;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>Registers the mini-games' stand-alone scenes.</summary>
public static class MiniGameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(PairGameBuilder.SceneName, PairGameBuilder.BuildStandAlone);
        scenes.Register(RotatePuzzleBuilder.SceneName, RotatePuzzleBuilder.BuildStandAlone);
        scenes.Register(DragAndDropBuilder.SceneName, DragAndDropBuilder.BuildStandAlone);
        scenes.Register(ObjectStackBuilder.SceneName, ObjectStackBuilder.BuildStandAlone);
        scenes.Register(SwapPuzzleBuilder.SceneName, SwapPuzzleBuilder.BuildStandAlone);
        scenes.Register(SlidingPuzzleBuilder.SceneName, SlidingPuzzleBuilder.BuildStandAlone);
        scenes.Register(SlidingPuzzleBuilder.TaquinSceneName, SlidingPuzzleBuilder.BuildStandAlone);
    }
}
