using System.Numerics;
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Casebook.Desktop.Art;
using Casebook.Desktop.Rendering;
using Casebook.Desktop.Text;
using Casebook.Engine;
using Raylib_cs;
using Color = Casebook.Engine.Color;
using Image = Casebook.Engine.Image;
using Transform = Casebook.Engine.Transform;

namespace Casebook.Bench;

/// <summary>
/// One rendered frame of a busy screen at 1280×720: 300 emoji pictures at varied sizes, turns, tints and fills,
/// and 50 texts at four sizes (some bold, turned or shadowed), drawn by <see cref="SceneRenderer"/> into a Raylib window and presented. The goal is under 8 ms per
/// frame under Xvfb with Mesa's software renderer (it needs a display: `Xvfb :98 &amp; DISPLAY=:98`).
/// <see cref="Collect"/> measures the engine's half alone on 1,000 objects: well under 0.3 ms, no allocation.
/// </summary>
[MemoryDiagnoser]
public class RenderBench
{
    private const int Width = 1280, Height = 720;

    private GameHost m_host = null!;
    private TextureStore? m_textures;
    private FontAtlas? m_font, m_bold;
    private SceneRenderer? m_renderer;
    private readonly DrawList m_list = new();
    private string m_dataFolder = "";

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupFrame()
    {
        var root = RepositoryRoot();
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("RenderBench.Frame needs a display: start Xvfb and set DISPLAY.");
        var metrics = TrueTypeMetrics.Load(Path.Combine(root, "assets/fonts/NotoSans-Regular.ttf"));
        CreateHost(root, metrics);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the renderer softens its own edges, and a software renderer pays 4x fill for it.
        Raylib.InitWindow(Width, Height, "RenderBench");
        m_textures = new TextureStore(Path.Combine(root, "assets"), m_dataFolder);
        m_font = new FontAtlas(Path.Combine(root, "assets/fonts/NotoSans-Regular.ttf"), metrics);
        var boldPath = Path.Combine(root, "assets/fonts/NotoSans-Bold.ttf");
        m_bold = new FontAtlas(boldPath, TrueTypeMetrics.Load(boldPath));
        m_renderer = new SceneRenderer(m_textures, m_font, m_bold);
        BuildScene(root, pictures: 300, texts: 50);
        // One engine frame fits and orders the canvases; the scene then stands still.
        m_host.Step(1f / 60f);

        // Warm up: every texture and font atlas the frame asks for is loaded before measuring.
        for (int i = 0; i < 3; i++) Frame();
        m_textures.WaitUntilReady(TimeSpan.FromSeconds(60));
        for (int i = 0; i < 3; i++) Frame();
        m_textures.WaitUntilReady(TimeSpan.FromSeconds(60));
        Frame();
        Console.WriteLine($"// RenderBench: {m_renderer.LastFrame.Count} commands per frame, {m_textures.TextureBytes >> 20} MiB of textures.");
    }

    [GlobalSetup(Target = nameof(Collect))]
    public void SetupCollect()
    {
        var root = RepositoryRoot();
        CreateHost(root, TrueTypeMetrics.LoadOrApproximate(Path.Combine(root, "assets/fonts/NotoSans-Regular.ttf")));
        BuildScene(root, pictures: 900, texts: 100);
        m_host.Step(1f / 60f);
        Collect();
    }

    /// <summary>Draws and presents one frame.</summary>
    [Benchmark]
    public void Frame()
    {
        Raylib.BeginDrawing();
        m_renderer!.Draw(m_host);
        Raylib.EndDrawing();
    }

    /// <summary>Collects the draw list of 1,000 interface objects.</summary>
    [Benchmark]
    public int Collect()
    {
        RenderCollector.Collect(m_host, m_list);
        return m_list.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (m_renderer is not null)
        {
            m_renderer.Dispose();
            m_textures!.Dispose();
            m_font!.Dispose();
            m_bold!.Dispose();
            Raylib.CloseWindow();
        }
        m_host.Dispose();
        try { Directory.Delete(m_dataFolder, recursive: true); }
        catch (IOException) { }
    }

