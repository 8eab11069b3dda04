using System.Diagnostics;
using Casebook.Desktop.Hosting;

namespace Casebook.Desktop.Tests.Hosting;

public class StillFramesTests
{
    [Fact]
    public void StillFramesArePresentedOnlyAtTheRefreshPeriodChangedOnesAlways()
    {
        long ticks = 1;
        var still = new StillFrames(() => ticks);
        long frame = (Stopwatch.Frequency + 59) / 60;
        var presented = new List<int>();
        // One second at 60 frames a second: the first frame, a change at frame 30, and still frames otherwise.
        for (int i = 0; i < 60; i++, ticks += frame)
            if (still.ShouldPresent(changed: i == 30)) presented.Add(i);

        Assert.Equal(0, presented[0]);
        Assert.Contains(30, presented);
        // Besides those two, a still frame every quarter second (15 frames) keeps the window's picture fresh.
        Assert.InRange(presented.Count, 4, 6);
        for (int k = 1; k < presented.Count; k++) Assert.InRange(presented[k] - presented[k - 1], 1, 15);
    }
}
