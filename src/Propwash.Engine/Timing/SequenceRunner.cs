using Propwash.Engine.Core;
using Propwash.Engine.Diagnostics;

namespace Propwash.Engine.Timing;

/// <summary>
/// Resumes every running sequence once per frame, in the order they were started. A sequence ends when its
/// routine finishes, when it is stopped, or when its object is switched off or destroyed; its routine is then
/// disposed, so <c>finally</c> blocks run.
/// </summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = new();
    private readonly GameClock clock;
    private readonly Log log;

    internal SequenceRunner(GameClock clock, Log log) { this.clock = clock; this.log = log; }

    /// <summary>Sequences running now.</summary>
    public int Count => running.Count;

    internal Sequence Start(Component owner, IEnumerator<Wait> routine)
    {
        var s = new Sequence(owner, routine);
        if (!StillOwned(s))
        {
            log.Line($"A sequence of {owner.GetType().Name} on \"{owner.SceneObject.Name}\" was not started: the object is switched off or destroyed");
            End(s);
            return s;
        }
        if (Advance(s)) running.Add(s);
        return s;
    }

    internal void Stop(Sequence s) => End(s);

    internal void ResumeAll()
    {
        int count = running.Count;
        for (int i = 0; i < count && i < running.Count; i++)
        {
            var s = running[i];
            if (!s.IsRunning) continue;
            if (!StillOwned(s)) { End(s); continue; }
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
            End(s);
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

    private static void End(Sequence s)
    {
        if (!s.IsRunning) return;
        s.IsRunning = false;
        s.Routine.Dispose();
    }

    /// <summary>After a scene load: ends the sequences of objects that did not survive it.</summary>
    internal void Clear()
    {
        for (int i = 0; i < running.Count; i++)
            if (!StillOwned(running[i])) End(running[i]);
        running.RemoveAll(static s => !s.IsRunning);
    }
}
