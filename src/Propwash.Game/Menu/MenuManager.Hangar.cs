using System.Globalization;
using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Game.Missions;

namespace Propwash.Game.Menu;

/// <summary>
/// The hangar: one plane model on show at a time (its <see cref="PlaneSpecs"/> fills the bars and the price as
/// it appears), browsing without wrap-around, buying with cash, and the buy or fly button for the plane on show.
/// </summary>
public sealed partial class MenuManager
{
    public void OnRight()
    {
        Click();
        if (currentPlane < planes.Count - 1) Show(currentPlane + 1);
        RefreshPlaneButtons();
    }

    public void OnLeft()
    {
        Click();
        if (currentPlane > 0) Show(currentPlane - 1);
        RefreshPlaneButtons();
    }

    private void Show(int plane)
    {
        planes[currentPlane].SetActive(false);
        currentPlane = plane;
        planes[currentPlane].SetActive(true);
    }

    /// <summary>
    /// Pays for the plane on show. Refused, with nothing written, when the balance is short of the price; a balance
    /// equal to the price is enough.
    /// </summary>
    public void BuyPlane()
    {
        int price = Card(currentPlane).price;
        if (cash < price || !Progression.TryBuyPlane(Store, currentPlane, price))
        {
            PlayBuyFail();
            ShowShortfall(price);
            return;
        }
        RefreshCashTexts();
        CheckPlanes();
        RefreshPlaneButtons();
        Device.Vibrate();
        PlayBuySuccess();
        ReportPurchase(currentPlane);
    }

    private void ShowShortfall(int price)
    {
        if (shortfallLabel.Exists())
            shortfallLabel!.Text = $"This plane costs {Money(price)} and you have {Money(cash)}: {Money(price - cash)} more to go. "
                + "Win missions to earn cash, or take the free cash on the main menu.";
        notEnoughCashPanel!.SetActive(true);
        FocusOn(notEnoughCashPanel);
    }

    private static string Money(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reloads every plane's owned marker from the store ("Plane" + index).</summary>
    public void CheckPlanes()
    {
        for (int i = 0; i < planes.Count; i++) Card(i).owned = SavedKeys.Plane(i).Read(Store);
    }

    /// <summary>Fly for an owned plane, buy and its price for any other; the focus follows the button that shows.</summary>
    public void RefreshPlaneButtons()
    {
        bool owned = Card(currentPlane).owned == SavedKeys.On;
        var hidden = owned ? buyButton! : flyButton!;
        var shown = owned ? flyButton! : buyButton!;
        bool hadFocus = Runtime.Ui.Selected is { } s && s.SceneObject == hidden;
        hidden.SetActive(false);
        shown.SetActive(true);
        priceTag!.SetActive(!owned);
        if (hadFocus) pendingFocus = shown.GetComponent<Button>();
    }

    private Button? PlaneButton() => (flyButton!.ActiveSelf ? flyButton : buyButton)!.GetComponent<Button>();

    private PlaneSpecs Card(int plane) => planes[plane].GetComponent<PlaneSpecs>()!;
}
