/*
 * Plays both ad networks for the tests, which decide when each request is answered and how.
 * Requests from the code under test are recorded by unit id or placement, and callbacks wait in
 * fields or dictionaries until the test answers, so a request has to come before its answer.
 * Answers go through ScriptedPrimary.FromOtherThread, which has finished the callbacks by the time
 * it returns; work they post to the main thread still has to run there. The secondary network
 * borrows that method from the primary, so AnswerThreads covers both.
 */
using Propwash.Engine.Ads;
using Propwash.Engine.Core;

namespace Propwash.Game.Tests.Ads;

/// <summary>
/// Networks whose every answer the test gives, always from a thread other than the test's, as a real network
/// reports. What the ad manager asked for is recorded in order.
/// </summary>
internal sealed class ScriptedPrimary(Runtime runtime) : IPrimaryAdNetwork
{
    /// <summary>
    /// Shared by banners, full-screen ads and app-open ads; a repeated request adds its unit id
    /// again, so retries can be counted.
    /// </summary>
    public readonly List<string> Loads = new();
    public readonly List<string> Shows = new();
    /// <summary>
    /// Keyed by unit id alone: creating a second ad for the same unit replaces the first, and Load
    /// then answers the newer one.
    /// </summary>
    public readonly Dictionary<string, ScriptedAd> Ads = new();
    public readonly Dictionary<string, Action<IAppOpenAd?, AdError?>> AppOpenLoads = new();
    public readonly Dictionary<string, ScriptedAppOpen> AppOpens = new();
    /// <summary>
    /// Thread ids can be reused once a thread has ended, so the set shows which threads answered,
    /// not how many answers there were.
    /// </summary>
    public readonly HashSet<int> AnswerThreads = new();
    public readonly List<ScriptedBanner> Banners = new();
    private Action<InitializationStatus>? started;

    public event Action<AppState>? AppStateChanged;

    public void Initialize(Action<InitializationStatus> onInitialized) => started = onInitialized;

    public void ExecuteOnMainThread(Action action) => runtime.MainThread.Post(action);

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var banner = new ScriptedBanner(this, unitId);
        Banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string unitId) => Ads[unitId] = new ScriptedAd(this, unitId);

    public IRewardedAd CreateRewarded(string unitId) => Ads[unitId] = new ScriptedAd(this, unitId);

    public void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded)
    {
        Loads.Add(unitId);
        // A second request for the unit before an answer replaces the first callback, which is
        // then never called.
        AppOpenLoads[unitId] = onLoaded;
    }

    /// <summary>Runs <paramref name="answer"/> on a thread of its own and waits for it.</summary>
    public void FromOtherThread(Action answer)
    {
        var t = new Thread(() =>
        {
            lock (AnswerThreads) AnswerThreads.Add(Environment.CurrentManagedThreadId);
            answer();
        });
        t.Start();
        // Waiting keeps the test deterministic, but an answer that itself waits for the calling
        // thread would hang here.
        t.Join();
    }

    public void Start() => FromOtherThread(() => started!(new InitializationStatus("ready")));

    /// <summary>
    /// The test's answer to a request, not a request: the code under test asks through
    /// ScriptedAd.Load. An ad for the unit must already exist.
    /// </summary>
    public void Load(string unitId, bool fills) => FromOtherThread(() => Ads[unitId].Answer(fills));

    public void AnswerAppOpen(string unitId, bool fills)
    {
        var done = AppOpenLoads[unitId];
        // Removed before the answer runs, so a callback that asks again at once leaves its new
        // entry in place.
        AppOpenLoads.Remove(unitId);
        FromOtherThread(() =>
        {
            if (!fills) { done(null, new AdError(3, "no fill")); return; }
            var ad = new ScriptedAppOpen(this, unitId);
            // Stored before the callback, which may already show the ad.
            AppOpens[unitId] = ad;
            done(ad, null);
        });
    }

    public void ChangeAppState(AppState state) => FromOtherThread(() => AppStateChanged?.Invoke(state));
}

/// <summary>
/// One class serves both full-screen formats; an interstitial simply never gets Earn from a test
/// that respects the format.
/// </summary>
internal sealed class ScriptedAd(ScriptedPrimary network, string unitId) : IInterstitialAd, IRewardedAd
{
    public bool IsLoaded { get; private set; }
    public bool Destroyed { get; private set; }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action<AdError>? FailedToShow;
    public event Action? Impression;
    public event Action<AdValue>? Paid;
    public event Action<AdReward>? UserEarnedReward;

    public void Load(AdRequest request)
    {
        // Each load must carry exactly this one keyword, or the test fails at the request.
        Assert.Equal(["air combat"], request.Keywords);
        network.Loads.Add(unitId);
    }

