using System.Diagnostics;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// A house network's own thread: answers posted with a delay are raised on it, in order of their due time (posting
/// order among equal ones), as a real network reports from threads of its own. The thread ends when nothing is
/// pending and starts again with the next post.
/// </summary>
internal sealed class HouseWorker
{
    private readonly object gate = new();
    private readonly List<(long Due, Action Answer)> pending = new();
    private readonly string name;
    private bool threadRunning;
    private bool answering;

    public HouseWorker(string name) { this.name = name; }

    public void Post(float delaySeconds, Action answer)
    {
        long due = Stopwatch.GetTimestamp() + (long)(Math.Max(0, delaySeconds) * Stopwatch.Frequency);
        lock (gate)
        {
            int at = pending.Count;
            while (at > 0 && pending[at - 1].Due > due) at--;
            pending.Insert(at, (due, answer));
            Monitor.PulseAll(gate);
            if (threadRunning) return;
            threadRunning = true;
        }
        new Thread(Run) { IsBackground = true, Name = name }.Start();
    }

    /// <summary>Blocks until every posted answer has been raised (tests, with no latency).</summary>
    public void WaitIdle()
    {
        lock (gate)
            while (pending.Count > 0 || answering) Monitor.Wait(gate);
    }

    private void Run()
    {
        while (true)
        {
            Action answer;
            lock (gate)
            {
                while (true)
                {
                    if (pending.Count == 0)
                    {
                        threadRunning = false;
                        Monitor.PulseAll(gate);
                        return;
                    }
                    long wait = pending[0].Due - Stopwatch.GetTimestamp();
                    if (wait <= 0) break;
                    Monitor.Wait(gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency));
                }
                answer = pending[0].Answer;
                pending.RemoveAt(0);
                answering = true;
            }
            try { answer(); }
            finally
            {
                lock (gate)
                {
                    answering = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}
