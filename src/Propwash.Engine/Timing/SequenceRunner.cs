using Propwash.Engine.Core;

namespace Propwash.Engine.Timing;

/// <summary>Resumes every running sequence once per frame, in the order they were started.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = new();
    private readonly GameClock clock;

    internal SequenceRunner(GameClock clock) { this.clock = clock; }

    public int Count => running.Count;

    internal Sequence Start(Component owner, IEnumerator<Wait> routine)
    {
        var s = new Sequence(owner, routine);
        if (Advance(s)) running.Add(s);
        return s;
    }

    internal void Stop(Sequence s) => s.IsRunning = false;

    internal void ResumeAll()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = running[i];
            if (!s.IsRunning) continue;
            if (!StillOwned(s)) { s.IsRunning = false; continue; }
            bool due = s.WaitKind switch
            {
                Wait.Kind.GameSeconds => clock.GameTime >= s.ResumeAt,
                Wait.Kind.RealSeconds => clock.RealTime >= s.ResumeAt,
                _ => true,
            };
            if (due) Advance(s);
        }
        running.RemoveAll(static s => !s.IsRunning);
    }

    private static bool StillOwned(Sequence s)
    {
        var o = s.Owner.SceneObject;
        return !s.Owner.IsDestroyed && o.ActiveInHierarchy && o.ActivationEpoch == s.Epoch;
    }

    private bool Advance(Sequence s)
    {
        if (!s.IsRunning) return false;
        if (!s.Routine.MoveNext())
        {
            s.IsRunning = false;
            return false;
        }
        var w = s.Routine.Current;
        s.WaitKind = w.What;
        s.ResumeAt = w.What switch
        {
            Wait.Kind.GameSeconds => clock.GameTime + w.Seconds,
            Wait.Kind.RealSeconds => clock.RealTime + w.Seconds,
            _ => 0,
        };
        return s.IsRunning;
    }

    internal void Clear() => running.Clear();
}
