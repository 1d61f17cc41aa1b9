/*
 * Drives the ad manager through scripted networks, which answer only when a test tells them to. A
 * test builds an AdsRig, lets game time pass with Wait until delayed loads and shows fall due,
 * gives a network's answer, and calls Settle so that the next frame handles it. Without that frame
 * the manager still holds its old state. The networks' load and show lists are mostly compared
 * whole and in order, so an extra request fails a test as surely as a missing one.
 */
using Propwash.Engine.Ads;
using Propwash.Engine.Core;
using Propwash.Game.Ads;
using Propwash.Game.Content;
using static Propwash.Game.Tests.Ads.AdsRig;

namespace Propwash.Game.Tests.Ads;

public class AdsManagerTests
{
    private static List<string> LoadsOf(AdsRig rig, string prefix) => rig.Primary.Loads.Where(l => l.StartsWith(prefix)).ToList();

    [Fact]
    public void Interstitial_units_fall_through_once_per_pass_and_unit_3_failing_ends_the_pass()
    {
        using var rig = new AdsRig();
        // The first load falls due about one game second after start: there is none at 0.9 and one
        // by 1.1.
        rig.Wait(0.9f);
        Assert.Empty(LoadsOf(rig, "house-interstitial"));
        rig.Wait(0.2f);
        Assert.Equal([I1], LoadsOf(rig, "house-interstitial"));
        rig.Primary.Load(I1, false);
        rig.Settle();
        Assert.Equal([I1, I2], LoadsOf(rig, "house-interstitial"));
        rig.Primary.Load(I2, false);
        rig.Settle();
        rig.Primary.Load(I3, false);
        rig.Settle();
        // Thirty idle seconds without a fourth load prove that the failure of unit 3 sets no retry
        // timer.
        rig.Wait(30);
        Assert.Equal([I1, I2, I3], LoadsOf(rig, "house-interstitial"));
        Assert.False(rig.Ads.IsInterstitialReady());
        rig.Ads.ShowInterstitialAd();
        Assert.False(rig.Ads.isCoverVisible);
        rig.Wait(1);
        Assert.Empty(rig.Primary.Shows);
    }

    [Fact]
    public void Rewarded_units_fall_through_the_same_way_and_a_close_from_unit_2_starts_again_at_unit_1()
    {
        using var rig = new AdsRig();
        var caller = RewardCounter.In(rig.World, "Caller");
        // Rewarded units start later than interstitials; by 4.1 seconds the first load has been
        // asked for.
        rig.Wait(4.1f);
        Assert.Equal([R1], LoadsOf(rig, "house-rewarded"));
        rig.Primary.Load(R1, false);
        rig.Settle();
        rig.Primary.Load(R2, true);
        rig.Settle();
        Assert.True(rig.Ads.IsRewardedReady());
        Assert.Equal([R1, R2], LoadsOf(rig, "house-rewarded"));

        rig.Ads.ShowRewardedAd(caller);
        rig.Wait(0.6f);
        Assert.Equal([R2], rig.Primary.Shows);
        // Unit 2 was the one on show, yet its close leads to R1 and not to R2 or R3: a new pass
        // begins at the top.
        rig.Primary.Ads[R2].Close();
        rig.Settle();
        Assert.Equal([R1, R2, R1], LoadsOf(rig, "house-rewarded"));
    }

    [Fact]
    public void Closing_an_interstitial_from_unit_3_loads_unit_1_again()
    {
        using var rig = new AdsRig();
        // The helper waits out the first load delay itself, then answers the units in order; each
        // false makes the manager ask for the next unit, so three answers are needed to reach unit
        // 3.
        rig.LoadInterstitialUnits(false, false, true);
        rig.Ads.ShowInterstitialAd();
        rig.Wait(0.6f);
        Assert.Equal([I3], rig.Primary.Shows);
        rig.Primary.Ads[I3].Open();
        rig.Primary.Ads[I3].Close();
        rig.Settle();
        Assert.Equal([I1, I2, I3, I1], LoadsOf(rig, "house-interstitial"));
    }

