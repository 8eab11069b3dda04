using System.Diagnostics;
using System.Globalization;
using Casebook.Desktop.Art;
using Casebook.Desktop.Input;
using Casebook.Desktop.Rendering;
using Casebook.Desktop.Text;
using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Hosting;

/// <summary>
/// Runs the game in a resizable Raylib window: one engine frame per displayed frame (vsync, or paced where vsync is
/// missing), input mapped in, the scene drawn out; frames that change nothing are not presented. F11 or Alt+Enter toggles full screen. With --screenshot, renders the asked frames, waits
/// (briefly) for the art to be rasterized, saves the picture and quits.
/// </summary>
public static class WindowRunner
{
    /// <summary>Longest wait for a new scene's art before its first frame is shown anyway.</summary>
    private static readonly TimeSpan SceneArtWait = TimeSpan.FromSeconds(1.2);

    /// <summary>The sound output, or a silent one when the machine has no sound device.</summary>
    public static IAudioBackend CreateAudioBackend() => new Audio.RaylibAudioBackend();

    /// <summary>Keeps raylib's own lines to warnings and errors; called before any other raylib call.</summary>
    public static void QuietRaylib() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    /// <summary>Closes the window when the game could not be set up to run in it.</summary>
    public static void CloseWindow() => Raylib.CloseWindow();

    /// <summary>Opens the window (on the calling thread, which then draws every frame); false when none could open.</summary>
    public static bool OpenWindow(DesktopOptions options)
    {
        // Taking pictures of states steps a fixed 1/60 s per frame: without vsync the run goes as fast as drawing allows.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (options.ShotsDir is null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Casebook");
        StartTimes.Mark("window");
        return Raylib.IsWindowReady();
    }

