namespace Propwash.Game.Menu;

/// <summary>
/// The menu's calls to the long-lived players and services: the click and purchase sounds, the menu music,
/// banners, interstitials and rewarded advertisements, and the analytics events. Each call is skipped while
/// its service is absent.
/// </summary>
public sealed partial class MenuManager
{
    public const string MenuEvents = "MainMenuEvents";
    public const string DesignEvent = "DesignEvent";
    public const string ButtonClicked = "ButtonClicked";

    private void Click() { }

    private void PlayBuySuccess() { }

    private void PlayBuyFail() { }

    private void PlayMenuMusic() { }

    private void ShowBanner() { }

    private void ShowInterstitial() { }

    private void ShowRewarded() { }

    private void ReportMenu(string parameter, string value) { }

    private void ReportPurchase(int plane) { }
}
