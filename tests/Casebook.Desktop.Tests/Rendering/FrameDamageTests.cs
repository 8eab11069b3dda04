/*
 * Feeds FrameDamage pairs of frames and checks which parts of the screen it wants repainted.
 * Update compares the commands, their textures, the screen size, the shake and the background with
 * those of the call before, then sets either Full or a short list of Regions. Seen supplies the
 * first frame, and each test changes one thing in the second. The panels are far enough apart for
 * a region that spreads to a neighbour to be noticed.
 */
using System.Numerics;
using Casebook.Desktop.Rendering;
using Casebook.Engine;

namespace Casebook.Desktop.Tests.Rendering;

public class FrameDamageTests
{
    private const int W = 1280, H = 720;
    private static readonly Sprite s_sprite = Sprite.FromSvg("a", "<svg/>", new Vector2(10f, 10f));
    /// <summary>
    /// Same size and markup as s_sprite, so only the sprite itself differs when a test swaps them.
    /// </summary>
    private static readonly Sprite s_other = Sprite.FromSvg("b", "<svg/>", new Vector2(10f, 10f));

    /// <summary>Ten small panels in a row, each 20 px square, 100 px apart.</summary>
    private static DrawCommand[] Row()
    {
        var commands = new DrawCommand[10];
        for (int i = 0; i < commands.Length; i++) commands[i] = Panel(new RectF(100f * i + 10f, 300f, 20f, 20f));
        return commands;
    }

    private static DrawCommand Panel(RectF rect) =>
        new() { Kind = DrawKind.Quad, Rect = rect, ToScreen = Matrix3x2.Identity, Color = Color.White, Sprite = s_sprite, Uv = RectF.Unit };

    /// <summary>
    /// Textures run parallel to the commands, so the count must match the number of commands in the
    /// frame.
    /// </summary>
    private static ResolvedTexture[] Textures(int count, uint id = 5) => Enumerable.Repeat(new ResolvedTexture(id, 64f, 64f, new Raylib_cs.Rectangle(0, 0, 64, 64), RectF.Unit, null), count).ToArray();

    /// <summary>
    /// A new FrameDamage has nothing to compare with, so its first Update must ask for the whole
    /// screen. The object returned then remembers that frame.
    /// </summary>
    private static FrameDamage Seen(DrawCommand[] first, ResolvedTexture[]? textures = null)
    {
        var damage = new FrameDamage();
        damage.Update(first, textures ?? Textures(first.Length), W, H, Vector2.Zero, Color.Black);
        Assert.True(damage.Full);
        return damage;
    }

    /// <summary>
    /// One region must hold the whole box; two that cover it only together do not count.
    /// </summary>
    private static bool Covers(IReadOnlyList<RectF> regions, RectF box) =>
        regions.Any(r => r.XMin <= box.XMin && r.YMin <= box.YMin && r.XMax >= box.XMax && r.YMax >= box.YMax);

    [Fact]
    public void AFrameLikeTheOneBeforeDamagesNothing()
    {
        var damage = Seen(Row());
        // Row builds new commands, so finding no damage here depends on comparing values and not
        // array references.
        damage.Update(Row(), Textures(10), W, H, Vector2.Zero, Color.Black);
        Assert.False(damage.Full);
        Assert.Empty(damage.Regions);
    }