    /// <summary>
    /// Runs the game in the window <see cref="OpenWindow"/> opened, from the first step <paramref name="start"/> took
    /// (its drawing disposed at the end), until it closes.
    /// </summary>
    public static int Run(WindowStart start, DesktopOptions options)
    {
        var host = start.Host;
        var drawing = start.Drawing;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        var input = new RaylibInputMapper();
        var wall = start.Wall;
        long frames = 0;
        int screenshotFrames = options.ScreenshotFile is null ? -1 : options.Frames ?? 30;
        // Without a picture to take, --frames just ends the run (the start bench times two frames of the splash).
        long lastFrame = options.ScreenshotFile is null && options.Frames is { } runFrames ? runFrames : long.MaxValue;
        var textures = drawing.Textures;
        var renderer = drawing.Renderer;
        Scene? shownScene = null;
        var drawTimes = new FrameTimeStats();
        var shots = options.ShotsDir is null ? null : new ShotFolder(options.ShotsDir, host.Log);
        // Pictures of states run as fast as drawing allows; a player's window draws at the screen's rate at most.
        var pacer = shots is null ? new FramePacer(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())) : null;
        void TakeShots()
        {
            while (host.Captures.TryTake(out var shotName))
            {
                textures.WaitUntilReady(TimeSpan.FromSeconds(5));
                DrawFrame(host, renderer);
                SaveScreenshot(host, shots!.NextFile(shotName));
            }
        }
        // A picture asked for in a scene that the same frame leaves is taken before the next scene replaces it.
        host.Captures.TakePending = TakeShots;
        // Pictures of states show every frame; a player's window skips presenting frames that change nothing.
        var still = shots is null && screenshotFrames < 0 ? new StillFrames() : null;
        // A player's window shows a frame that changed in a few places by those places alone where the driver can:
        // pictures taken from the window read its whole back buffer, so they swap whole.
        if (still is not null) renderer.Parts = SubBufferPresent.ForCurrentWindow();
        double lastStep = 0;
        try
        {
            while (!Raylib.WindowShouldClose() && !host.QuitRequested)
            {
                FollowFullScreen(host);
                int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
                double stepMs = start.FirstStepMs;
                // The wall clock's time since the last step: frames not presented leave no frame time of their own.
                double now = wall.Elapsed.TotalSeconds;
                // The first step was taken while the window opened; it is taken again if the window came out another size.
                if (frames > 0 || w != start.SteppedWidth || h != start.SteppedHeight)
                {
                    host.Screen.SetSize(w, h);
                    // The autoplay bot is the player: the real mouse would overwrite the pointer it moves.
                    if (!options.Autoplay) input.Feed(host.Input, h);
                    // Pictures of states want the same run every time: a fixed step, not the wall clock's.
                    float dt = frames == 0 || shots is not null ? 1f / 60f : (float)(now - lastStep);
                    long stepStart = Stopwatch.GetTimestamp();
                    host.Step(dt);
                    stepMs = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
                }
                lastStep = now;
                // The first frame shows the first scene whole: its art was queued while the window opened.
                if (frames == 0) textures.WaitUntilReady(SceneArtWait);

                bool newScene = host.Scenes.ActiveScene != shownScene;
                shownScene = host.Scenes.ActiveScene;
                long drawStart = Stopwatch.GetTimestamp();
                bool drawn = DrawFrame(host, renderer, still);
                if (drawn && !newScene && frames > 0) drawTimes.Add(Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds);
                if (frames == 0)
                {
                    StartTimes.Mark("drawn");
                    host.Log.Write(LogLevel.Info, $"First frame drawn {StartTimes.SinceStart:0} ms after start ({StartTimes.Summary()} ms).");
                }
                if (newScene)
                {
                    // A new scene asks for its art in its first frame; give the rasterizer a moment so the player sees
                    // the scene whole rather than filling in (cached art makes this wait short).
                    // The first scene's art was waited for before its first frame: drawn again only if that frame asked for more.
                    var waited = Stopwatch.StartNew();
                    if (frames > 0 || textures.Pending > 0)
                    {
                        textures.WaitUntilReady(SceneArtWait);
                        DrawFrame(host, renderer);
                    }
                    // What a player waits for when a scene opens: its build (in the frame that loaded it) until it shows whole.
                    if (frames == 0) host.Log.Write(LogLevel.Info, $"First scene whole {StartTimes.SinceStart:0} ms after start.");
                    host.Log.Write(LogLevel.Info, $"Scene '{shownScene.Name}' opened in {stepMs + Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds:0} ms " +
                        $"(built and stepped {stepMs:0} ms, art ready {waited.Elapsed.TotalMilliseconds:0} ms).");
                }
                if (frames == 0 && host.Options.AudioBackend is DeferredAudioBackend sound) sound.Open();
                TakeShots();
                frames++;
                if (frames >= lastFrame) break;
                pacer?.Wait();
                if (screenshotFrames > 0 && frames >= screenshotFrames)
                {
                    textures.WaitUntilReady(TimeSpan.FromSeconds(5));
                    DrawFrame(host, renderer);
                    SaveScreenshot(host, options.ScreenshotFile!);
                    break;
                }
            }
        }
        finally
        {
            if (drawTimes.Summary() is { } summary) host.Log.Write(LogLevel.Info, summary);
            host.Log.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture,
                $"Window closed after {frames} frames, {host.Time.UnscaledTime:0.0} s of game time, {wall.Elapsed.TotalSeconds:0.0} s of wall time."));
            drawing.Dispose();
            Raylib.CloseWindow();
        }
        return host.ExceptionCount > 0 ? 1 : host.ExitCode;
    }

    /// <summary>
    /// One frame (the renderer uploads finished art first), presented unless <paramref name="still"/> says a frame
    /// that changes nothing may be left out; then only the window's events are read. Returns whether it was drawn.
    /// </summary>
    private static bool DrawFrame(GameHost host, SceneRenderer renderer, StillFrames? still = null)
    {
        renderer.ShakeOffset = host.Haptics.ShakeOffset;
        bool changed = renderer.Collect(host);
        if (still is not null && !still.ShouldPresent(changed))
        {
            Raylib.PollInputEvents();
            return false;
        }
        Raylib.BeginDrawing();
        renderer.Paint();
        renderer.Present();
        return true;
    }

    /// <summary>F11 or Alt+Enter flip the game's wish for full screen (as the settings' button does); the window follows it.</summary>
    private static void FollowFullScreen(GameHost host)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            host.Screen.FullScreen = !host.Screen.FullScreen;
        if (host.Screen.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Raylib.ToggleBorderlessWindowed();
    }

    private static void SaveScreenshot(GameHost host, string file)
    {
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
                host.Log.Write(LogLevel.Error, $"Could not write the screenshot '{full}'.");
            else
                host.Log.Write(LogLevel.Info, $"Screenshot saved to '{full}' ({image.Width}x{image.Height}).");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