    public static TheoryData<bool, bool, bool, string> ShowOrder => new()
    {
        // unit 1 loaded, secondary loaded, unit 2 late fill → shown
        { true, true, false, I1 },
        { false, true, true, SecondaryInterstitial },
        { false, false, true, I2 },
        { false, false, false, I3 },
    };

    [Theory]
    [MemberData(nameof(ShowOrder))]
    public void The_interstitial_shown_is_primary_1_then_the_secondary_then_primary_2_then_3(bool unit1, bool secondary, bool unit2, string shown)
    {
        using var rig = new AdsRig(startSecondary: true);
        rig.Secondary.Answer(SecondaryInterstitial, secondary);
        rig.Settle();
        if (unit1) rig.LoadInterstitialUnits(true);
        else
        {
            // Unit 3 is only asked for once units 1 and 2 have failed. Loading unit 2 afterwards
            // leaves both 2 and 3 ready, so in the third row the order of preference alone decides
            // for I2.
            rig.LoadInterstitialUnits(false, false, true);
            if (unit2) rig.Primary.Load(I2, true);
        }
        rig.Settle();
        rig.Ads.ShowInterstitialAd();
        rig.Wait(0.6f);
        // Joining both networks' lists proves that exactly one advertisement was shown in total,
        // not just one per network.
        var all = rig.Primary.Shows.Concat(rig.Secondary.Shows).ToList();
        Assert.Equal([shown], all);
    }

    [Fact]
    public void The_cover_stands_for_half_a_real_second_while_time_is_stopped_and_falls_when_the_advertisement_opens()
    {
        using var rig = new AdsRig();
        rig.LoadInterstitialUnits(true);
        // With the scale at 0 game time stands still, so a delay counted in game time would never
        // end. The show is still missing after 0.4 seconds and there after 0.55, which places the
        // delay on real time.
        rig.World.Runtime.Time.Scale = 0;
        rig.Ads.ShowInterstitialAd();
        Assert.True(rig.Ads.isCoverVisible);
        rig.World.StepSeconds(0.4f);
        Assert.Empty(rig.Primary.Shows);
        rig.World.StepSeconds(0.15f);
        Assert.Equal([I1], rig.Primary.Shows);
        Assert.True(rig.Ads.isCoverVisible);

        // The answer comes from the network's thread; nothing changes until the main thread handles it.
        rig.Primary.Ads[I1].Open();
        Assert.True(rig.Ads.isCoverVisible);
        rig.Settle();
        Assert.False(rig.Ads.isCoverVisible);
        // The scripted network must have answered from another thread, or the check that the cover
        // waits for the next frame would prove nothing.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, rig.Primary.AnswerThreads);
    }

    [Fact]
    public void A_second_request_that_finds_nothing_left_to_show_takes_its_cover_down_at_once()
    {
        using var rig = new AdsRig();
        rig.LoadInterstitialUnits(true);
        rig.Ads.ShowInterstitialAd();
        // Both requests are made while unit 1 is still loaded. When the delay ends, the first uses
        // the unit up and the second finds nothing, so the cover comes down although Open was
        // never raised.
        rig.Ads.ShowInterstitialAd();
        rig.Wait(0.6f);
        Assert.Equal([I1], rig.Primary.Shows);
        Assert.False(rig.Ads.isCoverVisible);
    }

