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
        // The window takes a while to open. Meanwhile one thread makes the drawing side and another readies the host
        // and the records, takes the first step and queues that frame's art and text.
        var drawing = Task.Run(() =>
        {
            var made = new WindowDrawing(new ResourceStore(ResourceStore.FindDefaultRoot()), dataFolder);
            StartTimes.Mark("renderer");
            return made;
        });
        var preparing = Task.Run(() => WindowStart.Prepare(() => Prepare(options, dataFolder), drawing, options));
        bool opened = WindowRunner.OpenWindow(options);
        DisplayProbe.Release();
        // The window is usually open before the first frame is ready: the wait makes the atlas page that frame needs.
        if (opened) drawing.GetAwaiter().GetResult().Renderer.OpenAtlas();
        StartTimes.Mark("atlas");
        var start = preparing.GetAwaiter().GetResult();
        if (start is null)
        {
            drawing.GetAwaiter().GetResult().Dispose();
            if (opened) WindowRunner.CloseWindow();
            return 2;
        }
        if (!opened)
        {
            start.Host.Log.Write(LogLevel.Error, "Could not open a window (is there a display and OpenGL?). Try --headless.");
            start.Dispose();
            return 3;
        }
        using var host = start.Host;
        return WindowRunner.Run(start, options);
    }

    /// <summary>
    /// The host with the game installed on it, its first scene waiting for the first step; null (the host disposed)
    /// when the game cannot be installed, e.g. for an unknown first scene. Its records may still be loading.
    /// </summary>
    private static GameHost? Prepare(DesktopOptions options, string dataFolder)
    {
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
            // The sound device opens once the first frame is out (its thread would slow the start); the game plays
            // silently until then.
            AudioBackend = options.Headless ? null : new DeferredAudioBackend(WindowRunner.CreateAudioBackend),
        });
        host.MakeProcessDefault();
        // The records are read on another thread while the game installs; the install's first use of them waits.
        GameContent.BeginLoad(host);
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
            Overview = options.Overview,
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
