using System.Collections;
using System.Globalization;
using Casebook.Game.MiniGames;
using Casebook.Game.MiniGames.SlidingPuzzle;
using Casebook.Game.MiniGames.SwapPuzzle;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>
/// A stand-alone puzzle played by its bot, as opened with the autoplay on its scene: the bot plays the board, then the
/// run says how it went in the same line as an analysis won on the map.
/// </summary>
internal static class PuzzleRun
{
    /// <summary>Seconds a won board has to show its win pop-up.</summary>
    public const float POP_UP_GRACE_SECONDS = 3f;

    /// <summary>Plays the puzzle of the active scene; ends at once on any other scene.</summary>
    public static IEnumerator Play(MiniGameBotKit kit)
    {
        var host = kit.Host;
        string scene = host.Scenes.ActiveScene.Name;
        if (PuzzleBots.KindOf(scene) is not { } kind || PuzzleBots.ForScene(scene, kit) is not { } bot) yield break;
        double started = host.Time.UnscaledTime;
        yield return bot;
        double seconds = host.Time.UnscaledTime - started;
        for (double until = host.Time.UnscaledTime + POP_UP_GRACE_SECONDS; !Won(kit) && host.Time.UnscaledTime < until;) yield return null;
        if (!Won(kit))
        {
            BotVoice.Say(host, string.Create(CultureInfo.InvariantCulture,
                $"autoplay: the {kind} board of {scene} was not won after {seconds:0} s and {kit.Moves} moves."));
            yield break;
        }
        BotVoice.Say(host, string.Create(CultureInfo.InvariantCulture,
            $"autoplay: minigame kind={kind} level={scene} moves={kit.Moves} seconds={seconds:0.0}"));
    }

    private static bool Won(MiniGameBotKit kit)
    {
        var scenes = kit.Host.Scenes;
        return scenes.FindObjectOfType<SwapPuzzleSingleton>() is { IsWon: true, m_winPopUp.ActiveSelf: true }
            || scenes.FindObjectOfType<TPPuzzle>() is { IsSolved: true, m_WinPop_up.ActiveSelf: true }
            || scenes.FindObjectOfType<MiniGameController>() is { IsStandAloneWinShown: true };
    }
}
