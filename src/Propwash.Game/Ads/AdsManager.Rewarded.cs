using Propwash.Engine.Ads;
using Propwash.Engine.Core;
using Propwash.Engine.Timing;

namespace Propwash.Game.Ads;

/// <summary>
/// The primary rewarded units 1, 2 and 3, in priority order (index n − 1), with the same waterfall as the
/// interstitials; the earned reward goes to <see cref="rewardListener"/>, set when an advertisement is really shown.
/// </summary>
public sealed partial class AdsManager
{
    private readonly IRewardedAd?[] rewardedAds = new IRewardedAd?[3];
    private readonly bool[] rewardedLoading = new bool[3];

    private string RewardedId(int n) => n switch { 1 => Rewarded1Id, 2 => Rewarded2Id, _ => Rewarded3Id };

    private bool IsRewardedLoaded(int n) => rewardedAds[n - 1] is { IsLoaded: true };

    public void RequestRewardedAd1() => RequestRewarded(1);
    public void RequestRewardedAd2() => RequestRewarded(2);
    public void RequestRewardedAd3() => RequestRewarded(3);

    /// <summary>A new object for the unit; the previous one is dropped without a destroy.</summary>
    private void RequestRewarded(int n)
    {
        if (primary is null) return;
        rewardedLoading[n - 1] = true;
        var ad = primary.CreateRewarded(RewardedId(n));
        rewardedAds[n - 1] = ad;
        ad.Loaded += () => OnMainThread(() => rewardedLoading[n - 1] = false);
        ad.FailedToLoad += _ => OnMainThread(() => OnRewardedFailedToLoad(n));
        ad.Opening += () => OnMainThread(CoverDown);
        ad.FailedToShow += _ => OnMainThread(CoverDown);
        ad.Closed += () => OnMainThread(OnRewardedClosed);
        ad.UserEarnedReward += _ => OnMainThread(OnPrimaryRewardEarned);
        ad.Impression += static () => { };
        ad.Paid += static _ => { };
        ad.Load(BuildAdRequest());
    }

    private void OnRewardedFailedToLoad(int n)
    {
        rewardedLoading[n - 1] = false;
        if (n < 3 && !IsRewardedLoaded(n + 1) && !rewardedLoading[n]) RequestRewarded(n + 1);
    }

    private void OnRewardedClosed()
    {
        isCoverVisible = false;
        EnsureRewardedLoaded();
    }

    private void OnPrimaryRewardEarned()
    {
        isCoverVisible = false;
        rewardListener?.OnRewardAdCompleted();
    }

    /// <summary>Starts a pass at unit 1 unless unit 1 is loaded or loading.</summary>
    public void EnsureRewardedLoaded()
    {
        if (!IsRewardedLoaded(1) && !rewardedLoading[0]) RequestRewardedAd1();
    }

    public bool IsRewardedReady() =>
        isPrimaryInitialized && (IsRewardedLoaded(1) || IsRewardedLoaded(2) || IsRewardedLoaded(3));

    /// <summary>
    /// Shows one rewarded advertisement if any is ready, else does nothing. <paramref name="callingclass"/> is the
    /// caller; when it implements <see cref="IRewardAdListener"/> it hears of the earned reward later.
    /// </summary>
    public void ShowRewardedAd(Component callingclass)
    {
        if (IsRewardedReady() || isSecondaryRewardedLoaded) StartSequence(RewardedShowSequence(callingclass));
    }

    /// <summary>
    /// Cover, half a real second, then the first ready of: primary 1, secondary, primary 2, primary 3, with the
    /// listener set just before the show. When none is ready any more the cover comes down and the listener stays.
    /// </summary>
    private IEnumerator<Wait> RewardedShowSequence(Component callingclass)
    {
        isCoverVisible = true;
        yield return Wait.ForRealSeconds(0.5f);
        if (isPrimaryInitialized && IsRewardedLoaded(1)) ShowRewarded(1, callingclass);
        else if (isSecondaryRewardedLoaded)
        {
            rewardListener = callingclass as IRewardAdListener;
            ShowSecondaryRewarded();
        }
        else if (isPrimaryInitialized && IsRewardedLoaded(2)) ShowRewarded(2, callingclass);
        else if (isPrimaryInitialized && IsRewardedLoaded(3)) ShowRewarded(3, callingclass);
        else isCoverVisible = false;
        if (!IsRewardedReady()) Invoke(nameof(EnsureRewardedLoaded), 3f);
    }

    private void ShowRewarded(int n, Component callingclass)
    {
        rewardListener = callingclass as IRewardAdListener;
        rewardedAds[n - 1]!.Show();
    }
}
