namespace Propwash.Engine.Ads;

/// <summary>
/// The primary advertising network: unit-id based banner, interstitial, rewarded and app-open formats, an
/// app-state notifier and a main-thread executor. Every callback and event may arrive on a thread of the
/// network's own; game state is only touched from actions given to <see cref="ExecuteOnMainThread"/>.
/// </summary>
public interface IPrimaryAdNetwork
{
    /// <summary>Starts the network; <paramref name="onInitialized"/> follows once, on any thread, when it has started.</summary>
    void Initialize(Action<InitializationStatus> onInitialized);

    /// <summary>Runs <paramref name="action"/> on the main thread during a later frame (first thing in it).</summary>
    void ExecuteOnMainThread(Action action);

    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedAd CreateRewarded(string unitId);

    /// <summary>Loads an app-open advertisement; exactly one completion follows, with the ad or with an error.</summary>
    void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);

    /// <summary>Raised when the whole app moves between background and foreground.</summary>
    event Action<AppState>? AppStateChanged;
}
