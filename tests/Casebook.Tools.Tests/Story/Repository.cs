namespace Casebook.Tools.Tests.Story;

/// <summary>The checkout the tests run in, and throw-away copies of its content to import into.</summary>
internal static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Casebook.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The tests do not run inside the checkout.");
    }

    /// <summary>A new folder holding a copy of the content and a link to the art, deleted on dispose.</summary>
    public static TempRoot CopyContent() => new();

    internal sealed class TempRoot : IDisposable
    {
        public TempRoot()
        {
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "casebook-tools-" + Guid.NewGuid().ToString("N")[..12]);
            Copy(System.IO.Path.Combine(Root, "content"), System.IO.Path.Combine(Path, "content"));
            Directory.CreateSymbolicLink(System.IO.Path.Combine(Path, "assets"), System.IO.Path.Combine(Root, "assets"));
        }

        public string Path { get; }

        public string Read(string relative) => File.ReadAllText(System.IO.Path.Combine(Path, relative));

        public void Write(string relative, string text) => File.WriteAllText(System.IO.Path.Combine(Path, relative), text);

        /// <summary>Every file's text under content/, by relative path.</summary>
        public Dictionary<string, string> Snapshot() =>
            Directory.GetFiles(System.IO.Path.Combine(Path, "content"), "*", SearchOption.AllDirectories)
                .ToDictionary(f => System.IO.Path.GetRelativePath(Path, f), File.ReadAllText);

        public void Dispose() => Directory.Delete(Path, recursive: true);

        private static void Copy(string from, string to)
        {
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(from)) File.Copy(file, System.IO.Path.Combine(to, System.IO.Path.GetFileName(file)));
            foreach (var dir in Directory.GetDirectories(from)) Copy(dir, System.IO.Path.Combine(to, System.IO.Path.GetFileName(dir)));
        }
    }
}
