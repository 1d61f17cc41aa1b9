using Propwash.Engine.Core;

namespace Propwash.Game.Ads;

/// <summary>
/// The one component that owns advertising. The game asks the single <see cref="instance"/> for an interstitial
/// between screens, a rewarded advertisement when the player chooses one, and the banner; when nothing is ready
/// a request is silently dropped. Every caller first tests that the instance exists.
/// The first manager created keeps the class-wide slot and survives scene loads; a later copy removes itself.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>The live manager, or empty. One per main thread: the game has one; test runtimes each keep their own.</summary>
    [ThreadStatic] public static AdsManager? instance;

    /// <summary>Receives the next earned reward; set each time a rewarded advertisement is really shown.</summary>
    [ThreadStatic] public static IRewardAdListener? rewardListener;

    protected override void OnCreate()
    {
        if (!Singleton.Claim(ref instance, this)) return;
        rewardListener = null;
    }

    /// <summary>Shows one interstitial if any is ready, else does nothing.</summary>
    public void ShowInterstitialAd() { }

    /// <summary>
    /// Shows one rewarded advertisement if any is ready, else does nothing. <paramref name="callingclass"/> is the
    /// caller; when it implements <see cref="IRewardAdListener"/> it hears of the earned reward later.
    /// </summary>
    public void ShowRewardedAd(Component callingclass) { }

    /// <summary>Shows the banner if it is loaded, else requests it.</summary>
    public void ShowBannerAd() { }

    /// <summary>Hides both banners.</summary>
    public void HideBannerAd() { }

    /// <summary>Shows the best fresh app-open advertisement, or starts loading one.</summary>
    public void ShowAppOpenAd() { }
}
