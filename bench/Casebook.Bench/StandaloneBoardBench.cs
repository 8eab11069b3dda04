using System.Numerics;
using BenchmarkDotNet.Attributes;
using Casebook.Engine;

namespace Casebook.Bench;

/// <summary>
/// A mini-game in its own scene: opening the board (scene built, board laid out, one frame), one engine frame of a
/// still board, and one frame of a drag, whose grip and path each board sets. Targets: opening well under 150 ms, a
/// frame well under 16.7 ms, and nothing allocated by a still board.
/// </summary>
[MemoryDiagnoser]
public abstract class StandaloneBoardBench
{
    protected HeadlessHost Host { get; private set; } = null!;

    /// <summary>The board's scene (a benchmark parameter of each board).</summary>
    protected abstract string SceneName { get; }

    [GlobalSetup]
    public void Setup() => Host = BenchGame.Open(SceneName, frames: 30);

    [Benchmark]
    public void OpenBoard()
    {
        Host.LoadScene(SceneName);
        Host.Step(1f / 60f);
    }

    [Benchmark]
    public void StillFrame() => Host.Step(1f / 60f);

    /// <summary>Opens the board again and presses on the point <paramref name="pick"/> finds on it.</summary>
    protected void OpenAndPress(Func<Vector2?> pick)
    {
        Host.LoadScene(SceneName);
        Host.Step(5);
        if (pick() is not { } at) return;
        Host.Input.FeedMousePosition(at);
        Host.Input.FeedMouseButton(0, true);
        Host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => Host.Dispose();
}
