/*
 * Keeps a list of pending calls, each tied to a component and a due point in game time. Schedule
 * turns the operation name into a delegate through a cached reflection lookup, and RunDue invokes
 * what has come due. Cancel only marks entries; RunDue removes them after its pass, so a running
 * call can schedule or cancel others without disturbing the walk.
 */
using System.Reflection;
using Propwash.Engine.Core;
using Propwash.Engine.Diagnostics;

namespace Propwash.Engine.Timing;

/// <summary>
/// Calls of a component's own parameterless operation by name after a delay in game seconds, once or repeating.
/// A call whose component has been destroyed is dropped; an unknown name is logged once and ignored.
/// </summary>
public sealed class DelayedCalls
{
    private sealed class Entry
    {
        public required Component Owner;
        public required string Operation;
        public required Action Call;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly List<Entry> entries = new();
    private readonly HashSet<(Type, string)> reported = new();
    private readonly GameClock clock;
    private readonly Log log;

    internal DelayedCalls(GameClock clock, Log log) { this.clock = clock; this.log = log; }

    internal void Schedule(Component owner, string operation, float delay, float interval)
    {
        var method = Find(owner.GetType(), operation);
        if (method is null)
        {
            if (reported.Add((owner.GetType(), operation)))
                log.Line($"No operation \"{operation}\" on {owner.GetType().Name} to call later");
            return;
        }
        entries.Add(new Entry
        {
            Owner = owner,
            Operation = operation,
            Call = method.CreateDelegate<Action>(owner),
            Due = clock.GameTime + delay,
            Interval = interval,
        });
    }

    internal void Cancel(Component owner, string operation)
    {
        foreach (var e in entries)
            if (e.Owner == owner && e.Operation == operation) e.Cancelled = true;
    }

    internal void RunDue()
    {
        // The count is taken up front, so an entry added by a running call waits for the next
        // pass, even with zero delay.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (clock.GameTime < e.Due) continue;
            // Rescheduled before the call, so a Cancel made inside it still holds. With Due 10 and
            // Interval 0.5, running at 10.2 gives 10.5; running at 12 gives 12, so missed repeats
            // are not replayed.
            if (e.Interval > 0) e.Due = Math.Max(e.Due + e.Interval, clock.GameTime);
            else e.Cancelled = true;
            e.Call();
        }
        entries.RemoveAll(static e => e.Cancelled);
    }

    internal void Clear() => entries.RemoveAll(static e => e.Owner.IsDestroyed);

    private static MethodInfo? Find(Type type, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((type, name), out var m)) return m;
            m = null;
            // Reflection does not return a base class's private methods, so each level is searched
            // by itself, most derived first.
            for (var t = type; t is not null && m is null; t = t.BaseType)
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            // Only a void method fits Action; a failed lookup is cached as null too.
            if (m is not null && m.ReturnType != typeof(void)) m = null;
            Methods[(type, name)] = m;
            return m;
        }
    }
}
