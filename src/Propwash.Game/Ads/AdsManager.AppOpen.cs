using Propwash.Engine.Ads;

namespace Propwash.Game.Ads;

/// <summary>
/// The app-open units 1, 2 and 3 (index n − 1): shown when the app returns to the foreground, each loaded ad
/// fresh for <see cref="appOpenLifetime"/>. A failed load hands over to the next unit; a dismissal or a failed
/// presentation discards the ad and starts again at unit 1.
/// </summary>
public sealed partial class AdsManager
{
    public string AppOpen1Id = "", AppOpen2Id = "", AppOpen3Id = "";
    public ScreenOrientation AppOpenOrientation = ScreenOrientation.LandscapeLeft;

    /// <summary>How long a loaded app-open advertisement may be shown: 4 hours, set at creation.</summary>
    public TimeSpan appOpenLifetime;

    /// <summary>The local clock expiry is read from (tests move it).</summary>
    public TimeProvider clock = TimeProvider.System;

    private readonly IAppOpenAd?[] appOpenAds = new IAppOpenAd?[3];
    private readonly DateTimeOffset[] appOpenExpiresAt = new DateTimeOffset[3];
    private readonly bool[] appOpenLoading = new bool[3];
    private readonly bool[] appOpenShowing = new bool[3];

    private string AppOpenId(int n) => n switch { 1 => AppOpen1Id, 2 => AppOpen2Id, _ => AppOpen3Id };

    /// <summary>Not showing, loaded, and earlier than its expiry: an expired ad counts as missing.</summary>
    public bool IsAppOpenAdAvailable(int n) =>
        !appOpenShowing[n - 1] && appOpenAds[n - 1] is not null && clock.GetLocalNow() < appOpenExpiresAt[n - 1];

    public void LoadAppOpenAd(int n)
    {
        if (primary is null) return;
        appOpenLoading[n - 1] = true;
        primary.LoadAppOpen(AppOpenId(n), AppOpenOrientation, BuildAdRequest(),
            (ad, error) => OnMainThread(() => OnAppOpenAdLoaded(n, ad, error)));
    }

    private void OnAppOpenAdLoaded(int n, IAppOpenAd? ad, AdError? error)
    {
        appOpenLoading[n - 1] = false;
        if (error is not null || ad is null)
        {
            if (n < 3) EnsureAppOpenLoaded(n + 1);
            return;
        }
        appOpenAds[n - 1] = ad;
        appOpenExpiresAt[n - 1] = clock.GetLocalNow() + appOpenLifetime;
    }

    /// <summary>Loads unit n unless it is loading, or (once the network has started) already available.</summary>
    public void EnsureAppOpenLoaded(int n)
    {
        if (appOpenLoading[n - 1]) return;
        if (isPrimaryInitialized && IsAppOpenAdAvailable(n)) return;
        LoadAppOpenAd(n);
    }

    /// <summary>The first app-open load, 12 game seconds after the primary network started.</summary>
    public void EnsureFirstAppOpenLoaded() => EnsureAppOpenLoaded(1);

    /// <summary>Shows the first available app-open unit, or starts loading at unit 1.</summary>
    public void ShowAppOpenAd()
    {
        if (isPrimaryInitialized)
        {
            for (int n = 1; n <= 3; n++)
            {
                if (!IsAppOpenAdAvailable(n)) continue;
                int unit = n;
                var ad = appOpenAds[n - 1]!;
                ad.Dismissed += () => OnMainThread(() => OnAppOpenGone(unit));
                ad.FailedToPresent += _ => OnMainThread(() => OnAppOpenGone(unit));
                ad.Presented += static () => { };
                ad.Impression += static () => { };
                ad.Paid += static _ => { };
                appOpenShowing[n - 1] = true;
                ad.Show();
                return;
            }
        }
        EnsureAppOpenLoaded(1);
    }

    private void OnAppOpenGone(int n)
    {
        appOpenShowing[n - 1] = false;
        appOpenAds[n - 1]?.Destroy();
        appOpenAds[n - 1] = null;
        EnsureAppOpenLoaded(1);
    }

    /// <summary>
    /// Raised on the network's thread: only the captured state crosses to the main thread. No advertisement goes
    /// over flight: leaving the window pauses the mission first, so a return that finds a mission still flying
    /// (the window came back without ever losing the focus) shows nothing.
    /// </summary>
    private void OnAppStateChanged(AppState state)
    {
        var captured = state;
        OnMainThread(() =>
        {
            if (captured == AppState.Foreground && !InFlight) ShowAppOpenAd();
        });
    }
}
