/*
 * Turns the command-line arguments into an immutable record of settings for one run of the game.
 * Parse starts from a record holding the defaults and walks the arguments once from left to right,
 * replacing the record with a changed copy for each option it recognises. Options that take a
 * value pull it through a local function that moves the shared loop index. The first bad argument
 * ends the parse with a null record and a message, so a caller gets either a complete record or an
 * error, never both.
 */
using System.Globalization;

namespace Casebook.Desktop.Hosting;

/// <summary>The command line of the desktop game.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// In the nullable properties null means the option was not given, so a reader can tell an
    /// absent seed from a seed of 0.
    /// </summary>
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public string? Language { get; init; }
    public string? Scene { get; init; }
    public string? ScreenshotFile { get; init; }
    public int? Frames { get; init; }
    public string? ShotsDir { get; init; }
    public bool Headless { get; init; }
    public bool Realtime { get; init; }
    public bool Autoplay { get; init; }
    public bool TimeChallenge { get; init; }
    public bool UndoReset { get; init; }
    public int? TextSizePercent { get; init; }
    public bool ReducedMotion { get; init; }

    /// <summary>Levels open as their whole picture, for authors.</summary>
    public bool Overview { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool ShowHelp { get; init; }

    /// <summary>
    /// Parse does not read this text: an option added, renamed or given new limits there has to be
    /// changed here by hand, as does the window size if the defaults of Width and Height change.
    /// </summary>
    public const string Usage =
        "Usage: Casebook.Desktop [options]\n" +
        "  --data-dir DIR        player data folder (default $XDG_DATA_HOME/casebook)\n" +
        "  --seed N              random seed\n" +
        "  --lang fr|en|wo       interface language for this run\n" +
        "  --scene NAME          open this scene first\n" +
        "  --screenshot FILE     render --frames N frames, save a PNG, quit\n" +
        "  --frames N            number of frames to run, then quit (or save the --screenshot)\n" +
        "  --shots DIR           save a picture of each state a screen shows (begin panel, play, hint, results...) in DIR;\n" +
        "                        frames step a fixed 1/60 s so a seeded run takes the same pictures\n" +
        "  --headless            no window: simulated 1/60 s frames as fast as possible\n" +
        "  --realtime            with --headless, keep the wall clock\n" +
        "  --autoplay            a bot plays as a player would: the whole game to the credits, or one level with --scene LEVEL_ID\n" +
        "  --time-challenge      play the level against the clock\n" +
        "  --text-size N         text size in percent for this run: 100, 125 or 150\n" +
        "  --reduced-motion      no shakes, flights or counting for this run\n" +
        "  --overview            a level opens as its whole picture fitted in the window, no interface (with --scene LEVEL_ID)\n" +
        "  --undo-reset          take back the last progress reset (possible until a level is finished after it)\n" +
        "  --size WxH            window size (default 1280x720)\n";

    /// <summary>Parses the arguments; on a bad argument returns null and an error message.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Must come first: Fail takes error by ref, which needs it assigned, and the check after
        // the switch reads any non-null value as a failure.
        error = null;
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // An option is never a value: "--data-dir --seed 5" lacks its folder, rather than making one named "--seed".
            string? Next()
            {
                // Moving i here consumes the value, so the loop's own i++ lands on the next
                // option. With "--seed 5 --headless", i goes from 0 to 1 to return "5", then the
                // loop goes on at 2. Only a double dash marks an option, so "-5" still passes as a
                // value.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--data-dir":
                    // An empty name would otherwise mean the default folder: the real profile of a player who meant another.
                    o = o with { DataDir = Next() is { Length: > 0 } dir && !string.IsNullOrWhiteSpace(dir) ? dir : Fail(ref error, "--data-dir needs a folder name") };
                    break;
                case "--seed":
                    // A missing value comes back as null, which TryParse rejects, so it gets the
                    // same message as text that is not a number.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) { error = "--seed needs an integer"; return null; }
                    o = o with { Seed = seed };
                    break;
                case "--lang":
                    var lang = Next();
                    // Wolof is stored as the story records name it; "wo" is accepted as its short form.
                    if (lang == "wo") lang = "WOLOF";
                    // A missing value is null and matches none of the three, so it is refused here
                    // too. The comparison is case-sensitive.
                    if (lang is not ("fr" or "en" or "WOLOF")) { error = "--lang must be fr, en or wo"; return null; }
                    o = o with { Language = lang };
                    break;
                case "--scene":
                    o = o with { Scene = Next() ?? Fail(ref error, "--scene needs a scene name") };
                    break;
                case "--screenshot":
                    o = o with { ScreenshotFile = Next() ?? Fail(ref error, "--screenshot needs a file name") };
                    break;
                case "--shots":
                    o = o with { ShotsDir = Next() ?? Fail(ref error, "--shots needs a folder") };
                    break;
                case "--frames":
                    // Zero and negative counts are refused, so a non-null Frames is at least 1.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) || frames < 1) { error = "--frames needs a positive integer"; return null; }
                    o = o with { Frames = frames };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--realtime":
                    o = o with { Realtime = true };
                    break;
                case "--autoplay":
                    o = o with { Autoplay = true };
                    break;
                case "--time-challenge":
                    o = o with { TimeChallenge = true };
                    break;
                case "--text-size":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var percent) || percent is not (100 or 125 or 150))
                    {
                        error = "--text-size must be 100, 125 or 150";
                        return null;
                    }
                    o = o with { TextSizePercent = percent };
                    break;
                case "--reduced-motion":
                    o = o with { ReducedMotion = true };
                    break;
                case "--overview":
                    o = o with { Overview = true };
                    break;
                case "--undo-reset":
                    o = o with { UndoReset = true };
                    break;
                case "--size":
                    var parts = (Next() ?? "").Split('x');
                    // The length test comes first because it guards parts[1]. "800x600" gives two
                    // parts and passes; a missing value becomes "", which splits into a single
                    // part and fails.
                    if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h) || w < 320 || h < 240)
                    {
                        error = "--size needs WIDTHxHEIGHT, at least 320x240";
                        return null;
                    }
                    o = o with { Width = w, Height = h };
                    break;
                case "-h":
                case "--help":
                    // Parsing goes on after this, so a bad argument later in the line still yields
                    // an error instead of the help flag.
                    o = o with { ShowHelp = true };
                    break;
                default:
                    // A stray value also ends up here: in "--headless 5" nothing consumes the "5".
                    // So does "--seed=5", since names are matched whole.
                    error = $"Unknown argument '{a}'.";
                    return null;
            }
            // Catches the cases that report through Fail, which sets error but cannot leave Parse
            // itself; the record they just gave a null value is dropped.
            if (error is not null) return null;
        }
        // A repeated option keeps its last value, and combinations of options are not checked.
        return o;
    }

    /// <summary>
    /// Returns null as a string so that a failure fits inside an expression, as the right side of
    /// ?? or a branch of ?:, while the message goes out through error.
    /// </summary>
    private static string? Fail(ref string? error, string message)
    {
        error = message;
        return null;
    }
}
