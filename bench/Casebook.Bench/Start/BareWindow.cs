using System.Diagnostics;
using Raylib_cs;

namespace Casebook.Bench.Start;

/// <summary>
/// The floor a start is measured against: a .NET process that opens a Raylib window the size of the game's, draws
/// one cleared frame, says so and closes. Run by <see cref="StartTimeBench"/> as `Casebook.Bench bare-window`.
/// </summary>
internal static class BareWindow
{
    public const string Argument = "bare-window";

    public const string DrawnLine = "Bare window drawn";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"{DrawnLine} {ms:0} ms after start.");
        Raylib.CloseWindow();
        return 0;
    }
}
