namespace Casebook.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Theory]
    [InlineData("override", "xdg", "override")]
    [InlineData(null, "xdg", "xdg/casebook")]
    [InlineData("", "xdg", "xdg/casebook")]
    [InlineData(null, null, "home/.local/share/casebook")]
    [InlineData(null, "", "home/.local/share/casebook")]
    [InlineData(null, "relative/xdg", "home/.local/share/casebook")]
    public void PicksOverrideThenXdgThenHomeAndCreatesIt(string? overrideName, string? xdgName, string expectedName)
    {
        string? Under(string? name) => string.IsNullOrEmpty(name) || name.StartsWith("relative") ? name : m_folder.File(name);

        string resolved = DataFolder.Resolve(Under(overrideName), Under(xdgName), m_folder.File("home"));

        Assert.Equal(Path.GetFullPath(m_folder.File(expectedName)), resolved);
        Assert.True(Directory.Exists(resolved));
    }
}
