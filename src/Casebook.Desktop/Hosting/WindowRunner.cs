using System.Diagnostics;
using Casebook.Desktop.Input;
using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Hosting;

/// <summary>
/// Runs the game in a resizable Raylib window: one engine frame per displayed frame (vsync), input mapped in,
/// the scene drawn out. F11 or Alt+Enter toggles full screen. With --screenshot, renders the asked frames, waits
/// (briefly) for the art to be rasterized, saves the picture and quits.
/// </summary>
public static class WindowRunner
{
    private static readonly Stopwatch s_sinceStart = Stopwatch.StartNew();

    /// <summary>The sound output, or a silent one when the machine has no sound device.</summary>
    public static IAudioBackend CreateAudioBackend() => new Audio.RaylibAudioBackend();

    public static int Run(GameHost host, DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(options.Width, options.Height, "Casebook");
        if (!Raylib.IsWindowReady())
        {
            host.Log.Write(LogLevel.Error, "Could not open a window (is there a display and OpenGL?). Try --headless.");
            return 3;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        var input = new RaylibInputMapper();
        var wall = Stopwatch.StartNew();
        host.Time.RealtimeSource = () => wall.Elapsed.TotalSeconds;
        long frames = 0;
        bool firstFrameLogged = false;
        int screenshotFrames = options.ScreenshotFile is null ? -1 : options.Frames ?? 30;
        try
        {
            while (!Raylib.WindowShouldClose() && !host.QuitRequested)
            {
                HandleFullScreenKeys();
                int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
                host.Screen.SetSize(w, h);
                input.Feed(host.Input, h);
                float dt = frames == 0 ? 1f / 60f : Raylib.GetFrameTime();
                host.Step(dt);

                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(27, 42, 58, 255));
                Raylib.EndDrawing();
                frames++;
                if (!firstFrameLogged)
                {
                    firstFrameLogged = true;
                    host.Log.Write(LogLevel.Info, $"First frame drawn {s_sinceStart.Elapsed.TotalMilliseconds:0} ms after start.");
                }
                if (screenshotFrames > 0 && frames >= screenshotFrames)
                {
                    SaveScreenshot(host, options.ScreenshotFile!);
                    break;
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return host.ExceptionCount > 0 ? 1 : 0;
    }

    private static void HandleFullScreenKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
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
