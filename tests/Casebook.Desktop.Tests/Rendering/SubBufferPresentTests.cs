/*
 * Checks when SubBufferPresent allows showing parts of the window instead of a whole swap, and how
 * it turns regions into the driver's coordinates. The copy callback and the clock are passed in,
 * so no window is needed and time moves only when a test moves it.
 */
using System.Diagnostics;
using Casebook.Desktop.Rendering;
using Casebook.Engine;

namespace Casebook.Desktop.Tests.Rendering;

public class SubBufferPresentTests
{
    [Fact]
    public void PartsAreShownOnlyWhileAWholeSwapIsRecentAndNeverWithoutTheDriver()
    {
        long ticks = 1;
        var parts = new SubBufferPresent((_, _, _, _) => { }, () => ticks);
        Assert.True(parts.Available);
        // Nothing was swapped whole yet: the window shows nothing to build on.
        Assert.False(parts.MayShowParts);

        parts.NoteWhole();
        Assert.True(parts.MayShowParts);
        // At exactly one WholePeriod after the last whole swap, that swap already counts as too
        // old.
        ticks += (long)(SubBufferPresent.WholePeriod.TotalSeconds * Stopwatch.Frequency);
        Assert.False(parts.MayShowParts);
        parts.NoteWhole();
        Assert.True(parts.MayShowParts);

        // A null callback stands for a driver without this ability, and then even a whole swap
        // does not permit parts.
        var none = new SubBufferPresent(null, () => ticks);
        none.NoteWhole();
        Assert.False(none.Available);
        Assert.False(none.MayShowParts);
    }

    [Fact]
    public void RegionsAreShownCountedFromTheBottomOfTheWindow()
    {
        var shown = new List<(int X, int Y, int W, int H)>();
        var parts = new SubBufferPresent((x, y, w, h) => shown.Add((x, y, w, h)));

        parts.Show(new[] { new RectF(10f, 20f, 30f, 40f), new RectF(0f, 660f, 1280f, 60f) }, height: 720);

        // The bottom edge is height − y − h: 720 − 20 − 40 = 660 for the first region and 720 −
        // 660 − 60 = 0 for the second.
        Assert.Equal(new[] { (10, 660, 30, 40), (0, 0, 1280, 60) }, shown);
    }
}
