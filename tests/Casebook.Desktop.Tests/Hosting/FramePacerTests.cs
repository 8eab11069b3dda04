using System.Diagnostics;
using Casebook.Desktop.Hosting;

namespace Casebook.Desktop.Tests.Hosting;

public class FramePacerTests
{
    /// <summary>A clock that moves only when the pacer sleeps or yields, or when a frame's work is done.</summary>
    private sealed class FakeClock
    {
        public long Ticks = 1;
        public TimeSpan Slept;
        public void Advance(double ms) => Ticks += (long)(ms / 1000 * Stopwatch.Frequency);
        public double Ms => Ticks * 1000.0 / Stopwatch.Frequency;
    }

    private static FramePacer Pacer(FakeClock clock, int rate) =>
        new(rate, () => clock.Ticks, d => { clock.Slept += d; clock.Advance(d.TotalMilliseconds); }, () => clock.Advance(0.05));

    [Theory]
    [InlineData(60, 2.0, 16.67)]
    [InlineData(144, 1.0, 6.94)]
    [InlineData(0, 2.0, 16.67)] // a monitor that reports no rate gets 60
    public void FramesFasterThanTheScreenAreHeldToItsRate(int rate, double workMs, double periodMs)
    {
        var clock = new FakeClock();
        var pacer = Pacer(clock, rate);
        pacer.Wait();
        double start = clock.Ms;
        for (int i = 0; i < 60; i++)
        {
            clock.Advance(workMs);
            pacer.Wait();
        }
        Assert.InRange((clock.Ms - start) / 60, periodMs - 0.1, periodMs + 0.1);
        // Most of the wait is spent asleep, not spinning.
        Assert.True(clock.Slept.TotalMilliseconds > 60 * (periodMs - workMs - 2), $"slept {clock.Slept.TotalMilliseconds} ms");
    }

    [Fact]
    public void ASlowFrameIsNotFollowedByRushedOnes()
    {
        var clock = new FakeClock();
        var pacer = Pacer(clock, 60);
        pacer.Wait();
        clock.Advance(50); // one frame took three periods
        pacer.Wait();
        double before = clock.Ms;
        clock.Advance(2);
        pacer.Wait();
        Assert.InRange(clock.Ms - before, 16.5, 16.8);
    }
}
