using Casebook.Engine;

namespace Casebook.Game.Autoplay;

/// <summary>The bot's lines: each goes to stdout and to the game's log.</summary>
internal static class BotVoice
{
    public static void Say(GameHost host, string line)
    {
        Console.Out.WriteLine(line);
        host.Log.Write(LogLevel.Info, line);
    }
}
