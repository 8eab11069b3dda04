using System.Numerics;
using Casebook.Desktop.Art;
using Casebook.Desktop.Text;
using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// Paints a host's scene in the window: the engine collects the frame's draw list, this executes it with Raylib in
/// order — textured and plain quads through the full matrix (rotation, uneven scale), fills, rounded panels with
/// outlines, scissor clipping, and text glyph by glyph. Small sprite textures are gathered into shared pages first
/// so consecutive pictures and panels batch into few draw calls. The frame is kept between calls: only the regions
/// whose commands changed are painted again, and the kept frame is copied to the window. Call <see cref="Draw"/>
/// between BeginDrawing and EndDrawing, or <see cref="Collect"/> before and <see cref="Paint"/> between them to
/// learn first whether the frame changed at all; <see cref="Present"/> in place of EndDrawing shows a frame that
/// changed in a few places by those places alone (see <see cref="Parts"/>). Main thread only.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly TextureStore m_textures;
    private readonly DrawList m_list = new();
    private readonly ScissorState m_scissor = new();
    private readonly SpriteAtlas m_atlas = new();
    private readonly ShapePainter m_painter = new();
    private readonly TextPainter m_text;
    private readonly KeptFrame m_kept = new();
    private readonly FrameDamage m_damage = new();
    private bool m_movedBefore, m_keptStale, m_paintedBefore;
    private int m_width, m_height;
    private ResolvedTexture[] m_resolved = new ResolvedTexture[256];
    private AtlasPage? m_plainPage;

    /// <param name="textures">Sprite textures.</param>
    /// <param name="font">The regular font's glyphs.</param>
    /// <param name="boldFont">The bold font's glyphs; null draws bold text as doubled regular glyphs.</param>
    public SceneRenderer(TextureStore textures, FontAtlas font, FontAtlas? boldFont = null)
    {
        m_textures = textures;
        m_text = new TextPainter(font, boldFont);
    }

    /// <summary>Screen pixels every command is moved by this frame (camera shake for vibration feedback).</summary>
    public Vector2 ShakeOffset { get; set; }

    /// <summary>The share of the screen the last frame painted again (1 for a whole frame, 0 for a copy of the one before).</summary>
    internal float LastPaintedShare { get; private set; }

    /// <summary>
    /// Where the window can show parts of its frame by themselves: a frame that repaints only some regions then
    /// copies and shows only those (see <see cref="Present"/>). Null swaps every frame whole.
    /// </summary>
    internal SubBufferPresent? Parts { get; set; }

    /// <summary>The regions the last <see cref="Paint"/> left to be shown by themselves; null when it is swapped whole.</summary>
    internal IReadOnlyList<RectF>? PartsToShow { get; private set; }

    /// <summary>The commands of the last frame drawn.</summary>
    public DrawList LastFrame => m_list;

    /// <summary>Clears the screen with the main camera's background and paints the scene.</summary>
    public void Draw(GameHost host)
    {
        Collect(host);
        Paint();
    }

    /// <summary>
    /// Collects the host's frame and finds what it changes; false when it looks exactly like the frame painted
    /// last, so the window may go on showing that one. Call <see cref="Paint"/> to paint it.
    /// </summary>
    public bool Collect(GameHost host)
    {
        m_textures.Pump();
        RenderCollector.Collect(host, m_list);
        ResolveTextures();
        var commands = m_list.Commands;
        m_width = Raylib.GetRenderWidth();
        m_height = Raylib.GetRenderHeight();
        m_damage.Update(commands, m_resolved.AsSpan(0, commands.Length), m_width, m_height, ShakeOffset, m_list.Background);
        return m_damage.Full || m_damage.Regions.Count > 0 || m_keptStale;
    }

    /// <summary>Paints the frame <see cref="Collect"/> collected; between BeginDrawing and EndDrawing (or <see cref="Present"/>).</summary>
    public void Paint()
    {
        // While the whole screen moves (a pan, a zoom, a fade), painting into the kept frame and copying it would
        // cost a copy more per frame: such frames go straight to the window, and the first still one is kept whole.
        bool moving = m_damage.Full && m_movedBefore;
        m_movedBefore = m_damage.Full;
        PartsToShow = null;
        // The first frame goes straight to the window too: a software renderer's first paint into the kept frame costs
        // it tens of milliseconds more than painting the window, and a start waits for that frame; the next one keeps it.
        bool first = !m_paintedBefore;
        m_paintedBefore = true;
        if (moving || first || !m_kept.Begin(m_width, m_height, out bool fresh))
        {
            m_keptStale = true;
            LastPaintedShare = 1f;
            PaintCommands(null);
            return;
        }
        if (m_damage.Full || fresh || m_keptStale)
        {
            LastPaintedShare = 1f;
            PaintCommands(null);
        }
        else
        {
            LastPaintedShare = 0f;
            foreach (var region in m_damage.Regions)
            {
                LastPaintedShare += region.Width * region.Height / (m_width * (float)m_height);
                PaintCommands(region);
            }
            if (m_damage.Regions.Count > 0 && Parts is { MayShowParts: true }) PartsToShow = m_damage.Regions;
        }
        m_keptStale = false;
        m_kept.Present(PartsToShow);
    }

    /// <summary>
    /// Ends the frame <see cref="Paint"/> painted, in place of EndDrawing: shows only its changed parts when the
    /// paint left them to show (and reads the window's events, as EndDrawing does), else swaps it whole.
    /// </summary>
    public void Present()
    {
        if (PartsToShow is { } regions && Parts is { } parts)
        {
            Rlgl.DrawRenderBatchActive();
            parts.Show(regions, m_height);
            Raylib.PollInputEvents();
            return;
        }
        Raylib.EndDrawing();
        Parts?.NoteWhole();
    }

    public void Dispose()
    {
        m_kept.Dispose();
        m_atlas.Dispose();
    }

    /// <summary>Clears and paints the whole frame, or only the commands that reach into <paramref name="region"/>, cut to it.</summary>
    private void PaintCommands(RectF? region)
    {
        m_scissor.Limit = region;
        m_scissor.Apply(false, default);
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(RaylibColor.From(m_list.Background));
        // Mirrored elements turn their triangles around; nothing here relies on culling.
        Rlgl.DisableBackfaceCulling();
        var shake = ShakeOffset;
        var commands = m_list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            if (region is { } r && !ScreenSpace.Overlap(r, m_damage.Bounds(i))) continue;
            ref readonly var cmd = ref commands[i];
            var clip = cmd.Clip;
            m_scissor.Apply(cmd.Clipped, new RectF(clip.X + shake.X, clip.Y + shake.Y, clip.Width, clip.Height));
            var toScreen = cmd.ToScreen;
            toScreen.M31 += shake.X;
            toScreen.M32 += shake.Y;
            if (cmd.Kind == DrawKind.Text)
            {
                m_text.Draw(cmd, toScreen);
                continue;
            }
            ref readonly var texture = ref m_resolved[i];
            if (texture.Page is not null) m_plainPage = texture.Page;
            var plain = PlainPaint();
            m_painter.Paint(cmd, toScreen, texture, plain.Texture, plain.White);
        }
        m_scissor.Limit = null;
        m_scissor.Off();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Readies the next <see cref="Draw"/> of the host's scene without drawing: queues its pictures at the sizes they
    /// will show and starts rasterizing the font atlases its text needs. It needs no window, so a start runs it while
    /// the window opens; the calling thread must then be the only one using the renderer and its texture store.
    /// </summary>
    public void Prepare(GameHost host)
    {
        RenderCollector.Collect(host, m_list);
        foreach (ref readonly var cmd in m_list.Commands)
        {
            if (cmd.Kind == DrawKind.Text) m_text.Prepare(cmd, cmd.ToScreen);
            else if (cmd.Sprite is { } sprite)
            {
                var (w, h) = ShownPixels(cmd);
                m_textures.Prefetch(sprite, w, h);
            }
        }
    }

    /// <summary>
    /// Makes the first sprite atlas page now (a software renderer takes tens of milliseconds over it), while a start
    /// waits for its first frame to be prepared. It touches only the atlas, so <see cref="Prepare"/> may run on
    /// another thread meanwhile. Main thread.
    /// </summary>
    public void OpenAtlas() => m_atlas.Reserve();

    /// <summary>Finds every picture's texture before drawing, so new atlas copies are made outside the frame's batches.</summary>
    private void ResolveTextures()
    {
        m_atlas.BeginFrame();
        var commands = m_list.Commands;
        if (m_resolved.Length < commands.Length) Array.Resize(ref m_resolved, Math.Max(commands.Length, m_resolved.Length * 2));
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            m_resolved[i] = cmd.Kind != DrawKind.Text && cmd.Sprite is { } sprite ? Resolve(cmd, sprite) : default;
        }
        m_atlas.FlushCopies();
    }

    private ResolvedTexture Resolve(in DrawCommand cmd, Sprite sprite)
    {
        var (shownW, shownH) = ShownPixels(cmd);
        var texture = m_textures.Get(sprite, shownW, shownH);
        if (!texture.IsValid) return default;
        if (m_atlas.TryPlace(sprite, texture, out var page, out var texels))
            return new ResolvedTexture(page.TextureId, SpriteAtlas.PageSize, SpriteAtlas.PageSize, texels, texture.Content, page);
        return new ResolvedTexture(texture.Texture.Id, texture.Texture.Width, texture.Texture.Height, texture.Source, texture.Content, null);
    }

    // The screen pixels a picture covers (before shake), which choose the size of texture it needs.
    private static (int Width, int Height) ShownPixels(in DrawCommand cmd)
    {
        var m = cmd.ToScreen;
        int w = Math.Max(1, (int)MathF.Ceiling(cmd.Rect.Width * new Vector2(m.M11, m.M12).Length()));
        int h = Math.Max(1, (int)MathF.Ceiling(cmd.Rect.Height * new Vector2(m.M21, m.M22).Length()));
        return (w, h);
    }

    /// <summary>What flat shapes paint with: the white block of the page pictures last came from, so they share its batch.</summary>
    private (uint Texture, Vector2 White) PlainPaint()
    {
        var page = m_plainPage ?? m_atlas.PlainPage;
        if (page is null) return (Rlgl.GetTextureIdDefault(), Vector2.Zero);
        var (u, v) = page.White;
        return (page.TextureId, new Vector2(u, v));
    }
}
