/*
 * Renders the levels' backdrops to SVG files without opening a window. Run finds the root folder,
 * loads the content through a headless host, writes one card per level scene and one picture per
 * epilogue page, and finishes with the dawn painting. BackdropPainter does the drawing; the code
 * here chooses which part of each backdrop is shown and at what size.
 */
using System.Globalization;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Map;
using Casebook.Game.Scenes.Level;

namespace Casebook.Tools.Art;

/// <summary>
/// paint-places [--root DIR]: paints every level's backdrop into the places' pictures under assets/art/places/ (the
/// map cards' covers and the epilogue pages, cropped around each place's landmark) and prints the surfaces each
/// painter drew, in the form the levels' backdrop records hold them; and the intro's painting of Dakar at dawn.
/// </summary>
public static class PaintPlacesCommand
{
    public const string Usage = "paint-places [--root DIR]";

    private static readonly Vector2 CardSize = new(480f, 360f);
    private static readonly Vector2 PageSize = new(840f, 520f);

    /// <summary>Where each place's landmark stands, as a share of the picture's width: the cards are cropped around it.</summary>
    private static readonly Dictionary<string, float> Landmarks = new(StringComparer.Ordinal)
    {
        ["yoff"] = 0.3f, ["sandaga"] = 0.5f, ["soumbedioune"] = 0.55f, ["medina"] = 0.5f, ["courtyard"] = 0.45f, ["goree"] = 0.5f,
        ["station"] = 0.5f, ["tailor"] = 0.45f, ["library"] = 0.5f, ["lighthouse"] = 0.72f, ["depot"] = 0.6f, ["monument"] = 0.52f,
    };

    /// <summary>
    /// Returns 0 when the pictures are written and 2 when no root is found. Only exactly "--root
    /// DIR" sets the root; with other arguments it is searched for upwards from the current folder.
    /// </summary>
    public static int Run(string[] args, TextWriter output)
    {
        string? root = args.Length == 2 && args[0] == "--root" ? args[1] : RepositoryRoot();
        if (root is null)
        {
            output.WriteLine("paint-places: run it inside the game's folder (one holding content/ and assets/), or give --root DIR.");
            return 2;
        }
        using var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "casebook-paint-places"), ResourceRoot = root, InMemoryPreferences = true, EchoLevel = LogLevel.Warning });
        var db = ContentDatabase.Load(host.Resources);
        string folder = Path.Combine(root, "assets", "art", "places");
        Directory.CreateDirectory(folder);
        // Ordinal order keeps the printed records in the same sequence on each run and machine.
        var scenes = db.All<LevelSceneScrob>().OrderBy(s => s.name, StringComparer.Ordinal).ToList();
        foreach (var scene in scenes)
        {
            var size = BackdropPainter.PictureSize(scene);
            // A backdrop kind without a landmark entry is cropped around its middle.
            float focus = Landmarks.GetValueOrDefault(scene.backdrop.kind, 0.5f);
            // The crop takes the full height and the card's 4:3 shape, so a picture 900 high gives
            // a crop 1200 wide.
            float cropW = size.Y * CardSize.X / CardSize.Y;
            // Centres the crop on the landmark, then keeps it inside the picture. At 1600 by 900
            // with a focus of 0.72, x would be 1152 - 600 = 552 and is held at 400. Math.Clamp
            // throws if the picture is narrower than the crop, so backdrops must be at least 4:3.
            float x = Math.Clamp(size.X * focus - cropW * 0.5f, 0f, size.X - cropW);
            File.WriteAllText(Path.Combine(folder, scene.name + ".svg"), BackdropPainter.Vignette(scene, new RectF(x, 0f, cropW, size.Y), CardSize));
            output.WriteLine($"{scene.name} ({scene.backdrop.kind}) surfaces:");
            // Invariant culture keeps the decimal point in the numbers; a decimal comma would
            // break the JSON.
            foreach (var s in BackdropPainter.Surfaces(scene))
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {{\"name\": \"{s.name}\", \"kind\": \"{s.kind}\", \"y\": {s.y}, \"x0\": {s.x0}, \"x1\": {s.x1}, \"depth\": {s.depth}, \"layer\": {s.layer}}}"));
        }
        foreach (var (name, level, px, py, pw) in EpiloguePlaces.Pages)
        {
            var scene = scenes.FirstOrDefault(s => s.name == level);
            // A page whose level is not in the content is reported and skipped, and the run goes
            // on.
            if (scene is null)
            {
                output.WriteLine($"paint-places: no level {level} for the page {name}; skipped.");
                continue;
            }
            var size = BackdropPainter.PictureSize(scene);
            // Positions and width are shares of the picture, and the height follows from the
            // page's shape: a width of 840 gives a height of 520, so nothing is stretched.
            float w = size.X * pw, h = w * PageSize.Y / PageSize.X;
            File.WriteAllText(Path.Combine(folder, name + ".svg"), BackdropPainter.Vignette(scene, new RectF(size.X * px, size.Y * py, w, h), PageSize));
        }
        File.WriteAllText(Path.Combine(root, "assets", DakarDawnPainting.Asset), DakarDawnPainting.Paint());
        output.WriteLine($"paint-places: {scenes.Count} cards, {EpiloguePlaces.Pages.Count} pages and the intro's painting written to {folder}.");
        return 0;
    }

    /// <summary>
    /// Climbs from the current folder to the first one holding both content and assets, and returns
    /// null once the top of the drive is passed.
    /// </summary>
    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
                return dir.FullName;
        return null;
    }
}
