using System.Collections;
using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.MiniGames;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>
/// One clue analysis as a player plays it on the map: reads the anticipation screen, presses play, lets the kind's bot
/// play the board (for a bounded time), then presses the win pop-up's control and says how it went. A board the bot
/// cannot win is closed with the frame's close control, as a player giving up would.
/// </summary>
internal sealed class MiniGameRun
{
    /// <summary>Longest a bot may take over one board, in seconds of real time.</summary>
    public const float PLAY_LIMIT_SECONDS = 240f;

    /// <summary>Seconds a board has, once its bot is done, to show that it is won.</summary>
    public const float WIN_GRACE_SECONDS = 3f;

    /// <summary>Seconds a player spends reading the anticipation screen.</summary>
    public const float READ_SECONDS = 1.6f;

    private readonly MiniGameBotKit m_kit;
    private readonly Func<GameObject, float, IEnumerator> m_tap;
    private readonly Func<MiniGameType, MiniGameBotKit, IEnumerator> m_bot;

    /// <param name="tap">How the map run taps a control after a pause.</param>
    /// <param name="bot">Who plays a board of a kind; the kind's own bot when not given.</param>
    public MiniGameRun(MiniGameBotKit kit, Func<GameObject, float, IEnumerator> tap, Func<MiniGameType, MiniGameBotKit, IEnumerator>? bot = null)
    {
        m_kit = kit;
        m_tap = tap;
        m_bot = bot ?? MiniGameBots.Play;
    }

    /// <summary>Why the last board was not won, or null.</summary>
    public string? Stuck { get; private set; }

    /// <summary>Whether the screens show the anticipation screen of an analysis.</summary>
    public static bool Anticipating(MiniGameUIManager? ui) => ui is not null && BotEyes.Shows(ui.m_anticipationScreen);

    /// <summary>Plays the analysis the anticipation screen shows, to its win (or to giving up).</summary>
    public IEnumerator Play(MiniGameUIManager ui)
    {
        Stuck = null;
        var host = m_kit.Host;
        if (ui.m_levelScrob is not { } level)
        {
            Stuck = "the anticipation screen names no level";
            yield break;
        }
        if (Control(ui.m_anticipationScreen, "PlayButton") is not { } play)
        {
            Stuck = "the anticipation screen has no play control";
            yield break;
        }
        yield return Pause(READ_SECONDS);
        yield return m_tap(play, 0f);
        for (float waited = 0f; !BotEyes.Shows(ui.m_inGameScreen) && waited < 3f; waited += host.Time.UnscaledDeltaTime) yield return null;
        var kind = level.selectedMiniGame;
        m_kit.Moves = 0;
        double started = host.Time.UnscaledTime;
        var runner = host.Scenes.FindObjectOfType<AutoplayBot>(includeInactive: true);
        var bot = runner is not null ? runner.StartCoroutine(m_bot(kind, m_kit)) : null;
        if (bot is null) yield return m_bot(kind, m_kit);
        double? doneAt = null;
        while (!BotEyes.Shows(ui.m_winPopUpScreen) && host.Time.UnscaledTime - started < PLAY_LIMIT_SECONDS && BotEyes.Shows(ui.m_inGameScreen))
        {
            // A bot done with its moves while the board stays in play has given up; after a win the pop-up follows.
            if (bot is null || bot.IsDone) doneAt ??= host.Time.UnscaledTime;
            if (doneAt is { } done && ui.m_isInGame && host.Time.UnscaledTime - done > WIN_GRACE_SECONDS) break;
            yield return null;
        }
        bot?.Stop();
        double seconds = host.Time.UnscaledTime - started;
        if (!BotEyes.Shows(ui.m_winPopUpScreen))
        {
            Stuck = string.Create(CultureInfo.InvariantCulture,
                $"the {kind} board of {level.name} was not won after {seconds:0} s and {m_kit.Moves} moves");
            if (Control(ui.m_inGameScreen, "CloseButton") is { } close) yield return m_tap(close, 0.3f);
            yield break;
        }
        BotVoice.Say(host, string.Create(CultureInfo.InvariantCulture,
            $"autoplay: minigame kind={kind} level={level.name} moves={m_kit.Moves} seconds={seconds:0.0}"));
        // The clue picture on the pop-up is looked at before going on.
        yield return Pause(2f);
        if (Control(ui.m_winPopUpScreen, "ContinueButton") is { } next) yield return m_tap(next, 0f);
    }

    // The game's own clock, not the wall's: a slow machine still shows each screen for as long.
    private IEnumerator Pause(float seconds)
    {
        var time = m_kit.Host.Time;
        for (double until = time.UnscaledTime + seconds; time.UnscaledTime < until;) yield return null;
    }

    private static GameObject? Control(GameObject? screen, string name)
    {
        if (!BotEyes.Shows(screen)) return null;
        foreach (var button in screen!.GetComponentsInChildren<Button>())
            if (button.GameObject.Name == name && BotEyes.Shows(button.GameObject)) return button.GameObject;
        return null;
    }
}
