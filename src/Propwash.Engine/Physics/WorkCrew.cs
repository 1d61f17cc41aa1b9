using System.Runtime.ExceptionServices;

namespace Propwash.Engine.Physics;

/// <summary>
/// A few threads of the physics world's own that run the items of one job beside the calling thread, which returns
/// when every item is done. A run allocates nothing. The work must touch only what no other item writes; the
/// caller applies the results afterwards, in order, so what the job decides does not depend on the threads.
/// The threads start with the first run and end with <see cref="Dispose"/>.
/// </summary>
internal sealed class WorkCrew : IDisposable
{
    /// <summary>Items taken at a time: few enough to share the work out, enough to keep the counter quiet.</summary>
    private const int Batch = 32;

    private readonly Action<int, int> work;
    private readonly int helpers;
    private readonly int fewestShared;
    private readonly SemaphoreSlim go = new(0);
    private Thread[]? threads;
    /// <summary>The job's number (high half) and its next item (low half): a helper that wakes late, after its own
    /// job ended, sees from the number it drew that the items are not its job's.</summary>
    private long ticket;
    /// <summary>The job's number (high half) and its item count (low half), written before <see cref="ticket"/>.</summary>
    private long job;
    private int finished;
    private volatile bool stopping;
    private Exception? fault;

    /// <param name="work">Called with an item's index and the number of the thread (0 = the caller) running it.</param>
    /// <param name="helpers">Threads besides the caller.</param>
    /// <param name="fewestShared">
    /// Jobs of fewer items run on the caller alone: waking the helpers takes tens of microseconds, and on a busy
    /// machine a helper put off in the middle of its batch holds the caller up.
    /// </param>
    public WorkCrew(Action<int, int> work, int helpers, int fewestShared = Batch + 1)
    {
        this.work = work;
        this.helpers = Math.Max(0, helpers);
        this.fewestShared = Math.Max(fewestShared, Batch + 1);
    }

    /// <summary>Threads that may run items at once, the caller included (the size of per-thread scratch).</summary>
    public int Width => helpers + 1;

    /// <summary>
    /// Runs items 0 … <paramref name="items"/> − 1 and returns when all are done; a fault in any is thrown here.
    /// The caller takes items too and waits only for items a helper has begun, never for a helper still asleep
    /// (on a busy machine one may wake late; it then finds the work gone).
    /// </summary>
    public void Run(int items)
    {
        if (items <= 0) return;
        if (helpers == 0 || items < fewestShared)
        {
            for (int i = 0; i < items; i++) work(i, 0);
            return;
        }
        if (threads is null) Start();
        fault = null;
        Volatile.Write(ref finished, 0);
        long number = (Volatile.Read(ref job) >> 32) + 1;
        Volatile.Write(ref job, number << 32 | (uint)items);
        Volatile.Write(ref ticket, number << 32);
        go.Release(helpers);
        Drain(0);
        var wait = new SpinWait();
        while (Volatile.Read(ref finished) < items) wait.SpinOnce(sleep1Threshold: -1);
        if (fault is { } f) ExceptionDispatchInfo.Throw(f);
    }

    private void Start()
    {
        threads = new Thread[helpers];
        for (int k = 0; k < helpers; k++)
        {
            int worker = k + 1;
            threads[k] = new Thread(() => Serve(worker)) { IsBackground = true, Name = "Physics sweeps" };
            threads[k].Start();
        }
    }

    private void Serve(int worker)
    {
        while (true)
        {
            go.Wait();
            if (stopping) return;
            Drain(worker);
        }
    }

    /// <summary>Takes batches until none is left; a batch that faults still counts as finished, and its fault is kept.</summary>
    private void Drain(int worker)
    {
        while (true)
        {
            long drawn = Interlocked.Add(ref ticket, Batch) - Batch;
            long current = Volatile.Read(ref job);
            int first = (int)drawn, total = (int)current;
            if (drawn >> 32 != current >> 32 || first >= total) return;
            int last = Math.Min(first + Batch, total);
            try
            {
                for (int i = first; i < last; i++) work(i, worker);
            }
            catch (Exception e)
            {
                fault = e;
            }
            Interlocked.Add(ref finished, last - first);
        }
    }

    public void Dispose()
    {
        if (threads is null) return;
        stopping = true;
        go.Release(helpers);
        foreach (var t in threads) t.Join();
        threads = null;
    }
}