    public static TheoryData<string> Changes => new() { "moved", "recoloured", "other sprite", "other texture", "clipped", "filled" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedCommandDamagesWhereItWasAndWhereItIs(string change)
    {
        var damage = Seen(Row());
        var next = Row();
        var textures = Textures(10);
        // The ref makes the edits below land in the array itself and not in a copy.
        ref var cmd = ref next[3];
        // Panel 3 stands at 100 × 3 + 10 = 310.
        var was = new RectF(310f, 300f, 20f, 20f);
        switch (change)
        {
            case "moved": cmd.Rect = new RectF(330f, 340f, 20f, 20f); break;
            case "recoloured": cmd.Color = new Color(1f, 0f, 0f); break;
            case "other sprite": cmd.Sprite = s_other; break;
            // The picture's art arrived: the placeholder's texture gave way to the real one.
            case "other texture": textures[3] = textures[3] with { TextureId = 9 }; break;
            case "clipped": (cmd.Clipped, cmd.Clip) = (true, new RectF(300f, 300f, 15f, 20f)); break;
            case "filled": (cmd.Filled, cmd.FillAmount) = (true, 0.5f); break;
        }
        damage.Update(next, textures, W, H, Vector2.Zero, Color.Black);

        Assert.False(damage.Full);
        Assert.True(Covers(damage.Regions, was), "the old place is repainted");
        // Only "moved" changes Rect; in the other cases this is the same place as before. When
        // clipped, the panel shows only up to x = 315, yet its full old box must still be
        // repainted to clear the rest.
        Assert.True(Covers(damage.Regions, new RectF(cmd.Rect.X, cmd.Rect.Y, 20f, 20f)), "the new place is repainted");
        // Its neighbours, 100 px away, are left as they are.
        Assert.DoesNotContain(damage.Regions, r => r.Overlaps(new RectF(210f, 300f, 20f, 20f)) || r.Overlaps(new RectF(410f, 300f, 20f, 20f)));
    }

    [Fact]
    public void ACommandLeavingOrJoiningTheMiddleDamagesOnlyItsPlace()
    {
        var damage = Seen(Row());
        // Dropping panel 4 moves the later ones down one index. A comparison by index alone would
        // find panels 5 to 9 changed too, so a single narrow region shows that the unchanged tail
        // was matched up.
        var fewer = Row().Where((_, i) => i != 4).ToArray();
        damage.Update(fewer, Textures(9), W, H, Vector2.Zero, Color.Black);
        Assert.False(damage.Full);
        Assert.True(Covers(damage.Regions, new RectF(410f, 300f, 20f, 20f)));
        Assert.Single(damage.Regions);
        // The panel is 20 wide, which leaves less than 20 for margins and shows that no neighbour
        // was merged in.
        Assert.True(damage.Regions[0].Width < 40f);

        damage.Update(Row(), Textures(10), W, H, Vector2.Zero, Color.Black);
        Assert.Single(damage.Regions);
        Assert.True(Covers(damage.Regions, new RectF(410f, 300f, 20f, 20f)));
    }

    [Fact]
    public void ScatteredChangesAreKeptInAFewRegionsThatCoverThemAll()
    {
        var damage = Seen(Row());
        var next = Row();
        for (int i = 0; i < next.Length; i++) next[i].Color = new Color(0f, 1f, 0f);
        damage.Update(next, Textures(10), W, H, Vector2.Zero, Color.Black);
        Assert.False(damage.Full);
        // Ten separate changes may exceed the limit, in which case regions have to be merged
        // without losing any panel.
        Assert.InRange(damage.Regions.Count, 1, FrameDamage.MaxRegions);
        for (int i = 0; i < next.Length; i++) Assert.True(Covers(damage.Regions, next[i].Rect), $"panel {i}");
        // Rounding must leave a region unchanged, so its position and size are whole pixels. An X
        // of 9.5, for example, would become 9 and fail.
        foreach (var r in damage.Regions) Assert.Equal(r, new RectF(MathF.Floor(r.X), MathF.Floor(r.Y), MathF.Ceiling(r.Width), MathF.Ceiling(r.Height)));
    }

    public static TheoryData<string> WholeScreenChanges => new() { "big", "shake", "size", "background" };

    [Theory]
    [MemberData(nameof(WholeScreenChanges))]
    public void ChangesOverMostOfTheScreenRepaintItWhole(string change)
    {
        // A last panel covers the whole screen, so changing its colour damages everything. In the
        // other cases the commands stay equal and only the arguments of Update differ.
        var first = Row().Append(Panel(new RectF(0f, 0f, W, H))).ToArray();
        var damage = Seen(first);
        var next = Row().Append(Panel(new RectF(0f, 0f, W, H))).ToArray();
        int width = W;
        var shake = Vector2.Zero;
        var background = Color.Black;
        switch (change)
        {
            case "big": next[^1].Color = new Color(0.5f, 0.5f, 0.5f); break;
            case "shake": shake = new Vector2(3f, 0f); break;
            case "size": width = 1024; break;
            case "background": background = Color.White; break;
        }
        damage.Update(next, Textures(11), width, H, shake, background);
        Assert.True(damage.Full);
        // Regions is empty both when all is repainted and when nothing changed, so Full has to be
        // read first.
        Assert.Empty(damage.Regions);
    }
}
