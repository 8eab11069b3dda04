using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Casebook.Engine;

namespace Casebook.Desktop.Art;

/// <summary>
/// A few background threads that run raster jobs in the order queued and hand finished jobs back to the main thread.
/// The pixels made but not yet taken are bounded: a worker waits before starting a job while they pass the budget,
/// so a burst of new art (a level's first open) does not pile up buffers faster than the main thread uploads them.
/// </summary>
internal sealed class RasterWorkers : IDisposable
{
    private readonly BlockingCollection<RasterJob> m_queue = new(new ConcurrentQueue<RasterJob>());
    private readonly ConcurrentQueue<RasterJob> m_finished = new();
    private readonly AutoResetEvent m_finishedSignal = new(false);
    private readonly CancellationTokenSource m_stop = new();
    private readonly Func<RasterJob, bool> m_isWanted;
    private readonly Func<RasterJob, RasterImage?> m_produce;
    private readonly Thread[] m_threads;
    private readonly object m_budgetLock = new();
    private readonly long m_budgetBytes;
    private long m_inFlightBytes;
    private int m_outstanding;

    /// <param name="threadCount">Worker threads to start.</param>
    /// <param name="isWanted">Asked just before a job runs; false skips it.</param>
    /// <param name="produce">Makes a job's pixels; null means the art is missing or unreadable.</param>
    /// <param name="inFlightBudgetBytes">Pixel bytes of jobs running or finished but not taken before workers wait.</param>
    public RasterWorkers(int threadCount, Func<RasterJob, bool> isWanted, Func<RasterJob, RasterImage?> produce, long inFlightBudgetBytes = 96L << 20)
    {
        m_budgetBytes = Math.Max(1L, inFlightBudgetBytes);
        m_isWanted = isWanted;
        m_produce = produce;
        m_threads = new Thread[Math.Max(1, threadCount)];
        for (int i = 0; i < m_threads.Length; i++)
        {
            m_threads[i] = new Thread(Run) { IsBackground = true, Name = $"Raster worker {i + 1}", Priority = ThreadPriority.BelowNormal };
            m_threads[i].Start();
        }
    }

    /// <summary>Jobs queued, running, or finished but not yet taken.</summary>
    public int Outstanding => Volatile.Read(ref m_outstanding);

    public void Enqueue(RasterJob job)
    {
        Interlocked.Increment(ref m_outstanding);
        m_queue.Add(job);
    }

    /// <summary>Takes one finished job, if any.</summary>
    public bool TryTakeFinished([NotNullWhen(true)] out RasterJob? job)
    {
        if (!m_finished.TryDequeue(out job)) return false;
        Interlocked.Decrement(ref m_outstanding);
        lock (m_budgetLock)
        {
            m_inFlightBytes -= job.BudgetBytes;
            Monitor.PulseAll(m_budgetLock);
        }
        return true;
    }

    /// <summary>Blocks until a job finishes or <paramref name="timeout"/> passes.</summary>
    public void WaitForFinished(TimeSpan timeout) => m_finishedSignal.WaitOne(timeout);

    public void Dispose()
    {
        m_stop.Cancel();
        m_queue.CompleteAdding();
        bool allStopped = true;
        foreach (var thread in m_threads)
        {
            if (thread.Join(TimeSpan.FromSeconds(2))) continue;
            allStopped = false;
            Log.Warning($"{thread.Name} is still rasterizing at shutdown; leaving it to finish in the background.");
        }
        if (!allStopped) return; // a straggler still touches the queues
        m_queue.Dispose();
        m_finishedSignal.Dispose();
        m_stop.Dispose();
    }

    private void Run()
    {
        try
        {
            foreach (var job in m_queue.GetConsumingEnumerable(m_stop.Token))
            {
                Reserve(job);
                Execute(job);
                m_finished.Enqueue(job);
                m_finishedSignal.Set();
            }
        }
        catch (OperationCanceledException)
        {
            // Shutting down: queued jobs are abandoned.
        }
    }

    /// <summary>Waits until the job's pixels fit in the budget (a job alone always fits), then counts them in.</summary>
    private void Reserve(RasterJob job)
    {
        long bytes = (long)job.Width * job.Height * 4;
        lock (m_budgetLock)
        {
            while (m_inFlightBytes > 0 && m_inFlightBytes + bytes > m_budgetBytes && !m_stop.IsCancellationRequested)
                Monitor.Wait(m_budgetLock, 50);
            m_inFlightBytes += bytes;
            job.BudgetBytes = bytes;
        }
    }

    private void Execute(RasterJob job)
    {
        if (!m_isWanted(job))
        {
            job.Skipped = true;
            return;
        }
        try
        {
            job.Image = m_produce(job);
        }
        catch (Exception e)
        {
            Log.Error($"Rasterizing {job.Sprite} at {job.Width}x{job.Height} failed: {e}");
            job.Image = null;
        }
    }
}
