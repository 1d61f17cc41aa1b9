/*
 * Runs the ad manager over the house networks, which answer from their own threads and put real
 * cards on the screen. HouseWorld waits for those threads before each frame, so the results are
 * repeatable. Tests start from a manager five seconds in, request an advertisement, wait for its
 * card with CardShows and then let its countdown run or close it early. The quick settings open
 * the close button after 1 second and pay the reward after 2.
 */
using Propwash.Engine.Ads;
using Propwash.Game.Ads;
using Propwash.Game.Content.Ads;

namespace Propwash.Game.Tests.Ads;

public class HouseAdsTests
{
    /// <summary>An ad manager in a plain scene over the house networks, 5 game seconds in: both formats loaded.</summary>
    private static (HouseWorld, AdsManager, RewardCounter) Started(HouseAdSettings? settings = null)
    {
        var h = new HouseWorld(settings);
        h.World.Load(scene => AdsKit.Place(scene));
        var caller = RewardCounter.In(h.World, "Caller");
        // Five seconds cover the first interstitial load at about 1 and the first rewarded load at
        // about 4.
        h.Seconds(5);
        return (h, AdsManager.instance!, caller);
    }

    [Fact]
    public void Every_answer_comes_from_a_thread_of_the_network_and_is_handled_on_the_main_thread()
    {
        using var h = new HouseWorld();
        var network = h.World.Runtime.Platform.PrimaryAds!;
        var threads = new List<int>();
        // The first half uses the network alone, without a manager, to show that the raw event
        // does arrive on another thread; the second half then finds the reward on the main thread.
        var ad = network.CreateInterstitial("x");
        ad.Loaded += () => threads.Add(Environment.CurrentManagedThreadId);
        ad.Load(AdsManager.BuildAdRequest());
        h.Houses.WaitIdle();
        Assert.True(ad.IsLoaded);
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(threads));

        var (world, ads, caller) = Started();
        // The deconstructed world is not disposed by itself, so it is bound to a using variable
        // that ends with the test.
        using var _ = world;
        Assert.True(ads.IsInterstitialReady() && ads.IsRewardedReady());
        ads.ShowRewardedAd(caller);
        Assert.True(world.CardShows());
        world.Seconds(2.2f);
        Assert.Equal([Environment.CurrentManagedThreadId], caller.Threads);
    }

    [Fact]
    public void A_rewarded_card_pays_only_when_watched_to_the_end_and_closing_early_earns_nothing()
    {
        var (h, ads, caller) = Started();
        using var _ = h;
        ads.ShowRewardedAd(caller);
        Assert.True(h.CardShows());
        var card = h.Card!;
        Assert.Equal(HouseCardKind.Rewarded, card.kind);
        Assert.True(h.World.Runtime.Time.Suspended);
        // Closing after 1 of the 2 seconds earns nothing, yet it still removes the card and
        // releases the suspended game time.
        h.Seconds(1);
        card.Close();
        h.Seconds(0.5f);
        Assert.Null(h.Card);
        Assert.False(h.World.Runtime.Time.Suspended);
        Assert.Equal(0, caller.Rewards);

        // The close used up the loaded unit; this time lets the next one load before the second
        // request.
        h.Seconds(5);
        ads.ShowRewardedAd(caller);
        Assert.True(h.CardShows());
        h.Seconds(2.2f);
        // The reward is paid when the countdown ends, with the card still up, and closing it
        // afterwards must not pay again.
        Assert.Equal(1, caller.Rewards);
        Assert.Equal(HouseAdCard.RewardEarnedText, h.Card!.countdownLabel!.Text);
        h.Card.Close();
        h.Seconds(0.5f);
        Assert.Equal(1, caller.Rewards);
    }

    [Fact]
    public void An_interstitial_card_holds_the_game_and_closes_only_after_its_countdown()
    {
        var (h, ads, _) = Started();
        using var __ = h;
        ads.ShowInterstitialAd();
        Assert.True(h.CardShows());
        var card = h.Card!;
        double gameTime = h.World.Runtime.Time.GameTime;
        Assert.False(card.closeButton!.Interactable);
        // Close is called directly, past the disabled button, so the card itself has to refuse it
        // while the countdown runs.
        card.Close();
        h.Seconds(0.5f);
        Assert.Same(card, h.Card);
        Assert.Equal(gameTime, h.World.Runtime.Time.GameTime);
        // This brings the card to about 1.1 seconds, just past its 1 second countdown.
        h.Seconds(0.6f);
        Assert.True(card.closeButton.Interactable);
        card.Close();
        h.Seconds(0.2f);
        Assert.Null(h.Card);
        Assert.False(ads.isCoverVisible);
        Assert.True(h.World.Runtime.Time.GameTime > gameTime);
    }

    [Fact]
    public void Two_requests_at_once_put_up_one_card_and_the_cover_comes_down()
    {
        var (h, ads, _) = Started();
        using var __ = h;
        // The secondary network must be loaded too, otherwise the second request would have
        // nothing it could wrongly put up as another card.
        Assert.True(ads.isSecondaryInterstitialLoaded);
        ads.ShowInterstitialAd();
        ads.ShowInterstitialAd();
        Assert.True(h.CardShows());
        h.Seconds(0.5f);
        var cards = new List<HouseAdCard>();
        h.World.Scene.FindAll(cards);
        Assert.Single(cards);
        Assert.False(ads.isCoverVisible);
    }

    [Fact]
    public void With_no_advertisements_nothing_ever_covers_the_screen()
    {
        // Zero latency makes the networks refuse at once, so thirty seconds are ample for the
        // loads to have failed.
        var (h, ads, caller) = Started(HouseAdSettings.None with { LatencySeconds = 0, LatencySpread = 0 });
        using var _ = h;
        h.Seconds(30);
        ads.ShowInterstitialAd();
        ads.ShowRewardedAd(caller);
        ads.ShowBannerAd();
        Assert.False(ads.isCoverVisible);
        h.Seconds(2);
        Assert.Null(h.Card);
        Assert.Equal(0, caller.Rewards);
        Assert.DoesNotContain(h.World.Runtime.Ui.Canvases, c => c.IsActiveAndEnabled && c.SceneObject.Name.StartsWith("House"));
    }

    [Fact]
    public void Returning_to_the_foreground_shows_a_welcome_back_card()
    {
        var (h, _, _) = Started();
        using var __ = h;
        // With the first five this makes fifteen seconds, past the first app-open load at about
        // twelve.
        h.Seconds(10);
        var presence = h.World.Runtime.Device.Presence;
        presence.Report(false, true, 0);
        presence.Report(true, false, 1);
        h.Seconds(0.2f);
        Assert.Null(h.Card);
        // The card must come with this report of the return, not with the departure before it.
        presence.Report(false, true, 2);
        Assert.True(h.CardShows());
        Assert.Equal(HouseCardKind.AppOpen, h.Card!.kind);
    }
}
