namespace Propwash.Game.Tests;

/// <summary>
/// Bytes a piece of work allocates on the calling thread, the least of several runs: the runtime's one-off work
/// (recompiling a hot method) can land on the thread once on a busy machine; a real allocation shows in every run.
/// </summary>
internal static class Allocation
{
    public static long LeastOf(int runs, Action work)
    {
        long least = long.MaxValue;
        for (int run = 0; run < runs; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