    private void CreateHost(string root, IGlyphMetrics metrics)
    {
        m_dataFolder = HeadlessHost.NewTempFolder();
        m_host = new GameHost(new HostOptions
        {
            DataFolder = m_dataFolder,
            ResourceRoot = root,
            Seed = 7,
            ScreenWidth = Width,
            ScreenHeight = Height,
            Glyphs = metrics,
            InMemoryPreferences = true,
            EchoLevel = LogLevel.Error,
        });
        m_host.MakeProcessDefault();
    }

    private static void BuildScene(string root, int pictures, int texts)
    {
        var random = new Random(7);
        var art = EmojiSprites(root);
        var canvasGo = GameObject.CreateUI("Canvas");
        canvasGo.AddComponent<Canvas>();
        var canvas = canvasGo.Transform;
        for (int i = 0; i < pictures; i++)
        {
            var image = Element<Image>("picture" + i, canvas, random, 40f, 200f);
            image.Sprite = art[i % art.Length];
            image.PreserveAspect = true;
            image.Transform.LocalRotation = i % 3 == 0 ? random.NextSingle() * 360f : 0f;
            if (i % 4 == 1) image.Color = new Color(0.6f + 0.4f * random.NextSingle(), 0.6f + 0.4f * random.NextSingle(), 1f, 0.7f + 0.3f * random.NextSingle());
            if (i % 10 == 5)
            {
                image.Type = ImageType.Filled;
                image.FillMethod = i % 20 == 5 ? FillMethod.Radial360 : FillMethod.Horizontal;
                image.FillAmount = random.NextSingle();
            }
        }
        string[] words = { "Énigme", "à", "Dakar", "l’œuvre", "coûte", "1 234 567 F CFA", "indice", "marché", "Sandaga", "déjà vu" };
        for (int i = 0; i < texts; i++)
        {
            var text = Element<Text>("text" + i, canvas, random, 240f, 420f);
            text.Value = string.Join(' ', Enumerable.Range(0, 2 + i % 5).Select(k => words[(i + k * 3) % words.Length]));
            text.FontSize = 24f + i % 4 * 8f;
            text.Color = Color.Hex("#3A2414");
            text.Bold = i % 5 == 0;
            text.Transform.LocalRotation = i % 7 == 3 ? 15f : 0f;
            if (i % 3 == 0) text.ShadowColor = new Color(0, 0, 0, 0.3f);
        }
    }

    private static T Element<T>(string name, Transform parent, Random random, float minSize, float maxSize) where T : Graphic, new()
    {
        var go = GameObject.CreateUI(name, parent);
        float side = minSize + (maxSize - minSize) * random.NextSingle();
        var pos = new Vector2((random.NextSingle() - 0.5f) * 1800f, (random.NextSingle() - 0.5f) * 960f);
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), pos, new Vector2(side, side * (0.6f + 0.4f * random.NextSingle())));
        return go.AddComponent<T>();
    }

    /// <summary>The emoji art, or one generated picture when the folder is missing.</summary>
    private static Sprite[] EmojiSprites(string root)
    {
        var folder = Path.Combine(root, "assets/art/emoji");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg") : Array.Empty<string>();
        Array.Sort(files, StringComparer.Ordinal);
        if (files.Length == 0)
        {
            const string disc = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'><circle cx='32' cy='32' r='28' fill='#E8553B'/></svg>";
            return new[] { Sprite.FromSvg("bench-disc", disc, new Vector2(64, 64)) };
        }
        var sprites = new Sprite[files.Length];
        for (int i = 0; i < files.Length; i++) sprites[i] = SpriteLibrary.Load("art/emoji/" + Path.GetFileName(files[i]));
        return sprites;
    }

    /// <summary>The folder holding assets/: found from the working folder, else from where this file was built.</summary>
    private static string RepositoryRoot([CallerFilePath] string thisFile = "")
    {
        var found = ResourceStore.FindDefaultRoot();
        if (Directory.Exists(Path.Combine(found, "assets"))) return found;
        return Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", ".."));
    }
}
