using Casebook.Engine;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>Registers the mini-games' stand-alone scenes, under their own names and the test menu's.</summary>
public static class MiniGameScenes
{
    /// <summary>The test menu's names for two of the scenes.</summary>
    public const string RotatePuzzleAlias = "RPGameplay";
    public const string DragAndDropAlias = "Drag_Drop";

    private static readonly Dictionary<string, string> s_aliases = new(StringComparer.Ordinal)
    {
        [RotatePuzzleAlias] = RotatePuzzleBuilder.SceneName,
        [DragAndDropAlias] = DragAndDropBuilder.SceneName,
    };

    public static void Register(SceneManager scenes)
    {
        scenes.Register(PairGameBuilder.SceneName, PairGameBuilder.BuildStandAlone);
        scenes.Register(RotatePuzzleBuilder.SceneName, RotatePuzzleBuilder.BuildStandAlone);
        scenes.Register(DragAndDropBuilder.SceneName, DragAndDropBuilder.BuildStandAlone);
        scenes.Register(ObjectStackBuilder.SceneName, ObjectStackBuilder.BuildStandAlone);
        scenes.Register(SwapPuzzleBuilder.SceneName, SwapPuzzleBuilder.BuildStandAlone);
        scenes.Register(SlidingPuzzleBuilder.SceneName, SlidingPuzzleBuilder.BuildStandAlone);
        scenes.Register(SlidingPuzzleBuilder.TaquinSceneName, SlidingPuzzleBuilder.BuildStandAlone);
        scenes.Register(RotatePuzzleAlias, RotatePuzzleBuilder.BuildStandAlone);
        scenes.Register(DragAndDropAlias, DragAndDropBuilder.BuildStandAlone);
    }

    /// <summary>The stand-alone scene a scene name opens: the name itself, or the scene an alias stands for.</summary>
    public static string StandAloneName(string sceneName) => s_aliases.GetValueOrDefault(sceneName, sceneName);
}
