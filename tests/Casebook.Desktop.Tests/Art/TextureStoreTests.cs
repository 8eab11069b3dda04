/*
 * Drives TextureStore with a fake device and a producer that the tests can hold back, so that
 * loading happens exactly when a test wants it. Get answers at once with the best texture at hand
 * and queues the wanted size; the store's worker then calls Produce, and WaitUntilReady lets the
 * result arrive. Closing m_gate freezes the worker inside Produce, and opening it lets the queue
 * run on. m_produced records what was really rasterized, and Dispose checks that each texture was
 * given back to the device.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Casebook.Desktop.Art;
using Casebook.Engine;

namespace Casebook.Desktop.Tests.Art;

public class TextureStoreTests : IDisposable
{
    private static readonly TimeSpan s_wait = TimeSpan.FromSeconds(10);
    private readonly FakeTextureDevice m_device = new();
    /// <summary>
    /// Produce fills this on the store's worker while the test reads it, so it has to be a
    /// concurrent collection.
    /// </summary>
    private readonly ConcurrentQueue<(string Key, int Width, int Height)> m_produced = new();
    /// <summary>
    /// Starts open, so a test that never calls Reset loads without delay.
    /// </summary>
    private readonly ManualResetEventSlim m_gate = new(true);
    private readonly TextureStore m_store;

    /// <summary>
    /// 512L &lt;&lt; 20 is 512 MiB, far more than these small textures need, so nothing is unloaded
    /// for lack of room.
    /// </summary>
    public TextureStoreTests() : this(memoryBudgetBytes: 512L << 20)
    {
    }

    private TextureStoreTests(long memoryBudgetBytes)
    {
        // With a single worker the images are produced one at a time, which lets tests block the
        // queue with one request and predict the order.
        m_store = new TextureStore(m_device, Produce, workerCount: 1, memoryBudgetBytes);
    }

    public void Dispose()
    {
        // The gate must open first: a test may end with the worker still waiting in Produce, and
        // closing the store could then hang on it.
        m_gate.Set();
        m_store.Dispose();
        Assert.Empty(m_device.Alive);
    }

    private RasterImage? Produce(Sprite sprite, int width, int height)
    {
        // Waiting comes before recording, so a request held at the gate does not yet count as
        // produced.
        m_gate.Wait();
        m_produced.Enqueue((sprite.Key, width, height));
        return sprite.Key.Contains("missing") ? null : new RasterImage(width, height, new byte[width * height * 4]);
    }

    private static Sprite Square(string name) => Sprite.FromSvg(name, "<svg/>", new Vector2(64, 64));

    [Fact]
    public void First_request_queues_then_the_right_size_arrives()
    {
        var crab = Square("crab");

        Assert.False(m_store.Get(crab, 64, 64).IsValid);
        Assert.True(m_store.WaitUntilReady(s_wait));
        var texture = m_store.Get(crab, 64, 64);

        Assert.True(texture.IsValid);
        Assert.False(texture.IsPlaceholder);
        Assert.Equal((64, 64), (texture.Texture.Width, texture.Texture.Height));
        Assert.Equal((64f, 64f), (texture.Source.Width, texture.Source.Height));
        Assert.Equal(64L * 64 * 4, m_store.TextureBytes);
        Assert.Single(m_produced);

        // The counter covers this thread only, so the worker's allocations do not disturb it. The
        // texture is already loaded, which leaves just the plain lookup to be measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) m_store.Get(crab, 64, 64);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before); // a frame's lookups allocate nothing
    }

    [Fact]
    public void Zooming_in_shows_the_loaded_size_until_the_sharper_one_is_ready()
    {
        var crab = Square("crab");
        m_store.Prefetch(crab, 64, 64);
        m_store.WaitUntilReady(s_wait);

        m_gate.Reset();
        var meanwhile = m_store.Get(crab, 256, 256);
        Assert.Equal(64, meanwhile.Texture.Width); // soft but not blank
        m_gate.Set();
        m_store.WaitUntilReady(s_wait);

        Assert.Equal(256, m_store.Get(crab, 256, 256).Texture.Width);
        Assert.Equal(64, m_store.Get(crab, 60, 60).Texture.Width); // both sizes stay while in budget
    }

    [Fact]
    public void Missing_art_shows_the_placeholder_and_is_not_retried()
    {
        var missing = Square("missing");
        m_store.Get(missing, 32, 32);
        m_store.WaitUntilReady(s_wait);

        // Asking for 128 after 32 failed shows that the failure is remembered for the sprite and
        // not just for one size. The single entry in m_produced confirms it.
        var shown = m_store.Get(missing, 128, 128);
        Assert.True(shown.IsValid);
        Assert.True(shown.IsPlaceholder);
        Assert.Equal(PlaceholderArt.Side, shown.Texture.Width);
        Assert.True(m_store.WaitUntilReady(s_wait));
        Assert.Single(m_produced);
    }

    [Fact]
    public void Sub_sprite_borrows_its_part_of_the_loaded_whole()
    {
        var sheet = Sprite.FromSvg("sheet", "<svg/>", new Vector2(200, 100));
        m_store.Prefetch(sheet, 200, 100);
        m_store.WaitUntilReady(s_wait);
        m_gate.Reset();

        var rightHalf = Sprite.Sub(sheet, new RectF(0.5f, 0, 0.5f, 1));
        var borrowed = m_store.Get(rightHalf, 100, 100);

        // The sizes seen in these tests fit steps of √2 (64, 91, 128, 181, 256, 362, 512), with a
        // request going to the nearest step: 200 becomes 181, 100 becomes 91 and 500 becomes 512.
        // The right half of a texture 181 wide starts at 90.5.
        Assert.Equal(181, borrowed.Texture.Width);
        Assert.Equal(90.5f, borrowed.Source.X, 3);
        Assert.Equal(90.5f, borrowed.Source.Width, 3);
        Assert.Equal(borrowed.Texture.Height, borrowed.Source.Height, 3);
        m_gate.Set();
        m_store.WaitUntilReady(s_wait);
        // Once its own raster is ready, the sub-sprite stops borrowing and gets a texture of its
        // own.
        Assert.Equal((91, 91), (m_store.Get(rightHalf, 100, 100).Texture.Width, m_store.Get(rightHalf, 100, 100).Texture.Height));
    }

    [Fact]
    public void Sizes_zoomed_past_before_their_turn_are_not_rasterized()
    {
        var blocker = Square("blocker");
        var crab = Square("crab");
        m_gate.Reset();
        m_store.Prefetch(blocker, 64, 64);           // occupies the single worker
        m_store.Get(crab, 100, 100);                 // wanted for one frame only
        // Each Pump ends a frame. After six frames in which nobody asks for 100 again, that
        // request is stale, while the one for 500 is renewed every time.
        for (int frame = 0; frame < 6; frame++)
        {
            m_store.Get(crab, 500, 500);
            m_store.Pump();
        }
        m_gate.Set();
        Assert.True(m_store.WaitUntilReady(s_wait));

        // The 91 that the request for 100 would have produced is absent; only the blocker and the
        // last size were rasterized.
        Assert.Equal(new[] { 64, 512 }, m_produced.Select(p => p.Width));
        Assert.Equal(512, m_store.Get(crab, 500, 500).Texture.Width);
    }

    [Fact]
    public void Prefetched_art_is_kept_even_when_no_frame_draws_it()
    {
        m_gate.Reset();
        m_store.Prefetch(Square("a"), 64, 64);
        m_store.Prefetch(Square("b"), 64, 64);
        // Ten frames without a Get would make an ordinary request stale, but a prefetch does not
        // depend on being drawn.
        for (int frame = 0; frame < 10; frame++) m_store.Pump();
        m_gate.Set();

        Assert.True(m_store.WaitUntilReady(s_wait));
        Assert.Equal(2, m_produced.Count);
    }

    [Fact]
    public void Wait_gives_up_at_its_timeout()
    {
        m_gate.Reset();
        m_store.Prefetch(Square("slow"), 64, 64);

        Assert.False(m_store.WaitUntilReady(TimeSpan.FromMilliseconds(50)));
        // Running out of time does not cancel the request: it is still pending afterwards.
        Assert.Equal(1, m_store.Pending);
    }

    [Fact]
    public void Over_budget_the_least_recently_drawn_textures_are_unloaded()
    {
        // The budget is 32768 bytes, exactly two textures of 64×64×4. This store shares m_device
        // and, through using, is disposed before the class's Dispose checks for textures left
        // alive.
        using var store = new TextureStore(m_device, Produce, 1, memoryBudgetBytes: 2 * 64 * 64 * 4);
        Sprite a = Square("a"), b = Square("b"), c = Square("c");
        foreach (var sprite in new[] { a, b })
        {
            store.Get(sprite, 64, 64);
            store.WaitUntilReady(s_wait);
            store.Pump();
        }
        store.Get(b, 64, 64); // b drawn again, a not
        store.Pump();
        store.Pump();

        store.Get(c, 64, 64);
        store.WaitUntilReady(s_wait);

        // With c the total would be 49152 bytes, so one texture has to go, and a has gone undrawn
        // the longest.
        Assert.Equal(2 * 64L * 64 * 4, store.TextureBytes);
        Assert.Equal(2, m_device.Alive.Count);
        Assert.True(store.Get(b, 64, 64).IsValid);
        Assert.True(store.Get(c, 64, 64).IsValid);
        Assert.False(store.Get(a, 64, 64).IsValid); // unloaded, queued again
    }
}
