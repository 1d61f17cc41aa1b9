using Propwash.Engine.Ads;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Content;

namespace Propwash.Game.Ads;

/// <summary>
/// The one component that owns advertising. It starts the primary and the secondary network and keeps a few ad
/// units of each loaded in the background, falling back from unit to unit when one fails to load and reloading
/// after each show. The game asks the single <see cref="instance"/> for an interstitial between screens, a
/// rewarded advertisement when the player chooses one, and the banner; when nothing is ready a request is
/// silently dropped. Every caller first tests that the instance exists.
/// The first manager created keeps the class-wide slot and survives scene loads; a later copy removes itself.
/// Threads: the networks answer on threads of their own. Apart from the primary start-up flag, every answer is
/// queued on the main thread through the primary network's executor before it touches any state or listener.
/// No advertisement appears over flight: the banner is held hidden while a mission is flown.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>The live manager, or empty. One per main thread: the game has one; test runtimes each keep their own.</summary>
    [ThreadStatic] public static AdsManager? instance;

    /// <summary>Receives the next earned reward; set each time a rewarded advertisement is really shown.</summary>
    [ThreadStatic] public static IRewardAdListener? rewardListener;

    /// <summary>The one keyword every primary request carries.</summary>
    public const string RequestKeyword = "air combat";

    public string BannerId = "";
    public string Interstitial1Id = "", Interstitial2Id = "", Interstitial3Id = "";
    public string Rewarded1Id = "", Rewarded2Id = "", Rewarded3Id = "";
    public AdPosition BannerAdPosition = AdPosition.Bottom;

    /// <summary>Request the primary banner 7 s after the primary network has started.</summary>
    public bool isBannerLoadOnStart;

    public string _gameId = "";
    public bool _testMode = true;
    public string interstitialId = "Interstitial_Android";
    public string rewardedId = "rewardedVideo";
    public string bannerId = "Banner_Android";
    public BannerPosition _bannerPosition = BannerPosition.BottomCenter;

    /// <summary>The secondary banner may stand in for the primary one, which hides it whenever it loads.</summary>
    public bool ShowSecondaryBanner = true;

    /// <summary>Drawn over the whole screen while a full-screen advertisement is about to show; without one, a dark fill.</summary>
    public Texture? coverTexture;

    /// <summary>Set by the primary network's start-up callback, on whatever thread it comes; only ever goes to true.</summary>
    public volatile bool isPrimaryInitialized;

    public bool isCoverVisible;

    private static readonly Color CoverFill = new(0.03f, 0.04f, 0.06f, 1f);

    private IPrimaryAdNetwork? primary;
    private ISecondaryAdNetwork? secondary;
    private Action<Action> toMainThread = null!;

    protected override void OnCreate()
    {
        if (!Singleton.Claim(ref instance, this)) return;
        rewardListener = null;
        appOpenLifetime = TimeSpan.FromHours(4);
    }

    /// <summary>Start-up: both networks, the secondary banner's place, the secondary placement, the app-state notifier.</summary>
    protected override void OnFirstRun()
    {
        primary = Runtime.Platform.PrimaryAds;
        secondary = Runtime.Platform.SecondaryAds;
        var queue = Runtime.MainThread;
        toMainThread = primary is null ? queue.Post : primary.ExecuteOnMainThread;
        primary?.Initialize(OnPrimaryInitialized);
        InitializeSecondaryAds();
        secondary?.SetBannerPosition(_bannerPosition);
        secondaryInterstitialPlacement = interstitialId;
        if (primary is not null) primary.AppStateChanged += OnAppStateChanged;
    }

    /// <summary>Runs <paramref name="handler"/> on the main thread during a later frame; network handlers start here.</summary>
    private void OnMainThread(Action handler) => toMainThread(handler);

    /// <summary>The primary network started (on any thread): set the flag and queue the first loads.</summary>
    private void OnPrimaryInitialized(InitializationStatus status)
    {
        isPrimaryInitialized = true;
        OnMainThread(ScheduleInitialLoads);
    }

    /// <summary>The first loads, in game seconds from now.</summary>
    private void ScheduleInitialLoads()
    {
        if (isBannerLoadOnStart) Invoke(nameof(RequestBannerAd), 7f);
        Invoke(nameof(EnsureInterstitialLoaded), 1f);
        Invoke(nameof(EnsureRewardedLoaded), 4f);
        Invoke(nameof(EnsureFirstAppOpenLoaded), 12f);
    }

    public static AdRequest BuildAdRequest() => new AdRequest.Builder().AddKeyword(RequestKeyword).Build();

    protected override void OnFrame() => HoldBannerOffFlight();

    protected override void OnGui()
    {
        if (!isCoverVisible || !Gui.IsRepaint) return;
        var screen = new Rect(0, 0, Gui.ScreenWidth, Gui.ScreenHeight);
        if (coverTexture is not null) Gui.DrawTexture(screen, coverTexture);
        else Gui.DrawRect(screen, CoverFill);
    }

    /// <summary>A mission is being flown: the mission scene with game time running.</summary>
    private bool InFlight => Runtime.Scenes.CurrentIndex == GameScenes.Mission && Time.Scale > 0;
}
