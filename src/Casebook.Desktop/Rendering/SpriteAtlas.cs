using Casebook.Desktop.Art;
using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// Copies small sprite textures into a few shared pages, so pictures that follow each other in the draw list come
/// from one texture and Raylib draws them in one call; a software renderer pays dearly for every texture switch.
/// Each page also holds a white block that plain shapes paint with, so panels join the same batches. A copy is
/// keyed by the sprite and the texture size it came at, so it stays right whatever the store later unloads.
/// Pages fill up shelf by shelf; when all are full, the page used longest ago is wiped. Main thread only.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;

    /// <summary>Textures larger than this on either side are drawn from their own texture.</summary>
    private const int MaxItemSide = 256;
    private const int Gutter = 2;
    private const int MaxPages = 4;
    private const int WhiteSide = 4;

    private readonly List<AtlasPage> m_pages = new();
    private readonly Dictionary<Key, Entry> m_entries = new();
    private readonly List<Copy> m_copies = new();
    private long m_frame;
    private bool m_unavailable;

    /// <summary>The page plain shapes paint with (its white block), or null before any page exists.</summary>
    public AtlasPage? PlainPage => m_pages.Count > 0 ? m_pages[0] : null;

    /// <summary>Makes the first page if there is none yet, ahead of the first picture that needs it.</summary>
    public void Reserve()
    {
        if (m_pages.Count == 0 && !m_unavailable) NewPage();
    }

    /// <summary>Starts a frame: pages used from now on are not wiped before it ends.</summary>
    public void BeginFrame() => m_frame++;

    /// <summary>
    /// Where to draw <paramref name="texture"/> (the store's texture for <paramref name="sprite"/>) from: a page and
    /// the texel rectangle on it, or false to draw it from its own texture. New copies are made by <see cref="FlushCopies"/>.
    /// </summary>
    public bool TryPlace(Sprite sprite, in TextureRef texture, out AtlasPage page, out Rectangle texels)
    {
        page = null!;
        texels = default;
        var source = texture.Source;
        int w = (int)MathF.Abs(source.Width), h = (int)MathF.Abs(source.Height);
        if (m_unavailable || texture.IsPlaceholder || w == 0 || h == 0 || w > MaxItemSide || h > MaxItemSide) return false;

        var key = new Key(sprite.Key, sprite.UvRect, texture.Texture.Width, texture.Texture.Height, source.X, source.Y, source.Width, source.Height);
        if (m_entries.TryGetValue(key, out var entry))
        {
            entry.Page.LastUsedFrame = m_frame;
            page = entry.Page;
            texels = entry.Texels;
            return true;
        }
        if (!Allocate(w, h, out page, out int x, out int y)) return false;
        page.LastUsedFrame = m_frame;
        // Drawn upside down into the page, so it reads upright from the page texture.
        texels = new Rectangle(x, PageSize - y - h, w, h);
        m_entries[key] = new Entry(page, texels);
        m_copies.Add(new Copy(page, texture.Texture, source, new Rectangle(x, y, w, h)));
        return true;
    }

    /// <summary>Makes the copies asked for since the last call, page by page, with blending off so alpha is copied as is.</summary>
    public void FlushCopies()
    {
        if (m_copies.Count == 0) return;
        for (int p = 0; p < m_pages.Count; p++)
        {
            var page = m_pages[p];
            bool open = false;
            for (int i = 0; i < m_copies.Count; i++)
            {
                var copy = m_copies[i];
                if (copy.Page != page) continue;
                if (!open) { BeginCopying(page); open = true; }
                var src = copy.Source;
                Raylib.DrawTexturePro(copy.Texture, new Rectangle(src.X, src.Y, src.Width, -src.Height), copy.Destination, default, 0f, Raylib_cs.Color.White);
            }
            if (open) EndCopying();
        }
        m_copies.Clear();
    }

    public void Dispose()
    {
        for (int i = 0; i < m_pages.Count; i++) Raylib.UnloadRenderTexture(m_pages[i].Target);
        m_pages.Clear();
        m_entries.Clear();
        m_copies.Clear();
    }

    private bool Allocate(int w, int h, out AtlasPage page, out int x, out int y)
    {
        for (int i = 0; i < m_pages.Count; i++)
            if (m_pages[i].TryPack(w, h, out x, out y)) { page = m_pages[i]; return true; }
        if (m_pages.Count < MaxPages)
        {
            if (NewPage() is not { } fresh)
            {
                page = null!;
                x = y = 0;
                return false;
            }
            page = fresh;
            if (page.TryPack(w, h, out x, out y)) return true;
        }
        else if (OldestIdlePage() is { } idle)
        {
            Wipe(idle);
            page = idle;
            if (page.TryPack(w, h, out x, out y)) return true;
        }
        page = null!;
        x = y = 0;
        return false;
    }

    /// <summary>A new page, or null (and no atlas from now on) when the GPU cannot make one.</summary>
    private AtlasPage? NewPage()
    {
        var target = ColorTarget.Load(PageSize, PageSize);
        if (target.Id == 0 || target.Texture.Id == 0)
        {
            Log.Warning($"Could not make a {PageSize}x{PageSize} sprite atlas page; pictures are drawn from their own textures.");
            m_unavailable = true;
            return null;
        }
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        var page = new AtlasPage(target, PageSize, Gutter, WhiteSide);
        m_pages.Add(page);
        Wipe(page);
        return page;
    }

    private AtlasPage? OldestIdlePage()
    {
        AtlasPage? oldest = null;
        for (int i = 0; i < m_pages.Count; i++)
        {
            var p = m_pages[i];
            if (p.LastUsedFrame == m_frame) continue;
            if (oldest is null || p.LastUsedFrame < oldest.LastUsedFrame) oldest = p;
        }
        return oldest;
    }

    /// <summary>Clears a page, forgets what it held, and paints its white block back.</summary>
    private void Wipe(AtlasPage page)
    {
        foreach (var (key, entry) in m_entries)
            if (entry.Page == page) m_entries.Remove(key);
        for (int i = m_copies.Count - 1; i >= 0; i--)
            if (m_copies[i].Page == page) m_copies.RemoveAt(i);
        BeginCopying(page);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.DrawRectangle(0, 0, WhiteSide, WhiteSide, Raylib_cs.Color.White);
        EndCopying();
        page.Reset();
    }

    private static void BeginCopying(AtlasPage page)
    {
        Raylib.BeginTextureMode(page.Target);
        // Source pixels replace what is there: straight alpha stays straight.
        Rlgl.SetBlendFactors(1, 0, 0x8006);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }

    private static void EndCopying()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private readonly record struct Key(string Sprite, RectF Uv, int TextureWidth, int TextureHeight, float X, float Y, float W, float H);

    private readonly record struct Entry(AtlasPage Page, Rectangle Texels);

    private readonly record struct Copy(AtlasPage Page, Texture2D Texture, Rectangle Source, Rectangle Destination);
}
