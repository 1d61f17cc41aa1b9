using Propwash.Engine.Ads;
using Propwash.Engine.Timing;

namespace Propwash.Game.Ads;

/// <summary>
/// The primary interstitial units 1, 2 and 3, in priority order (unit n's object and loading flag sit at index
/// n − 1). A failed load hands over to the next unit once per pass; every pass starts again at unit 1.
/// </summary>
public sealed partial class AdsManager
{
    private readonly IInterstitialAd?[] interstitialAds = new IInterstitialAd?[3];
    private readonly bool[] interstitialLoading = new bool[3];

    private string InterstitialId(int n) => n switch { 1 => Interstitial1Id, 2 => Interstitial2Id, _ => Interstitial3Id };

    private bool IsInterstitialLoaded(int n) => interstitialAds[n - 1] is { IsLoaded: true };

    public void RequestInterstitial1Ad() => RequestInterstitial(1);
    public void RequestInterstitial2Ad() => RequestInterstitial(2);
    public void RequestInterstitial3Ad() => RequestInterstitial(3);

    private void RequestInterstitial(int n)
    {
        if (primary is null) return;
        interstitialAds[n - 1]?.Destroy();
        interstitialLoading[n - 1] = true;
        var ad = primary.CreateInterstitial(InterstitialId(n));
        interstitialAds[n - 1] = ad;
        ad.Loaded += () => OnMainThread(() => interstitialLoading[n - 1] = false);
        ad.FailedToLoad += _ => OnMainThread(() => OnInterstitialFailedToLoad(n));
        ad.Opening += () => OnMainThread(CoverDown);
        ad.FailedToShow += _ => OnMainThread(CoverDown);
        ad.Closed += () => OnMainThread(OnInterstitialClosed);
        ad.Impression += static () => { };
        ad.Paid += static _ => { };
        ad.Load(BuildAdRequest());
    }

    private void OnInterstitialFailedToLoad(int n)
    {
        interstitialLoading[n - 1] = false;
        if (n < 3 && !IsInterstitialLoaded(n + 1) && !interstitialLoading[n]) RequestInterstitial(n + 1);
    }

    private void OnInterstitialClosed()
    {
        isCoverVisible = false;
        EnsureInterstitialLoaded();
    }

    private void CoverDown() => isCoverVisible = false;

    /// <summary>Starts a pass at unit 1 unless unit 1 is loaded or loading.</summary>
    public void EnsureInterstitialLoaded()
    {
        if (!IsInterstitialLoaded(1) && !interstitialLoading[0]) RequestInterstitial1Ad();
    }

    public bool IsInterstitialReady() =>
        isPrimaryInitialized && (IsInterstitialLoaded(1) || IsInterstitialLoaded(2) || IsInterstitialLoaded(3));

    /// <summary>Shows one interstitial if any is ready, else does nothing.</summary>
    public void ShowInterstitialAd()
    {
        if (IsInterstitialReady() || isSecondaryInterstitialLoaded) StartSequence(InterstitialShowSequence());
    }

    /// <summary>
    /// Cover, half a real second, then the first ready of: primary 1, secondary, primary 2, primary 3. When none is
    /// ready any more (another request showed it meanwhile) the cover comes down at once instead of staying up.
    /// </summary>
    private IEnumerator<Wait> InterstitialShowSequence()
    {
        isCoverVisible = true;
        yield return Wait.ForRealSeconds(0.5f);
        if (isPrimaryInitialized && IsInterstitialLoaded(1)) interstitialAds[0]!.Show();
        else if (isSecondaryInterstitialLoaded) ShowSecondaryInterstitial();
        else if (isPrimaryInitialized && IsInterstitialLoaded(2)) interstitialAds[1]!.Show();
        else if (isPrimaryInitialized && IsInterstitialLoaded(3)) interstitialAds[2]!.Show();
        else isCoverVisible = false;
        if (!IsInterstitialReady()) Invoke(nameof(EnsureInterstitialLoaded), 1f);
    }
}
