/*
 * Checks how DataFolder.TryResolve picks and creates the data folder, and how it reports one it
 * cannot create, using paths inside a temporary folder.
 */
namespace Casebook.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Theory]
    [InlineData("override", "xdg", "override")]
    [InlineData(null, "xdg", "xdg/casebook")]
    [InlineData(null, null, "home/.local/share/casebook")]
    [InlineData(null, "", "home/.local/share/casebook")]
    [InlineData(null, "relative/xdg", "home/.local/share/casebook")]
    public void PicksOverrideThenXdgThenHomeAndCreatesIt(string? overrideName, string? xdgName, string expectedName)
    {
        // Null, empty and relative names pass through unchanged, since rooting them would hide the
        // case under test; other names become absolute.
        string? Under(string? name) => string.IsNullOrEmpty(name) || name.StartsWith("relative") ? name : m_folder.File(name);

        Assert.True(DataFolder.TryResolve(Under(overrideName), Under(xdgName), m_folder.File("home"), out string resolved, out _));

        Assert.Equal(Path.GetFullPath(m_folder.File(expectedName)), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("file/sub")]
    [InlineData("long")]
    [InlineData("nul")]
    public void AFolderThatCannotBeCreatedIsRefusedWithOneLine(string kind)
    {
        // This plain file blocks both "file", which is already taken, and "file/sub", which needs
        // it as a directory. The 300-character name exceeds the usual 255 limit, and a NUL is
        // invalid in a path.
        File.WriteAllText(m_folder.File("file"), "x");
        string path = kind switch
        {
            "long" => m_folder.File(new string('x', 300)),
            "nul" => m_folder.File("a\0b"),
            _ => m_folder.File(kind),
        };
        Assert.False(DataFolder.TryResolve(path, null, m_folder.File("home"), out _, out string problem));
        Assert.Contains(path, problem);
        Assert.DoesNotContain("\n", problem);
    }
}
