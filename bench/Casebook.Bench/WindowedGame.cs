using System.Runtime.CompilerServices;
using Casebook.Desktop.Art;
using Casebook.Desktop.Rendering;
using Casebook.Desktop.Text;
using Casebook.Engine;
using Casebook.Game;
using Casebook.Game.Audio;
using Raylib_cs;

namespace Casebook.Bench;

/// <summary>
/// The game installed on a host the size of a 1280×720 Raylib window, with the window and the two font atlases a
/// desktop run opens once at start. Benches make their own sprite texture stores and renderers over it, so they
/// choose how warm the art is. Needs a display (`Xvfb :98 &amp; DISPLAY=:98`).
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    public const int Width = 1280, Height = 720;

    private readonly FontAtlas m_font;
    private readonly FontAtlas m_bold;

    /// <summary>Opens the window and installs the game on a new host, starting at <paramref name="firstScene"/>.</summary>
    public WindowedGame(string title, string firstScene)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException($"{title} needs a display: start Xvfb and set DISPLAY.");
        var root = RepositoryRoot();
        AssetsFolder = Path.Combine(root, "assets");
        Host = new HeadlessHost(new HostOptions
        {
            DataFolder = HeadlessHost.NewTempFolder(),
            ResourceRoot = root,
            Seed = 7,
            ScreenWidth = Width,
            ScreenHeight = Height,
            InMemoryPreferences = true,
            EchoLevel = LogLevel.Error,
        });
        Host.MakeProcessDefault();
        Host.Prefs.SetString("persistentLang", "en");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No vsync and no multisampling: frames are timed, not paced, and the renderer softens its own edges.
        Raylib.InitWindow(Width, Height, title);
        m_font = new FontAtlas(Path.Combine(AssetsFolder, "fonts", "NotoSans-Regular.ttf"), Host.Glyphs);
        m_bold = new FontAtlas(Path.Combine(AssetsFolder, "fonts", "NotoSans-Bold.ttf"), Host.BoldGlyphs);

        CasebookGame.Install(Host, new GameLaunchOptions { Scene = firstScene });
        Host.Step(5);
        // The game synthesizes its sounds in the background after its first frames; done here, they do not
        // compete with the rasterizer for the processor while the benches measure.
        ClipProvider.For(Host).StartWarmUp().Wait();
    }

    /// <summary>The host running the game; its data folder is deleted on dispose.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The repository's assets/ folder.</summary>
    public string AssetsFolder { get; }

    /// <summary>A sprite texture store whose raster disk cache lives under <paramref name="dataFolder"/>.</summary>
    public TextureStore NewTextures(string dataFolder) => new(AssetsFolder, dataFolder);

    /// <summary>A renderer over <paramref name="textures"/> and the window's fonts, showing frames as a player's window does.</summary>
    public SceneRenderer NewRenderer(TextureStore textures) => new(textures, m_font, m_bold) { Parts = SubBufferPresent.ForCurrentWindow() };

    /// <summary>Draws the host's scene and presents it, as the desktop window does each frame (a frame that changed in a
    /// few places shows only those where the driver can).</summary>
    public void DrawFrame(SceneRenderer renderer)
    {
        renderer.ShakeOffset = Host.Haptics.ShakeOffset;
        Raylib.BeginDrawing();
        renderer.Draw(Host);
        renderer.Present();
    }

    public void Dispose()
    {
        m_bold.Dispose();
        m_font.Dispose();
        Raylib.CloseWindow();
        var folder = Host.DataFolder;
        Host.Dispose();
        HeadlessHost.TryDeleteFolder(folder, recursive: true);
    }

    /// <summary>The folder holding assets/ and content/: found from the working folder, else from where this file was built.</summary>
    private static string RepositoryRoot([CallerFilePath] string thisFile = "")
    {
        var found = ResourceStore.FindDefaultRoot();
        if (Directory.Exists(Path.Combine(found, "assets"))) return found;
        return Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", ".."));
    }
}