    [Fact]
    public void The_reward_goes_once_on_the_main_thread_to_the_caller_whose_request_really_showed()
    {
        using var rig = new AdsRig();
        var first = RewardCounter.In(rig.World, "First");
        var second = RewardCounter.In(rig.World, "Second");
        rig.Ads.ShowRewardedAd(first);
        rig.Wait(1);
        // Nothing was loaded at the time of this request, so the caller was not kept as listener
        // and cannot collect a later reward.
        Assert.Null(AdsManager.rewardListener);

        // Together with the second already waited this makes 4.2, past the first rewarded load at
        // about 4.
        rig.Wait(3.2f);
        rig.Primary.Load(R1, true);
        rig.Settle();
        rig.Ads.ShowRewardedAd(first);
        rig.Wait(0.6f);
        Assert.Same(first, AdsManager.rewardListener);
        // Nothing is ready any more: the second caller's request is dropped and the listener stays.
        rig.Ads.ShowRewardedAd(second);
        rig.Wait(0.6f);
        Assert.Same(first, AdsManager.rewardListener);

        rig.Primary.Ads[R1].Earn();
        // The reward has been raised on the network's side but no frame has run, so the caller has
        // nothing yet.
        Assert.Equal(0, first.Rewards);
        rig.Settle();
        rig.Primary.Ads[R1].Close();
        rig.Settle();
        Assert.Equal(1, first.Rewards);
        Assert.Equal(0, second.Rewards);
        Assert.Equal([Environment.CurrentManagedThreadId], first.Threads);

        // The close above made the manager ask for unit 1 again; this answers that load and makes
        // the second caller's request one that can show.
        rig.Primary.Load(R1, true);
        rig.Settle();
        rig.Ads.ShowRewardedAd(second);
        rig.Wait(0.6f);
        rig.Primary.Ads[R1].Earn();
        rig.Settle();
        // The first caller stays at 1: a new successful request replaces the listener and does not
        // add to it.
        Assert.Equal((1, 1), (first.Rewards, second.Rewards));
    }

    [Fact]
    public void A_rewarded_advertisement_that_fails_to_show_pays_nothing_and_takes_the_cover_down()
    {
        using var rig = new AdsRig();
        var caller = RewardCounter.In(rig.World, "Caller");
        rig.Wait(4.1f);
        rig.Primary.Load(R1, true);
        rig.Settle();
        rig.Ads.ShowRewardedAd(caller);
        rig.Wait(0.6f);
        // The show is refused after the request was accepted, when the caller is already the
        // listener; the failure must clear the cover without paying.
        rig.Primary.Ads[R1].FailShow();
        rig.Settle();
        Assert.False(rig.Ads.isCoverVisible);
        Assert.Equal(0, caller.Rewards);
    }

    [Fact]
    public void The_secondary_interstitial_is_polled_every_8_seconds_and_its_rewarded_placement_after_8()
    {
        using var rig = new AdsRig(startPrimary: false, startSecondary: true);
        // The secondary interstitial is asked for as soon as its network has started, without a
        // first delay.
        Assert.Equal([SecondaryInterstitial], rig.Secondary.Loads);
        rig.Secondary.Answer(SecondaryInterstitial, false);
        rig.Wait(7.8f);
        Assert.Equal([SecondaryInterstitial], rig.Secondary.Loads);
        rig.Wait(0.4f);
        // Both loads fall due around the 8 second mark, and sorting the list keeps the test free
        // of the order in which they ran.
        Assert.Equal([SecondaryInterstitial, SecondaryInterstitial, SecondaryRewarded], rig.Secondary.Loads.Order());
        // Loading: the next poll asks nothing.
        rig.Wait(8);
        Assert.Equal(3, rig.Secondary.Loads.Count);
        // Only an answered load frees the placement for the next poll. The count stayed at 3
        // through the poll at about 16 seconds, and after this failure the one at about 24 raises
        // it to 4.
        rig.Secondary.Answer(SecondaryInterstitial, false);
        rig.Wait(8);
        Assert.Equal(4, rig.Secondary.Loads.Count);
    }

