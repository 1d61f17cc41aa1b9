using System.Globalization;
using Propwash.Engine.Core;
using Propwash.Game.Ads;
using Propwash.Game.Audio;

namespace Propwash.Game.Menu;

/// <summary>
/// The menu's calls to the long-lived players and services: the click and purchase sounds, the menu music,
/// banners, interstitials and rewarded advertisements, and the analytics events. Each call is skipped while
/// its service is absent.
/// </summary>
public sealed partial class MenuManager : IRewardAdListener
{
    public const string MenuEvents = "MainMenuEvents";
    public const string DesignEvent = "DesignEvent";
    public const string ButtonClicked = "ButtonClicked";

    private static void Click()
    {
        if (SoundManager.instance.Exists()) SoundManager.instance!.BtnSound();
    }

    private static void PlayBuySuccess()
    {
        if (SoundManager.instance.Exists()) SoundManager.instance!.BuySuccessSound();
    }

    private static void PlayBuyFail()
    {
        if (SoundManager.instance.Exists()) SoundManager.instance!.BuyFailSound();
    }

    private static void PlayMenuMusic()
    {
        if (MusicManager.instance.Exists()) MusicManager.instance!.MenuMusic();
    }

    private static void ShowBanner()
    {
        if (AdsManager.instance.Exists()) AdsManager.instance!.ShowBannerAd();
    }

    private static void ShowInterstitial()
    {
        if (AdsManager.instance.Exists()) AdsManager.instance!.ShowInterstitialAd();
    }

    /// <summary>Asks for a rewarded advertisement; when none is ready a line under the offers says so.</summary>
    private void ShowRewarded()
    {
        var ads = AdsManager.instance;
        if (!ads.Exists()) return;
        if (!ads!.IsRewardedReady() && !ads.isSecondaryRewardedLoaded) ShowRewardNotice();
        ads.ShowRewardedAd(this);
    }

    public const string PurchaseEvents = "PurchaseEvents";

    private void ReportMenu(string parameter, string value) => Analytics.LogEvent(MenuEvents, parameter, value);

    private void ReportPurchase(int plane) =>
        Analytics.LogEvent(PurchaseEvents, "PurchaseSuccessful", "Plane" + plane.ToString(CultureInfo.InvariantCulture));
}
