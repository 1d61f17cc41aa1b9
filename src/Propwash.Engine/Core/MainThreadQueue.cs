using System.Collections.Concurrent;

namespace Propwash.Engine.Core;

/// <summary>
/// The one way from another thread into the game (Runtime.MainThread): any thread may <see cref="Post"/> an
/// action; the frame runs every action queued before it began, first thing, on the main thread, in the order
/// they were posted. Game state is never touched from the other thread itself.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queued = new();

    public void Post(Action action) => queued.Enqueue(action);

    /// <summary>Runs what was queued when the call began; actions they post wait for the next frame.</summary>
    internal void RunQueued()
    {
        for (int n = queued.Count; n > 0 && queued.TryDequeue(out var action); n--) action();
    }
}
