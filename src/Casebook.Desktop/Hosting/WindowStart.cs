using System.Diagnostics;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Desktop.Hosting;

/// <summary>
/// The game readied for its window while the window opens: the host installed with its records, the game's first
/// step taken at the asked window size, and that frame's pictures and font atlases already on their way, so the
/// window's first frame only uploads and draws them.
/// </summary>
public sealed class WindowStart : IDisposable
{
    private WindowStart(GameHost host, WindowDrawing drawing, Stopwatch wall, int width, int height, double stepMs)
    {
        Host = host;
        Drawing = drawing;
        Wall = wall;
        SteppedWidth = width;
        SteppedHeight = height;
        FirstStepMs = stepMs;
    }

    public GameHost Host { get; }

    public WindowDrawing Drawing { get; }

    /// <summary>The run's wall clock, the host's real time, started just before the first step.</summary>
    public Stopwatch Wall { get; }

    /// <summary>The screen size the first step laid the scene out for.</summary>
    public int SteppedWidth { get; }

    public int SteppedHeight { get; }

    /// <summary>How long the first step took (it built the first scene).</summary>
    public double FirstStepMs { get; }

    /// <summary>
    /// Makes the host with <paramref name="makeHost"/>, waits for its records and for <paramref name="drawing"/>,
    /// takes the first step and prepares its frame; null (the host already disposed) when no host could be made.
    /// Runs on a thread of its own; nothing else may use the host or the drawing until it returns.
    /// </summary>
    public static WindowStart? Prepare(Func<GameHost?> makeHost, Task<WindowDrawing> drawing, DesktopOptions options)
    {
        var host = makeHost();
        if (host is null) return null;
        GameContent.BeginLoad(host).GetAwaiter().GetResult();
        StartTimes.Mark("records");
        var d = drawing.GetAwaiter().GetResult();
        // The drawing is made before the store opens: only now is it known whether the data folder may be written.
        d.Textures.CacheReadOnly = host.SavesNothing;
        var wall = Stopwatch.StartNew();
        // Pictures of states follow the fixed step, real-time waits (the bot's pauses) included, so a slow machine takes
        // the same pictures as a fast one.
        if (options.ShotsDir is null) host.Time.RealtimeSource = () => wall.Elapsed.TotalSeconds;
        host.Screen.SetSize(options.Width, options.Height);
        long stepStart = Stopwatch.GetTimestamp();
        host.Step(1f / 60f);
        double stepMs = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
        StartTimes.Mark("first step");
        d.Renderer.Prepare(host);
        StartTimes.Mark("frame prepared");
        return new WindowStart(host, d, wall, options.Width, options.Height, stepMs);
    }

    public void Dispose()
    {
        Drawing.Dispose();
        Host.Dispose();
    }
}
