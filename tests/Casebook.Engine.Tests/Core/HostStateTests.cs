/*
 * Checks that a host makes one state object per type even when many threads ask for it at the same
 * moment.
 */
using System.Collections.Concurrent;
using Casebook.Engine;

namespace Casebook.Engine.Tests.Core;

public class HostStateTests
{
    /// <summary>
    /// Each type argument makes a distinct type, so one declaration supplies eight separate state
    /// types.
    /// </summary>
    private sealed class Slot<T>;

    [Fact]
    public void StateAskedForFromManyThreadsAtOnce_IsMadeOncePerType()
    {
        // A loader thread reads the records while the main thread installs the game: both add states to one host.
        using var host = new HeadlessHost();
        var seen = new ConcurrentDictionary<Type, ConcurrentBag<object>>();
        // Keeps every instance that was returned. The collections are concurrent because this runs
        // on many threads at once.
        void Ask<T>() where T : class, new() => seen.GetOrAdd(typeof(T), _ => new()).Add(host.GetState<T>());
        // 400 calls over eight types give 50 competing requests each. Parallel.For returns only
        // when all are done, so the checks below need no locking.
        Parallel.For(0, 400, i =>
        {
            switch (i % 8)
            {
                case 0: Ask<Slot<byte>>(); break;
                case 1: Ask<Slot<short>>(); break;
                case 2: Ask<Slot<int>>(); break;
                case 3: Ask<Slot<long>>(); break;
                case 4: Ask<Slot<float>>(); break;
                case 5: Ask<Slot<double>>(); break;
                case 6: Ask<Slot<char>>(); break;
                default: Ask<Slot<bool>>(); break;
            }
        });
        Assert.Equal(8, seen.Count);
        foreach (var (type, states) in seen)
            Assert.True(states.Distinct().Count() == 1, $"{type.Name} was made more than once");
    }
}
