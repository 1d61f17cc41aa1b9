using Propwash.Engine.Audio;

namespace Propwash.Game.Content.Sounds;

/// <summary>
/// The three music tracks, composed once per process on one background thread and then kept in memory for every
/// runtime (never written to disk). Composing starts with the first call to <see cref="Tracks"/> and holds up no
/// frame but for one collection at its end: a player asks for a track's task and starts it when it has arrived. The menu theme comes first (it is
/// wanted a few seconds after start-up), then the briefing, then the flying track; one after another, in one
/// working array, so only one track's working samples are held at a time and the other cores stay free for the game.
/// </summary>
public static class MusicLibrary
{
    private static readonly Lazy<Composed> Started = new(Compose, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The tracks of this process, composing until each task completes.</summary>
    public static Composed Tracks => Started.Value;

    /// <summary>Blocks until every track is composed (or failed): for runs that go faster than real time.</summary>
    public static void WaitUntilComposed()
    {
        var t = Tracks;
        try { Task.WaitAll(t.Menu, t.Briefing, t.Flight); }
        catch (AggregateException) { }
    }

    public sealed record Composed(Task<AudioClip> Menu, Task<AudioClip> Briefing, Task<AudioClip> Flight);

    private static Composed Compose()
    {
        var menu = new TaskCompletionSource<AudioClip>(TaskCreationOptions.RunContinuationsAsynchronously);
        var briefing = new TaskCompletionSource<AudioClip>(TaskCreationOptions.RunContinuationsAsynchronously);
        var flight = new TaskCompletionSource<AudioClip>(TaskCreationOptions.RunContinuationsAsynchronously);
        var composer = new Thread(() =>
        {
            var store = new SampleStore();
            Deliver(menu, () => MusicSynth.Menu(store));
            Deliver(briefing, () => MusicSynth.Briefing(store));
            Deliver(flight, () => MusicSynth.Flight(store));
            // Composing leaves megabytes of large-object garbage between the tracks, which a steady game would not
            // collect for minutes: one compacting collection gives it back (a pause of 10-20 ms, once).
            store = null;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        })
        {
            IsBackground = true,
            Name = "Music composer",
            Priority = ThreadPriority.BelowNormal,
        };
        composer.Start();
        return new Composed(menu.Task, briefing.Task, flight.Task);
    }

    private static void Deliver(TaskCompletionSource<AudioClip> track, Func<AudioClip> compose)
    {
        try { track.SetResult(compose()); }
        catch (Exception e) { track.SetException(e); }
    }
}