    [Fact]
    public void A_skipped_secondary_video_pays_nothing_and_stays_loaded_a_completed_one_pays_once()
    {
        using var rig = new AdsRig(startPrimary: false, startSecondary: true);
        var caller = RewardCounter.In(rig.World, "Caller");
        rig.Wait(8.1f);
        rig.Secondary.Answer(SecondaryRewarded, true);
        rig.Settle();

        rig.Ads.ShowRewardedAd(caller);
        rig.Wait(0.6f);
        rig.Secondary.Start(SecondaryRewarded);
        rig.Secondary.Complete(SecondaryRewarded, ShowCompletionState.Skipped);
        rig.Settle();
        Assert.False(rig.Ads.isCoverVisible);
        Assert.Equal(0, caller.Rewards);
        // A skip leaves the placement loaded, so the second request below can show it again
        // without a new load; completion is what clears the flag.
        Assert.True(rig.Ads.isSecondaryRewardedLoaded);

        rig.Ads.ShowRewardedAd(caller);
        rig.Wait(0.6f);
        Assert.Equal([SecondaryRewarded, SecondaryRewarded], rig.Secondary.Shows);
        rig.Secondary.Complete(SecondaryRewarded, ShowCompletionState.Completed);
        rig.Settle();
        Assert.Equal(1, caller.Rewards);
        Assert.False(rig.Ads.isSecondaryRewardedLoaded);
        Assert.Equal([Environment.CurrentManagedThreadId], caller.Threads);
    }

    [Fact]
    public void Banners_hide_each_other_and_nothing_shows_before_the_primary_network_started()
    {
        using var rig = new AdsRig(startPrimary: false, startSecondary: true);
        rig.Wait(4.1f);
        Assert.Contains("load", rig.Secondary.BannerLog);
        rig.Secondary.AnswerBanner();
        rig.Settle();
        rig.Ads.ShowBannerAd();
        Assert.Empty(rig.Primary.Banners);
        // The secondary banner is loaded and could be shown, but a request made before the primary
        // network has started is dropped for both networks.
        Assert.DoesNotContain("show", rig.Secondary.BannerLog);

        rig.Primary.Start();
        rig.Settle();
        rig.Ads.ShowBannerAd();
        var banner = Assert.Single(rig.Primary.Banners);
        // The primary banner failing to load is what brings up the secondary one, which was
        // answered earlier and stands ready.
        banner.Answer(false);
        rig.Settle();
        rig.Settle();
        Assert.Contains("show", rig.Secondary.BannerLog);
        Assert.False(banner.Visible);

        rig.Ads.ShowBannerAd();
        var second = rig.Primary.Banners[1];
        // Emptying the log first makes the final comparison exact: the primary banner's success
        // causes one hide and no further show.
        rig.Secondary.BannerLog.Clear();
        second.Answer(true);
        rig.Settle();
        Assert.True(second.Visible);
        Assert.Equal(["hide"], rig.Secondary.BannerLog);
    }

    [Fact]
    public void The_banner_is_held_hidden_while_a_mission_is_flown_and_returns_on_its_screens()
    {
        using var rig = new AdsRig();
        // An empty scene under the mission's number is enough here, because the rule is exercised
        // through the scene number and the time scale alone.
        rig.World.Runtime.Scenes.Register(GameScenes.Mission, "Mission", _ => { });
        rig.World.Runtime.Scenes.LoadNow(GameScenes.Mission);
        rig.Settle();
        rig.Ads.ShowBannerAd();
        Assert.Empty(rig.Primary.Banners);
        // The request made in flight created no banner but was remembered: stopping time brings
        // one up without a second call. From then on the same banner is hidden at scale 1 and
        // shown again at 0.
        rig.World.Runtime.Time.Scale = 0;
        rig.Settle();
        var banner = Assert.Single(rig.Primary.Banners);
        banner.Answer(true);
        rig.Settle();
        Assert.True(banner.Visible);
        rig.World.Runtime.Time.Scale = 1;
        rig.Settle();
        Assert.False(banner.Visible);
        rig.World.Runtime.Time.Scale = 0;
        rig.Settle();
        Assert.True(banner.Visible);
    }
}
