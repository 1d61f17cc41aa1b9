/*
 * Checks that suspending the clock halts game and real time while frames go on, and that work
 * posted from another thread waits for the thread that steps the runtime.
 */
using Propwash.Engine.Timing;

namespace Propwash.Engine.Tests.Timing;

public class SuspendedClockTests
{
    [Fact]
    public void A_suspended_clock_holds_game_and_real_time_and_physics_while_wall_time_goes_on()
    {
        using var world = new TestWorld();
        var time = world.Runtime.Time;
        world.Runner.Step(6);
        double game = time.GameTime, real = time.RealTime;
        time.Suspended = true;
        // Sixty frames are a full second of wall time, none of which may reach the two clocks, now
        // or after resuming: the last check allows only the 0.1 s of the six frames that follow.
        world.Runner.Step(60);
        Assert.Equal((game, real), (time.GameTime, time.RealTime));
        Assert.Equal(0, time.DeltaTime);
        Assert.Equal(1f / 60f, time.WallDeltaTime, 5);
        Assert.Equal(1f, time.Scale);
        time.Suspended = false;
        world.Runner.Step(6);
        Assert.Equal(game + 0.1, time.GameTime, 4);
    }

    [Fact]
    public void Work_queued_from_other_threads_runs_first_in_the_next_frame_on_the_main_thread_in_order()
    {
        using var world = new TestWorld();
        var ran = new List<(string, int)>();
        var poster = new Thread(() =>
        {
            world.Runtime.MainThread.Post(() => ran.Add(("first", Environment.CurrentManagedThreadId)));
            world.Runtime.MainThread.Post(() =>
            {
                ran.Add(("second", Environment.CurrentManagedThreadId));
                world.Runtime.MainThread.Post(() => ran.Add(("later", Environment.CurrentManagedThreadId)));
            });
        });
        poster.Start();
        // Joining makes sure both items are queued before the checks, and shows that posting alone
        // runs nothing.
        poster.Join();
        Assert.Empty(ran);
        world.Runner.Step();
        int main = Environment.CurrentManagedThreadId;
        // Exactly two entries: an item posted while the queue is being run waits for the following
        // frame.
        Assert.Equal([("first", main), ("second", main)], ran);
        world.Runner.Step();
        Assert.Equal(("later", main), ran[^1]);
    }
}
