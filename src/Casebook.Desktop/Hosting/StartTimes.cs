using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Casebook.Desktop.Hosting;

/// <summary>
/// Marks taken on the way to the first drawn frame, logged as one line, so a slow start shows where its time went
/// (the runtime before Main, the host, the game's install, the window, the first step's scene build, the draw).
/// </summary>
public static class StartTimes
{
    private static readonly List<(string Name, double AtMs)> s_marks = new();

    /// <summary>Milliseconds since the process started.</summary>
    public static double SinceStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>Notes that <paramref name="name"/> is done; the window's thread and the preparing one both mark.</summary>
    public static void Mark(string name)
    {
        double at = SinceStart;
        lock (s_marks) s_marks.Add((name, at));
    }

    /// <summary>"main 120, host +35, ..." in time order: the first mark from the process start, each later one from the one before.</summary>
    public static string Summary()
    {
        (string Name, double AtMs)[] marks;
        lock (s_marks) marks = s_marks.OrderBy(m => m.AtMs).ToArray();
        var line = new StringBuilder();
        double last = 0;
        foreach (var (name, at) in marks)
        {
            string sign = line.Length == 0 ? "" : "+";
            if (line.Length > 0) line.Append(", ");
            line.Append(CultureInfo.InvariantCulture, $"{name} {sign}{at - last:0}");
            last = at;
        }
        return line.ToString();
    }
}
