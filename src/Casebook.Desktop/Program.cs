using Casebook.Desktop.Hosting;
using Casebook.Engine;
using Casebook.Game;
using Casebook.Game.Autoplay;

namespace Casebook.Desktop;

/// <summary>The game's executable: reads the command line, sets up a host and runs it in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.Write(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.Write(DesktopOptions.Usage);
            return 0;
        }

        if (!DataFolder.TryResolve(options.DataDir, out var dataFolder, out var problem))
        {
            Console.Error.WriteLine(problem + ". Choose a folder the game can create with --data-dir.");
            return 4;
        }
        using var host = new GameHost(new HostOptions
        {
            DataFolder = dataFolder,
            Seed = options.Seed,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            EchoLevel = LogLevel.Info,
            AudioBackend = options.Headless ? null : WindowRunner.CreateAudioBackend(),
        });
        host.MakeProcessDefault();
        host.Log.Write(LogLevel.Info, $"Casebook starting; data folder '{dataFolder}'.");
        if (options.UndoReset && !Casebook.Game.Settings.ResetUndo.Undo(host))
            host.Log.Write(LogLevel.Warning, "--undo-reset: there is no reset to take back (a level was finished since, or none was made).");
        var launch = new GameLaunchOptions
        {
            Scene = options.Scene,
            Language = options.Language,
            Autoplay = options.Autoplay,
            TimeChallenge = options.TimeChallenge,
        };
        if (!CasebookGame.Install(host, launch)) return 2;
        AutoplayBot.Attach(host, launch);
        if (options.ScreenshotFile is not null && options.Headless)
            host.Log.Write(LogLevel.Warning, "--screenshot needs a window; no picture is taken with --headless.");
        if (options.ShotsDir is not null)
        {
            // The window keeps the pictures; without one there is nothing to take them from.
            host.Captures.Enabled = !options.Headless;
            if (options.Headless) host.Log.Write(LogLevel.Warning, "--shots needs a window; no pictures are taken with --headless.");
            ScreenMoments.Attach(host);
        }

        return options.Headless ? HeadlessRunner.Run(host, options) : WindowRunner.Run(host, options);
    }
}
