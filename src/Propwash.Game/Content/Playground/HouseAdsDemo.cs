/*
 * Forwards each button click to the ad manager if one exists, and counts rewards through the
 * listener callback that Rewarded signs this component up for.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Game.Ads;

namespace Propwash.Game.Content.Playground;

/// <summary>The house-ads playground's buttons: each asks the ad manager as the game's screens do; rewards are counted.</summary>
public sealed class HouseAdsDemo : Component, IRewardAdListener
{
    /// <summary>
    /// Assigned from outside after the component is created, so the callback checks it before
    /// writing.
    /// </summary>
    public TextLabel? status;

    private int rewards;

    public void Interstitial()
    {
        if (AdsManager.instance.Exists()) AdsManager.instance!.ShowInterstitialAd();
    }

    public void Rewarded()
    {
        if (AdsManager.instance.Exists()) AdsManager.instance!.ShowRewardedAd(this);
    }

    public void Banner()
    {
        if (AdsManager.instance.Exists()) AdsManager.instance!.ShowBannerAd();
    }

    public void HideBanner()
    {
        if (AdsManager.instance.Exists()) AdsManager.instance!.HideBannerAd();
    }

    public void OnRewardAdCompleted()
    {
        // Counted before the label check, so a reward earned without a label still shows in the
        // next total written.
        rewards++;
        if (status.Exists()) status!.Text = $"Rewards earned: {rewards}";
    }
}
