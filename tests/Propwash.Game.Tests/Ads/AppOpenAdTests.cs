/*
 * Tests the advertisement shown when the app returns to the foreground. App state changes are
 * raised on the scripted primary network and handled a frame later by Settle; a return either
 * shows a fresh loaded unit or asks for one. The age of a unit is measured on the rig's movable
 * clock, which is separate from the game time that Wait passes, so hours can go by without running
 * frames.
 */
using Propwash.Engine.Ads;
using static Propwash.Game.Tests.Ads.AdsRig;

namespace Propwash.Game.Tests.Ads;

public class AppOpenAdTests
{
    private static int LoadsOf(AdsRig rig, string unit) => rig.Primary.Loads.Count(l => l == unit);

    /// <summary>The first app-open load (12 game seconds after start-up) answered for unit 1.</summary>
    private static AdsRig WithUnit1(bool fills)
    {
        var rig = new AdsRig();
        rig.Wait(12.1f);
        // This guards the start of the tests that use the helper: one load is pending, so the
        // answer below belongs to it.
        Assert.Equal(1, LoadsOf(rig, A1));
        rig.Primary.AnswerAppOpen(A1, fills);
        rig.Settle();
        return rig;
    }

    private static void ComeBack(AdsRig rig, AppState state = AppState.Foreground)
    {
        rig.Primary.ChangeAppState(state);
        rig.Settle();
    }

    /// <summary>
    /// The limit itself counts as expired. At 239 minutes the unit is shown and the load count
    /// stays 1; at 240 nothing is shown and unit 1 is loaded a second time.
    /// </summary>
    [Theory]
    [InlineData(239, true)]
    [InlineData(240, false)]
    public void An_app_open_advertisement_is_fresh_for_four_hours(int minutes, bool shown)
    {
        using var rig = WithUnit1(fills: true);
        rig.Clock.Advance(TimeSpan.FromMinutes(minutes));
        ComeBack(rig);
        Assert.Equal(shown ? [A1] : [], rig.Primary.Shows);
        Assert.Equal(shown ? 1 : 2, LoadsOf(rig, A1));
    }

    [Fact]
    public void With_unit_1_expired_unit_2_is_shown_and_its_dismissal_loads_unit_1_again()
    {
        using var rig = WithUnit1(fills: true);
        rig.Clock.Advance(TimeSpan.FromHours(5));
        // This return finds a five-hour-old unit, so it shows nothing and only starts a new load,
        // which the next line fails to bring unit 2 into play.
        ComeBack(rig);
        rig.Primary.AnswerAppOpen(A1, false);
        rig.Settle();
        Assert.Equal(1, LoadsOf(rig, A2));
        rig.Primary.AnswerAppOpen(A2, true);
        rig.Settle();

        ComeBack(rig);
        Assert.Equal([A2], rig.Primary.Shows);
        rig.Primary.AppOpens[A2].Dismiss();
        rig.Settle();
        Assert.True(rig.Primary.AppOpens[A2].Destroyed);
        Assert.Equal(A1, rig.Primary.Loads[^1]);
        // The dismissal starts again from unit 1 and does not refill the unit that was shown.
        Assert.Equal(1, LoadsOf(rig, A2));
    }

    [Fact]
    public void Going_to_the_background_shows_and_loads_nothing()
    {
        using var rig = WithUnit1(fills: true);
        int loads = rig.Primary.Loads.Count;
        ComeBack(rig, AppState.Background);
        rig.Wait(1);
        Assert.Empty(rig.Primary.Shows);
        Assert.Equal(loads, rig.Primary.Loads.Count);
    }

    [Fact]
    public void Returning_while_unit_1_is_loading_starts_no_second_load()
    {
        using var rig = new AdsRig();
        rig.Wait(12.1f);
        // The first load is left unanswered, so both returns meet a unit that is still loading.
        ComeBack(rig);
        ComeBack(rig);
        Assert.Equal(1, LoadsOf(rig, A1));
        Assert.Empty(rig.Primary.Shows);
    }

    [Fact]
    public void Unit_1_failing_loads_unit_2_and_unit_3_failing_schedules_nothing()
    {
        using var rig = WithUnit1(fills: false);
        Assert.Equal(1, LoadsOf(rig, A2));
        rig.Primary.AnswerAppOpen(A2, false);
        rig.Settle();
        rig.Primary.AnswerAppOpen(A3, false);
        rig.Settle();
        int loads = rig.Primary.Loads.Count;
        rig.Wait(60);
        Assert.Equal(loads, rig.Primary.Loads.Count);
    }

    [Fact]
    public void A_failed_presentation_discards_the_advertisement_and_loads_unit_1()
    {
        using var rig = WithUnit1(fills: true);
        ComeBack(rig);
        rig.Primary.AppOpens[A1].FailToPresent();
        rig.Settle();
        Assert.True(rig.Primary.AppOpens[A1].Destroyed);
        Assert.Equal(2, LoadsOf(rig, A1));
    }

    [Fact]
    public void Before_the_primary_network_started_a_return_only_loads_unit_1_once()
    {
        using var rig = new AdsRig(startPrimary: false);
        // No twelve-second wait has passed, so the load comes from the return itself; the second
        // return finds it pending and adds none.
        ComeBack(rig);
        ComeBack(rig);
        Assert.Equal([A1], rig.Primary.Loads);
        rig.Primary.AnswerAppOpen(A1, true);
        rig.Settle();
        ComeBack(rig);
        // Even a loaded unit is held back while the primary network has not started.
        Assert.Empty(rig.Primary.Shows);
    }
}
