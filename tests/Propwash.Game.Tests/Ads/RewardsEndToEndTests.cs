/*
 * Plays the real mission scene over the house networks and follows advertisements through to what
 * the player gets: a revived plane, doubled coins, a kept focus or a banner. Airborne prepares the
 * saved values, loads level 1, leaves the briefing and waits until interstitial and rewarded units
 * are ready. CardUp then waits for a card of the expected kind and Watch sees it to its end. The
 * order matters, because a new card cannot be judged while an earlier one is still up.
 */
using Propwash.Engine.Core;
using Propwash.Game.Ads;
using Propwash.Game.Combat;
using Propwash.Game.Content;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Ads;

/// <summary>The game's own road through its advertisements: the real mission scene over the house networks.</summary>
public class RewardsEndToEndTests
{
    private sealed record Flight(HouseWorld H, UIController Ui, GameManager State) : IDisposable
    {
        public Runtime Runtime => H.World.Runtime;
        public SceneObject? Player => H.World.Scene.FindWithTag("Player");
        public int Cash => SavedKeys.Cash.Read(Runtime.Store);
        /// <summary>
        /// A banner that was never created and one that is switched off both read as false.
        /// </summary>
        public bool BannerShown => H.World.Scene.FindRoot("House banner") is { ActiveSelf: true };
        public void Dispose() => H.Dispose();
    }

    /// <summary>Level 1 from the start, past the briefing, flown for a few seconds: every format has loaded.</summary>
    private static Flight Airborne(int cash = 0)
    {
        var h = new HouseWorld();
        var store = h.World.Runtime.Store;
        // The saved values are written before the scene is loaded, so the mission starts from them
        // and not from an empty store.
        SavedKeys.CurrentLevel.Write(store, 1);
        SavedKeys.LevelsUnlocked.Write(store, 1);
        SavedKeys.Cash.Write(store, cash);
        GameScenes.RegisterAll(h.World.Runtime);
        h.World.Runtime.Scenes.LoadNow(GameScenes.Mission);
        h.World.Step();
        var f = new Flight(h, h.World.Scene.FindFirst<UIController>()!, h.World.Scene.FindFirst<GameManager>()!);
        h.Seconds(4.1f);
        Assert.Equal(MissionScreen.Briefing, f.Ui.Screen);
        f.Ui.BeginMission();
        h.Seconds(3f);
        // Without this check, a later missing card could mean only that nothing had loaded yet.
        Assert.True(AdsManager.instance!.IsInterstitialReady() && AdsManager.instance.IsRewardedReady());
        return f;
    }

    private static HouseAdCard CardUp(Flight f, HouseCardKind kind)
    {
        Assert.True(f.H.CardShows(3));
        var card = f.H.Card!;
        Assert.Equal(kind, card.kind);
        return card;
    }

    private static void Watch(Flight f, HouseAdCard card)
    {
        // The extra 0.2 seconds carry the card past its countdown, so the close is accepted and a
        // rewarded card has paid.
        f.H.Seconds(card.countdownSeconds + 0.2f);
        card.Close();
        f.H.Seconds(0.3f);
        Assert.Null(f.H.Card);
    }

    [Fact]
    public void A_failed_mission_shows_an_interstitial_then_a_watched_rewarded_card_revives_a_plane_that_flies()
    {
        using var f = Airborne();
        var lost = f.Player!;
        // The damage is far beyond what the plane can take, so the mission is lost by the normal
        // path of damage and not by setting a state.
        lost.SendMessage<IApplyDamage, DamagePackage>(new DamagePackage(1_000_000, null), static (r, p) => r.ApplyDamage(p));
        f.H.Seconds(2.1f);
        Assert.Equal(MissionScreen.Failed, f.Ui.Screen);
        Watch(f, CardUp(f, HouseCardKind.Interstitial));
        // The lost plane is gone before the revival, which makes the later count of 1 mean a new
        // plane and not a leftover.
        Assert.Equal(0, f.H.World.Scene.CountWithTag("Player"));

        f.Ui.RevivePlayerAD();
        var card = CardUp(f, HouseCardKind.Rewarded);
        f.H.Seconds(card.countdownSeconds + 0.2f);
        Assert.Contains("Reward Revive Should Be Given", f.H.World.Lines);
        card.Close();
        f.H.Seconds(0.3f);

        var revived = f.Player;
        Assert.NotNull(revived);
        Assert.NotSame(lost, revived);
        Assert.Equal((MissionScreen.None, 1f, false), (f.Ui.Screen, f.Runtime.Time.Scale, f.Ui.isPaused));
        var from = revived!.Transform.Position;
        f.H.Seconds(1);
        // Having moved more than 10 units in a second sets a flying plane apart from one merely
        // placed in the scene.
        Assert.True((revived.Transform.Position - from).Length() > 10, "the revived plane flies");
        Assert.Equal(1, f.H.World.Scene.CountWithTag("Player"));
    }

