using System.Collections;
using Casebook.Engine;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>What a mini-game bot plays with: the host, the bot's hands and eyes, its random source, and the count of
/// its moves (a tap, a flip, a drag, a flick), which the run's line reports.</summary>
internal sealed class MiniGameBotKit
{
    public MiniGameBotKit(GameHost host, BotHands hands, BotEyes eyes, Random random)
    {
        Host = host;
        Hands = hands;
        Eyes = eyes;
        Random = random;
    }

    public GameHost Host { get; }
    public BotHands Hands { get; }
    public BotEyes Eyes { get; }
    public Random Random { get; }

    /// <summary>Moves made so far.</summary>
    public int Moves { get; set; }

    /// <summary>A bot's patience with one board: true until <paramref name="seconds"/> of play have passed from now.</summary>
    public Func<bool> Patience(float seconds)
    {
        double giveUpAt = Host.Time.UnscaledTime + seconds;
        return () => Host.Time.UnscaledTime < giveUpAt;
    }

    /// <summary>A pause of a random length between <paramref name="min"/> and <paramref name="max"/> seconds of real time.</summary>
    public IEnumerator Pause(float min, float max)
    {
        double until = Host.Time.UnscaledTime + min + Random.NextDouble() * (max - min);
        while (Host.Time.UnscaledTime < until) yield return null;
    }
}
