using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Audio;

/// <summary>
/// Picks a scene's music from its name and the record the scene is built around: the intro record in "Intro", the
/// shown chapter on the map, a fixed name on the splash screen, the puzzle's picture list in a stand-alone puzzle
/// and the level record everywhere else.
/// </summary>
internal static class SceneMusic
{
    public static string Choose(string sceneName, ContentRecord? record, string splashMusic) => sceneName switch
    {
        AudioManager.SPLASH_SCENE_NAME => splashMusic,
        AudioManager.INTRO_SCENE_NAME => (record as IntroScrob)?.musicName ?? Missing(sceneName, nameof(IntroScrob), record),
        AudioManager.MENU_SCENE_NAME => (record as ChapterScrob)?.musicName ?? Missing(sceneName, nameof(ChapterScrob), record),
        _ => record switch
        {
            LevelScrob { levelMusicName: { } music } => music,
            // The stand-alone puzzles are built around their own picture lists, which name their music.
            SwapPuzzleManager { musicName: { } music } => music,
            TPManager { musicName: { } music } => music,
            _ => Missing(sceneName, nameof(LevelScrob), record),
        },
    };

    private static string Missing(string sceneName, string expected, ContentRecord? record)
    {
        Log.Warning($"Scene music: scene '{sceneName}' was given {record?.ToString() ?? "no record"} instead of a {expected}; it plays no music.");
        return string.Empty;
    }
}
