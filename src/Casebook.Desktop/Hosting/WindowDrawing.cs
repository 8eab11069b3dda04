using Casebook.Desktop.Art;
using Casebook.Desktop.Rendering;
using Casebook.Desktop.Text;
using Casebook.Engine;

namespace Casebook.Desktop.Hosting;

/// <summary>
/// The drawing side of the window: the art store (its raster cache in the data folder), both fonts and the scene
/// renderer. It needs no host, so a start makes it while the host is still being readied.
/// </summary>
public sealed class WindowDrawing : IDisposable
{
    public WindowDrawing(ResourceStore resources, string dataFolder)
    {
        var assets = Path.Combine(resources.Root, "assets");
        Textures = new TextureStore(assets, dataFolder);
        Font = new FontAtlas(Path.Combine(assets, "fonts", "NotoSans-Regular.ttf"), GlyphMetricsLoader.LoadDefault(resources));
        Bold = new FontAtlas(Path.Combine(assets, "fonts", "NotoSans-Bold.ttf"), GlyphMetricsLoader.LoadBold(resources));
        Renderer = new SceneRenderer(Textures, Font, Bold);
    }

    public TextureStore Textures { get; }

    public FontAtlas Font { get; }

    public FontAtlas Bold { get; }

    public SceneRenderer Renderer { get; }

    public void Dispose()
    {
        Renderer.Dispose();
        Bold.Dispose();
        Font.Dispose();
        Textures.Dispose();
    }
}
