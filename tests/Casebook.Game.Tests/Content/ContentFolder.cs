using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Tests.Content;

/// <summary>A throw-away resource root with content/ and assets/, and a host reading from it.</summary>
internal sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = HeadlessHost.NewTempFolder();
        Directory.CreateDirectory(Path.Combine(Root, "content"));
        Directory.CreateDirectory(Path.Combine(Root, "assets"));
        Host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), ResourceRoot = Root, Seed = 1, EchoLevel = null });
    }

    public string Root { get; }

    public HeadlessHost Host { get; }

    /// <summary>Writes a file under the root, e.g. ("content/LevelScrob/1-1-Beach.json", "{}").</summary>
    public ContentFolder Write(string relative, string text)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    public ContentDatabase Load(Func<string, AudioClip?>? clips = null) => ContentDatabase.Load(Host.Resources, clips);

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}
