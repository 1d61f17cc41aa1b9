/*
 * Checks that WorkCrew spreads the numbered items of a job over the caller and its helpers, and
 * that Run returns only when the job is finished. The delegate given at construction serves all
 * jobs of a crew, so the tests reset or change the variables it captures between runs.
 */
using Propwash.Engine.Physics;

namespace Propwash.Engine.Tests.Physics;

public class WorkCrewTests
{
    [Fact]
    public void EveryItemOfEveryJobRunsExactlyOnceBeforeTheJobReturns()
    {
        var runs = new int[3000];
        using var crew = new WorkCrew((i, _) => Interlocked.Increment(ref runs[i]), helpers: 3);
        // Sizes up and down, so helpers that wake late meet a job other than the one they were woken for.
        for (int job = 0; job < 400; job++)
        {
            int items = job % 7 == 0 ? 3000 : 33 + job * 37 % 900;
            Array.Clear(runs);
            crew.Run(items);
            // Slots past the job's size must stay 0, which catches items left over from a larger
            // job before it.
            for (int i = 0; i < runs.Length; i++)
                Assert.True(runs[i] == (i < items ? 1 : 0), $"job {job}: item {i} ran {runs[i]} times");
        }
    }

    [Fact]
    public void AJobOfFewerItemsThanAreSharedRunsOnTheCallerAlone()
    {
        var workers = new int[600];
        // Stores worker + 1 so that 0 can mean "never ran"; the expected 1 is therefore worker 0.
        using var crew = new WorkCrew((i, worker) => workers[i] = worker + 1, helpers: 3, fewestShared: 500);
        crew.Run(499);
        Assert.All(workers[..499], w => Assert.Equal(1, w));
        Assert.All(workers[499..], w => Assert.Equal(0, w));
    }

    [Fact]
    public void AFaultInAnItemReachesTheCallerAndTheCrewWorksOn()
    {
        int ran = 0;
        bool fail = true;
        using var crew = new WorkCrew((i, _) =>
        {
            if (fail && i == 500) throw new InvalidOperationException("item 500");
            Interlocked.Increment(ref ran);
        }, helpers: 2);
        // Throws matches the exact type, so the fault has to arrive unwrapped.
        Assert.Equal("item 500", Assert.Throws<InvalidOperationException>(() => crew.Run(1000)).Message);
        fail = false;
        ran = 0;
        crew.Run(1000);
        Assert.Equal(1000, ran);
    }
}
