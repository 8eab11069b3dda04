using Casebook.Desktop.Hosting;
using Casebook.Engine;
using Casebook.Game;
using Casebook.Game.Autoplay;
using Casebook.Game.Content;

namespace Casebook.Desktop;

/// <summary>The game's executable: reads the command line, sets up a host and runs it in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        StartTimes.Mark("main");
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
        if (options.Headless)
        {
            using var headless = Prepare(options, dataFolder);
            return headless is null ? 2 : HeadlessRunner.Run(headless, options);
        }
        // The window library ends the process (a segmentation fault) when there is no display to open a window on.
        if (DisplayProbe.WhyNoWindow() is { } why)
        {
            using var windowless = Prepare(options, dataFolder);
            if (windowless is null) return 2;
            windowless.Log.Write(LogLevel.Error, $"Could not open a window: {why}. Try --headless.");
            return 3;
        }
        WindowRunner.QuietRaylib();
        // The window takes a while to open; the host, the sound device and the game's records get ready meanwhile.
        var preparing = Task.Run(() =>
        {
            var prepared = Prepare(options, dataFolder);
            return (Host: prepared, Records: prepared is null ? Task.CompletedTask : GameContent.BeginLoad(prepared));
        });
        bool opened = WindowRunner.OpenWindow(options);
        // The drawing side needs no host: it is set up while the host may still be getting ready.
        var drawing = opened ? new WindowDrawing(new ResourceStore(ResourceStore.FindDefaultRoot()), dataFolder) : null;
        StartTimes.Mark("renderer");
        var (host, records) = preparing.GetAwaiter().GetResult();
        using var _ = host;
        if (host is null)
        {
            drawing?.Dispose();
            WindowRunner.CloseWindow();
            return 2;
        }
        if (drawing is null)
        {
            records.GetAwaiter().GetResult();
            host.Log.Write(LogLevel.Error, "Could not open a window (is there a display and OpenGL?). Try --headless.");
            return 3;
        }
        return WindowRunner.Run(host, options, drawing, records);
    }

    /// <summary>
    /// The host with the game installed on it, its first scene waiting for the first step; null (the host disposed)
    /// when the game cannot be installed, e.g. for an unknown first scene.
    /// </summary>
    private static GameHost? Prepare(DesktopOptions options, string dataFolder)
    {
        // The sound device and the two fonts' metrics are independent: each is readied on its own thread.
        var audio = options.Headless ? Task.FromResult<IAudioBackend?>(null) : Task.Run<IAudioBackend?>(WindowRunner.CreateAudioBackend);
        var fonts = GlyphMetricsLoader.Preload(new ResourceStore(ResourceStore.FindDefaultRoot()));
        fonts.GetAwaiter().GetResult();
        StartTimes.Mark("fonts");
        var host = new GameHost(new HostOptions
        {
            DataFolder = dataFolder,
            Seed = options.Seed,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            EchoLevel = LogLevel.Info,
            AudioBackend = audio.GetAwaiter().GetResult(),
        });
        host.MakeProcessDefault();
        StartTimes.Mark("host");
        host.Log.Write(LogLevel.Info, $"Casebook starting; data folder '{dataFolder}'.");
        if (options.UndoReset && !Casebook.Game.Settings.ResetUndo.Undo(host))
            host.Log.Write(LogLevel.Warning, "--undo-reset: there is no reset to take back (a level was finished since, or none was made).");
        var launch = new GameLaunchOptions
        {
            Scene = options.Scene,
            Language = options.Language,
            Autoplay = options.Autoplay,
            TimeChallenge = options.TimeChallenge,
            TextSizePercent = options.TextSizePercent,
            ReducedMotion = options.ReducedMotion,
        };
        if (!CasebookGame.Install(host, launch))
        {
            host.Dispose();
            return null;
        }
        StartTimes.Mark("game installed");
        AutoplayBot.Attach(host, launch);
        StartTimes.Mark("bot");
        if (options.ScreenshotFile is not null && options.Headless)
            host.Log.Write(LogLevel.Warning, "--screenshot needs a window; no picture is taken with --headless.");
        if (options.ShotsDir is not null)
        {
            // The window keeps the pictures; without one there is nothing to take them from.
            host.Captures.Enabled = !options.Headless;
            if (options.Headless) host.Log.Write(LogLevel.Warning, "--shots needs a window; no pictures are taken with --headless.");
            ScreenMoments.Attach(host);
        }

        return host;
    }
}
