using System.Diagnostics;
using System.Globalization;
using Casebook.Engine;

namespace Casebook.Desktop.Hosting;

/// <summary>
/// Runs the game without a window: frames of a simulated 1/60 s as fast as the machine allows (so a scripted run of
/// the whole game takes seconds), or on the wall clock with --realtime.
/// </summary>
public static class HeadlessRunner
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run(GameHost host, DesktopOptions options)
    {
        long maxFrames = options.Frames ?? long.MaxValue;
        var wall = Stopwatch.StartNew();
        if (options.Realtime) host.Time.RealtimeSource = () => wall.Elapsed.TotalSeconds;
        double last = 0;
        for (long frame = 0; frame < maxFrames && !host.QuitRequested; frame++)
        {
            if (options.Realtime)
            {
                double target = (frame + 1) * FrameSeconds;
                double now = wall.Elapsed.TotalSeconds;
                if (now < target) Thread.Sleep(TimeSpan.FromSeconds(target - now));
                now = wall.Elapsed.TotalSeconds;
                host.Step((float)(now - last));
                last = now;
            }
            else
            {
                host.Step(FrameSeconds);
            }
        }
        host.Log.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture, $"Headless run ended after {host.Time.FrameCount} frames ({host.Time.UnscaledTime:0.0} s of game time, {wall.Elapsed.TotalSeconds:0.00} s of wall time)."));
        return host.ExceptionCount > 0 ? 1 : host.ExitCode;
    }
}