    public void Answer(bool fills)
    {
        if (!fills) { FailedToLoad?.Invoke(new AdError(3, "no fill")); return; }
        // Set before the event so that a Loaded handler already sees the ad as ready. A refusal
        // leaves the flag as it was.
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void Show()
    {
        // One fill is good for one showing: the ad must be loaded and answered again before
        // IsLoaded is true. No event is raised here; the test follows with Open, Close, FailShow
        // or Earn.
        IsLoaded = false;
        network.Shows.Add(unitId);
    }

    public void Destroy() => Destroyed = true;

    public void Open() => network.FromOtherThread(() => { Opening?.Invoke(); Impression?.Invoke(); Paid?.Invoke(new AdValue(1, "XXX")); });
    public void Close() => network.FromOtherThread(() => Closed?.Invoke());
    public void FailShow() => network.FromOtherThread(() => FailedToShow?.Invoke(new AdError(1, "failed")));
    public void Earn() => network.FromOtherThread(() => UserEarnedReward?.Invoke(new AdReward("coins", 1)));
}

internal sealed class ScriptedBanner(ScriptedPrimary network, string unitId) : IBannerView
{
    public bool Visible { get; private set; }
    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    /// <summary>
    /// The interface asks for these three events, but nothing here raises them, so their handlers
    /// are not kept.
    /// </summary>
    public event Action? Opening { add { } remove { } }
    public event Action? Closed { add { } remove { } }
    public event Action<AdValue>? Paid { add { } remove { } }

    public void Load(AdRequest request) => network.Loads.Add(unitId);
    public void Show() => Visible = true;
    public void Hide() => Visible = false;
    public void Destroy() => Visible = false;

    public void Answer(bool fills) => network.FromOtherThread(() =>
    {
        // A fill makes the banner visible without a call to Show, and does so before Loaded, so a
        // handler that hides it has the last word.
        if (fills) { Visible = true; Loaded?.Invoke(); }
        else FailedToLoad?.Invoke(new AdError(3, "no fill"));
    });
}

internal sealed class ScriptedAppOpen(ScriptedPrimary network, string unitId) : IAppOpenAd
{
    public bool Destroyed { get; private set; }
    public event Action? Dismissed;
    public event Action<AdError>? FailedToPresent;
    public event Action? Presented;
    public event Action? Impression;
    public event Action<AdValue>? Paid;

    public void Show() => network.Shows.Add(unitId);
    public void Destroy() => Destroyed = true;
    /// <summary>
    /// Plays a whole showing in one call, on one thread and in this order; Show only records the
    /// request.
    /// </summary>
    public void Dismiss() => network.FromOtherThread(() => { Presented?.Invoke(); Impression?.Invoke(); Paid?.Invoke(new AdValue(1, "XXX")); Dismissed?.Invoke(); });
    public void FailToPresent() => network.FromOtherThread(() => FailedToPresent?.Invoke(new AdError(1, "failed")));
}

internal sealed class ScriptedSecondary(ScriptedPrimary threads) : ISecondaryAdNetwork
{
    public readonly List<string> Loads = new();
    public readonly List<string> Shows = new();
    public readonly List<string> BannerLog = new();
    private ISecondaryInitializationListener? init;
    private readonly Dictionary<string, ISecondaryLoadListener> loading = new();
    /// <summary>
    /// Holds one showing at a time: a later Show replaces the listener, whatever its placement. It
    /// stays set after completion.
    /// </summary>
    private ISecondaryShowListener? showing;
    private Action? bannerLoaded;

    public void Initialize(string gameId, bool testMode, ISecondaryInitializationListener listener) => init = listener;

    public void Start() => threads.FromOtherThread(() => init!.OnInitializationComplete());

    public void Load(string placement, ISecondaryLoadListener listener)
    {
        Loads.Add(placement);
        loading[placement] = listener;
    }

    public void Answer(string placement, bool fills)
    {
        var l = loading[placement];
        // As with app-open ads, the entry goes first so that a listener can load the same
        // placement again from inside its callback.
        loading.Remove(placement);
        threads.FromOtherThread(() =>
        {
            if (fills) l.OnAdLoaded(placement);
            else l.OnAdFailedToLoad(placement, SecondaryAdError.NoFill, "no fill");
        });
    }

    public void Show(string placement, ISecondaryShowListener listener)
    {
        Shows.Add(placement);
        showing = listener;
    }

    /// <summary>
    /// Reports that a showing began; the overload without a placement reports that initialization
    /// finished.
    /// </summary>
    public void Start(string placement) => threads.FromOtherThread(() => showing!.OnShowStart(placement));

    public void Complete(string placement, ShowCompletionState state) =>
        threads.FromOtherThread(() => showing!.OnShowComplete(placement, state));

    public void SetBannerPosition(BannerPosition position) => BannerLog.Add("position " + (int)position);

    public void LoadBanner(string placement, Action onLoaded, Action<string> onError)
    {
        BannerLog.Add("load");
        // The error callback is not kept, so a banner load here either succeeds through
        // AnswerBanner or stays unanswered.
        bannerLoaded = onLoaded;
    }

    public void AnswerBanner() => threads.FromOtherThread(bannerLoaded!);

    public void ShowBanner(string placement, Action onClick, Action onHide, Action onShow)
    {
        BannerLog.Add("show");
        // The caller is held until onShow has run on the other thread, so onShow arrives before
        // ShowBanner returns.
        threads.FromOtherThread(onShow);
    }

    public void HideBanner() => BannerLog.Add("hide");
}
