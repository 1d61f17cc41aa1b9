/*
 * Exercises the two free-cash offers of the main menu against a store seeded with a known balance.
 * Each test builds a world with MenuWorld, asks for an offer through the menu or a click, and then
 * calls OnRewardAdCompleted by hand in place of a watched advertisement. Balance, labels and
 * buttons are read back afterwards. Time moves only when a test steps the world, so the rest
 * period and the notice are checked just before and just after they end.
 */
using Propwash.Engine.Ui;
using Propwash.Game.Menu;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Menu;

public class FreeCashTests
{
    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 250)]
    public void AnEarnedRewardPaysTheChosenOfferAndRestsBothOffersFor25Seconds(bool large, int paid)
    {
        using var world = MenuWorld.AtMainMenu(s => SavedKeys.Cash.Write(s, 1200));
        var menu = world.Menu();
        if (large) menu.RequestReward500Cash(); else menu.RequestReward250Cash();
        Assert.Equal(paid, menu.RequestedReward);
        Assert.Equal(1200, SavedKeys.Cash.Read(world.Runtime.Store)); // nothing is paid before the ad is watched

        menu.OnRewardAdCompleted();
        Assert.Equal(1200 + paid, SavedKeys.Cash.Read(world.Runtime.Store));
        Assert.All(menu.cashTexts, t => Assert.Equal((1200 + paid).ToString(), t.GetComponent<TextLabel>()!.Text));
        // The buttons are looked up once and kept, so the same two are watched as they rest and
        // wake again.
        var offers = menu.rewardButtons.Select(b => b.GetComponent<Button>()!).ToList();
        Assert.All(offers, b => Assert.False(b.Interactable));

        // The two steps bracket the 25 seconds: at 24.9 the offers must still rest, at 25.1 they
        // must be back.
        world.StepSeconds(24.9f);
        Assert.All(offers, b => Assert.False(b.Interactable));
        world.StepSeconds(0.2f);
        Assert.All(offers, b => Assert.True(b.Interactable));
        // Payment does not clear the choice; the requested amount is still there after the rest.
        Assert.Equal(paid, menu.RequestedReward);
    }

    [Fact]
    public void AnOfferChosenWithTheKeyboardKeepsAFocusRingOnTheMenuWhenItRests()
    {
        using var world = MenuWorld.AtMainMenu(s => SavedKeys.Cash.Write(s, 100));
        var menu = world.Menu();
        world.Step();
        Presses.Key(world, Engine.Input.Key.Down);
        var offer = world.ButtonIn(menu.mainMenuPanel!, "Reward250");
        Assert.Same(offer, world.Runtime.Ui.Selected);
        menu.RequestReward250Cash();
        // The advertisement comes up over the menu with the focus on its own button, pays, and goes.
        var card = world.Scene.CreateObject("Advertisement");
        card.AddComponent<Canvas>(c => c.Modal = true);
        var (close, _) = Propwash.Game.Content.UiParts.NewButton(world.Scene, card, "Close", "CLOSE", 0, 0, 300, 80, 30);
        world.Step();
        // Moving the focus onto the card means that destroying the card takes the selected button
        // away with it.
        world.Runtime.Ui.Select(close);
        world.Step();
        menu.OnRewardAdCompleted();
        card.Destroy();
        world.Step();
        world.Step();
        // Both offers are resting by now, so the focus cannot return to Reward250 and has to land
        // on a button that can be pressed, which is Play.
        var focus = world.Runtime.Ui.Selected;
        Assert.NotNull(focus);
        Assert.True(focus.Interactable);
        Assert.Same(world.ButtonIn(menu.mainMenuPanel!, "Play"), focus);
    }

    [Fact]
    public void AnOfferWithNoAdvertisementReadySaysSoForThreeSecondsAndPaysNothing()
    {
        using var world = MenuWorld.AtMainMenu(s => SavedKeys.Cash.Write(s, 300));
        var menu = world.Menu();
        Presses.Click(world, world.ButtonIn(menu.mainMenuPanel!, "Reward500"));
        Assert.Equal(MenuManager.NoAdvertText, menu.rewardNoticeLabel!.Text);
        // The notice is still up at 2.9 seconds and gone at 3.1, which brackets its three seconds.
        world.StepSeconds(2.9f);
        Assert.Equal(MenuManager.NoAdvertText, menu.rewardNoticeLabel.Text);
        world.StepSeconds(0.2f);
        Assert.Equal("", menu.rewardNoticeLabel.Text);
        Assert.Equal(300, SavedKeys.Cash.Read(world.Runtime.Store));
        Assert.True(menu.rewardButtons[1].GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void ARewardBeforeAnyOfferWasChosenPaysNothingButStillRestsTheOffers()
    {
        using var world = MenuWorld.AtMainMenu(s => SavedKeys.Cash.Write(s, 300));
        var menu = world.Menu();
        // With no offer requested there is no amount to add, so 300 stays 300, yet the rest period
        // starts all the same.
        menu.OnRewardAdCompleted();
        Assert.Equal(300, SavedKeys.Cash.Read(world.Runtime.Store));
        Assert.False(menu.rewardButtons[0].GetComponent<Button>()!.Interactable);
    }
}
