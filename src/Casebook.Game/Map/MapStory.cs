using Casebook.Engine;

namespace Casebook.Game.Map;

/// <summary>
/// Finds the story players and the mini-game screens of the map scene by what they offer, so the map works with
/// whichever of them the scene carries; a missing one is logged once and its step is skipped.
/// </summary>
public static class MapStory
{
    /// <summary>The clue-dialogue player, or null.</summary>
    public static IMapClueDialogue? ClueDialogue => Find<IMapClueDialogue>("clue dialogue player");

    /// <summary>The chapter intro player, or null.</summary>
    public static IChapterIntroPlayer? Intro => Find<IChapterIntroPlayer>("chapter intro player");

    /// <summary>The epilogue player, or null.</summary>
    public static IEpiloguePlayer? Epilogue => Find<IEpiloguePlayer>("epilogue player");

    /// <summary>The mini-game screens, or null.</summary>
    public static IMiniGameLauncher? Launcher => Find<IMiniGameLauncher>("mini-game screens");

    private static T? Find<T>(string what) where T : class
    {
        var host = GameHost.Current;
        var found = host.Scenes.FindObjectOfType<T>(includeInactive: true);
        if (found is null)
            Log.Once(LogLevel.Warning, "MapStory.missing:" + typeof(T).Name + ":" + host.Scenes.ActiveScene.Name,
                "Map: scene '" + host.Scenes.ActiveScene.Name + "' has no " + what + "; that step is skipped.");
        return found;
    }
}