    [Fact]
    public void A_won_missions_double_coins_are_paid_once_and_a_card_closed_early_pays_nothing()
    {
        using var f = Airborne(cash: 100);
        f.State.battleCash = 200;
        // With no enemies left the mission is won by its own check, and the complete screen is up
        // within 4.2 seconds.
        f.State.enemiesLeft = 0;
        f.H.Seconds(4.2f);
        Assert.Equal(MissionScreen.Complete, f.Ui.Screen);
        Watch(f, CardUp(f, HouseCardKind.Interstitial));
        // The starting 100, the 200 earned in battle and the level reward are already banked
        // before an offer is taken up.
        int banked = 100 + 200 + Progression.LevelReward;
        Assert.Equal(banked, f.Cash);

        f.Ui.DoubleCoinsAD();
        var early = CardUp(f, HouseCardKind.Rewarded);
        // Half a second is well short of the 2 seconds needed for the reward.
        f.H.Seconds(0.5f);
        early.Close();
        f.H.Seconds(0.3f);
        Assert.Equal(banked, f.Cash);

        // Each close reloads the rewarded unit at once, so the offer can be taken up again on the same screen.
        f.Ui.DoubleCoinsAD();
        Watch(f, CardUp(f, HouseCardKind.Rewarded));
        Assert.Equal(banked + Progression.DoubleCoinsReward, f.Cash);

        // The card can be watched once more on this screen, but the bonus has been paid and the
        // cash must not move.
        f.Ui.DoubleCoinsAD();
        Watch(f, CardUp(f, HouseCardKind.Rewarded));
        Assert.Equal(banked + Progression.DoubleCoinsReward, f.Cash);
    }

    [Fact]
    public void Double_coins_chosen_with_the_keyboard_leave_the_focus_on_the_complete_screens_next_button()
    {
        using var f = Airborne();
        f.State.enemiesLeft = 0;
        f.H.Seconds(4.2f);
        Watch(f, CardUp(f, HouseCardKind.Interstitial));
        var offer = f.Ui.doubleCoinsButton!.GetComponent<Engine.Ui.Button>()!;
        // Selecting the offer and pressing Enter goes through the interface's own focus, which a
        // direct call of DoubleCoinsAD would pass by.
        f.Runtime.Ui.Select(offer);
        Menu.Presses.Key(f.H.World, Engine.Input.Key.Enter);
        Watch(f, CardUp(f, HouseCardKind.Rewarded));
        // The focused button disappears once the reward is paid, so the focus has to move to
        // something active and usable.
        Assert.False(f.Ui.doubleCoinsButton.ActiveSelf);
        var focus = f.Runtime.Ui.Selected;
        Assert.NotNull(focus);
        Assert.True(focus.SceneObject.ActiveInHierarchy && focus.Interactable);
        Assert.Equal("Next", focus.SceneObject.Name);
    }

    [Fact]
    public void Losing_the_focus_pauses_without_an_advertisement_the_players_own_pause_shows_one()
    {
        using var f = Airborne();
        bool focused = true;
        // Feed runs before each frame and reads the captured variable, so changing it later
        // changes what the device reports from the next frame on.
        f.H.Feed = input => input.FeedFocus(focused);
        f.H.Seconds(0.1f);
        focused = false;
        // This is three times the cover's half second, long enough for an advertisement to have
        // appeared if the pause had asked for one.
        f.H.Seconds(1.5f);
        Assert.Equal(MissionScreen.Pause, f.Ui.Screen);
        Assert.Null(f.H.Card);
        Assert.False(AdsManager.instance!.isCoverVisible);

        focused = true;
        f.Ui.ResumeGame();
        f.H.Seconds(0.5f);
        f.Ui.PauseGame();
        f.H.Seconds(0.1f);
        var resume = f.Runtime.Ui.Selected;
        Assert.NotNull(resume);
        Watch(f, CardUp(f, HouseCardKind.Interstitial));
        Assert.Equal(MissionScreen.Pause, f.Ui.Screen);
        // The card takes over the screen for a while; afterwards the very same button must hold
        // the focus again.
        Assert.Same(resume, f.Runtime.Ui.Selected);
    }

    [Fact]
    public void Coming_back_after_thirty_seconds_away_in_flight_shows_the_welcome_card_over_the_pause_screen()
    {
        using var f = Airborne();
        // The app-open unit is first loaded about twelve seconds after start, later than the
        // formats Airborne waits for.
        f.H.Seconds(10);
        bool focused = true;
        f.H.Feed = input => input.FeedFocus(focused);
        var presence = f.Runtime.Device.Presence;
        presence.Report(false, true, 100);
        f.H.Seconds(0.1f);
        focused = false;
        presence.Report(false, false, 101);
        f.H.Seconds(0.5f);
        Assert.Equal(MissionScreen.Pause, f.Ui.Screen);
        Assert.Null(f.H.Card);

        focused = true;
        // The focus was reported lost at 101 and back at 131, which makes exactly thirty seconds
        // away.
        presence.Report(false, true, 131);
        CardUp(f, HouseCardKind.AppOpen);
        // The card is still up here, and beneath it the pause screen and the stopped time must be
        // untouched.
        Assert.Equal((MissionScreen.Pause, 0f), (f.Ui.Screen, f.Runtime.Time.Scale));
    }

    [Fact]
    public void The_banner_shows_on_the_missions_screens_and_never_over_flight()
    {
        using var f = Airborne();
        Assert.False(f.BannerShown);
        f.Ui.PauseGame();
        Assert.True(f.H.CardShows(3));
        // The player's pause brings an interstitial, which has to be closed before the banner can
        // be judged.
        Watch(f, f.H.Card!);
        f.H.Seconds(0.5f);
        Assert.True(f.BannerShown);
        f.Ui.ResumeGame();
        f.H.Seconds(0.2f);
        // At 60 steps a second this covers two seconds, and looking after each frame also catches
        // a banner that flashes up only briefly.
        for (int i = 0; i < 120; i++)
        {
            f.H.World.Step();
            Assert.False(f.BannerShown);
        }
    }
}
