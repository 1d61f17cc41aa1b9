using Propwash.Engine.Ads;

namespace Propwash.Game.Ads;

/// <summary>
/// The secondary network's interstitial and rewarded placements. The manager is the network's listener; each
/// listener call is queued on the main thread before it touches state. The interstitial is polled every 8 s.
/// </summary>
public sealed partial class AdsManager : ISecondaryInitializationListener, ISecondaryLoadListener, ISecondaryShowListener
{
    /// <summary>The placement the secondary interstitial loads and shows; copied from <see cref="interstitialId"/> at start-up.</summary>
    public string secondaryInterstitialPlacement = "";

    public bool isSecondaryInterstitialLoading, isSecondaryInterstitialLoaded;
    public bool isSecondaryRewardedLoading, isSecondaryRewardedLoaded;

    public void InitializeSecondaryAds() => secondary?.Initialize(_gameId, _testMode, this);

    void ISecondaryInitializationListener.OnInitializationComplete() => OnMainThread(OnSecondaryInitialized);

    void ISecondaryInitializationListener.OnInitializationFailed(SecondaryAdError error, string message) =>
        OnMainThread(() => OnSecondaryInitFailed(error, message));

    void ISecondaryLoadListener.OnAdLoaded(string placement) => OnMainThread(() => OnSecondaryAdLoaded(placement));

    void ISecondaryLoadListener.OnAdFailedToLoad(string placement, SecondaryAdError error, string message) =>
        OnMainThread(() => OnSecondaryLoadFailed(placement, error, message));

    void ISecondaryShowListener.OnShowFailure(string placement, SecondaryAdError error, string message) =>
        OnMainThread(() => OnSecondaryShowFailed(placement, error, message));

    void ISecondaryShowListener.OnShowStart(string placement) => OnMainThread(() => OnSecondaryShowStarted(placement));

    void ISecondaryShowListener.OnShowClick(string placement) => OnMainThread(() => OnSecondaryShowClicked(placement));

    void ISecondaryShowListener.OnShowComplete(string placement, ShowCompletionState state) =>
        OnMainThread(() => OnSecondaryShowCompleted(placement, state));

    private void OnSecondaryInitialized()
    {
        LoadSecondaryInterstitial();
        InvokeRepeating(nameof(LoadSecondaryInterstitial), 8f, 8f);
        Invoke(nameof(LoadSecondaryBanner), 4f);
        Invoke(nameof(LoadSecondaryRewarded), 8f);
    }

    /// <summary>Nothing: the secondary start-up is not retried and its placements are then never used.</summary>
    private static void OnSecondaryInitFailed(SecondaryAdError error, string message) { }

    public void LoadSecondaryInterstitial()
    {
        if (secondary is null || isSecondaryInterstitialLoading || isSecondaryInterstitialLoaded) return;
        isSecondaryInterstitialLoading = true;
        secondary.Load(secondaryInterstitialPlacement, this);
    }

    public void LoadSecondaryRewarded()
    {
        if (secondary is null || isSecondaryRewardedLoading || isSecondaryRewardedLoaded) return;
        isSecondaryRewardedLoading = true;
        secondary.Load(rewardedId, this);
    }

    public void ShowSecondaryInterstitial() => secondary?.Show(secondaryInterstitialPlacement, this);

    public void ShowSecondaryRewarded()
    {
        if (isSecondaryRewardedLoaded) secondary?.Show(rewardedId, this);
        else LoadSecondaryRewarded();
    }

    private void OnSecondaryAdLoaded(string placement)
    {
        if (placement == interstitialId)
        {
            isSecondaryInterstitialLoading = false;
            isSecondaryInterstitialLoaded = true;
        }
        else if (placement == rewardedId)
        {
            isSecondaryRewardedLoaded = true;
            isSecondaryRewardedLoading = false;
        }
    }

    /// <summary>No retry here: the interstitial waits for the 8-second poll, the rewarded for the next show.</summary>
    private void OnSecondaryLoadFailed(string placement, SecondaryAdError error, string message)
    {
        if (placement == interstitialId) isSecondaryInterstitialLoading = false;
        else if (placement == rewardedId) isSecondaryRewardedLoading = false;
    }

    private void OnSecondaryShowFailed(string placement, SecondaryAdError error, string message)
    {
        if (placement == interstitialId)
        {
            isSecondaryInterstitialLoaded = false;
            isCoverVisible = false;
        }
        else if (placement == rewardedId)
        {
            isSecondaryRewardedLoaded = false;
            isCoverVisible = false;
        }
    }

    private void OnSecondaryShowStarted(string placement) => isCoverVisible = false;

    private static void OnSecondaryShowClicked(string placement) { }

    /// <summary>A completed rewarded show pays the listener; a skipped or unknown one pays nothing and stays loaded.</summary>
    private void OnSecondaryShowCompleted(string placement, ShowCompletionState state)
    {
        if (placement == rewardedId && state == ShowCompletionState.Completed)
        {
            isSecondaryRewardedLoaded = false;
            rewardListener?.OnRewardAdCompleted();
        }
        if (placement == interstitialId) isSecondaryInterstitialLoaded = false;
        LoadSecondaryInterstitial();
        Invoke(nameof(LoadSecondaryRewarded), 4f);
    }
}
