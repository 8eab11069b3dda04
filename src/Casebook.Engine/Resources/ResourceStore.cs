namespace Casebook.Engine;

/// <summary>
/// Read-only game files addressed by path under one root folder (the folder holding <c>content/</c> and <c>assets/</c>).
/// A path that would leave the root is refused and logged.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] s_textExtensions = { "", ".json", ".txt", ".csv" };

    public ResourceStore(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The folder holding content and assets: beside the binaries, or the nearest ancestor of the working folder that has them.</summary>
    public static string FindDefaultRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "content")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
                    return dir.FullName;
        }
        return AppContext.BaseDirectory;
    }

    /// <summary>The full path for a resource path, or null when it would leave the root.</summary>
    public string? FullPath(string relative)
    {
        if (string.IsNullOrEmpty(relative)) return null;
        var full = Path.GetFullPath(Path.Combine(Root, relative.Replace('\\', '/')));
        var rootWithSep = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSep, StringComparison.Ordinal) && full != Root)
        {
            Log.Once(LogLevel.Error, "res-escape:" + relative, $"Resource path '{relative}' leaves the resource folder; refused.");
            return null;
        }
        return full;
    }

    public bool Exists(string relative) => FullPath(relative) is { } f && File.Exists(f);

    /// <summary>Reads a text file, or null when it is missing or unreadable (logged).</summary>
    public string? ReadText(string relative)
    {
        var full = FullPath(relative);
        if (full is null || !File.Exists(full)) return null;
        try
        {
            return File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read resource '{full}': {e.Message}");
            return null;
        }
    }

    /// <summary>Reads a text resource named without its extension ("content/Localization/en" finds en.json), or null.</summary>
    public string? LoadTextResource(string relativeWithoutExtension)
    {
        foreach (var ext in s_textExtensions)
        {
            var text = ReadText(relativeWithoutExtension + ext);
            if (text is not null) return text;
        }
        return null;
    }

    public byte[]? ReadBytes(string relative)
    {
        var full = FullPath(relative);
        if (full is null || !File.Exists(full)) return null;
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read resource '{full}': {e.Message}");
            return null;
        }
    }

    /// <summary>Relative paths (forward slashes) of the files in a folder matching a pattern, sorted ordinally.</summary>
    public IReadOnlyList<string> List(string relativeFolder, string pattern = "*", bool recursive = false)
    {
        var full = FullPath(relativeFolder);
        if (full is null || !Directory.Exists(full)) return Array.Empty<string>();
        var files = Directory.GetFiles(full, pattern, recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly);
        var result = files.Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/')).ToList();
        result.Sort(StringComparer.Ordinal);
        return result;
    }
}
