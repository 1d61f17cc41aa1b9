using Propwash.Engine.Ads;
using Propwash.Engine.Core;
using Propwash.Engine.Devices;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// The primary network as a stand-in of our own, serving house advertisements: unit ids are accepted as they come,
/// loads fill by the settings' chances, and every answer comes from the network's own thread. The app-state
/// notifier follows the window's presence (minimised, or focused again after a while away).
/// </summary>
internal sealed class HousePrimaryNetwork : IPrimaryAdNetwork
{
    private readonly Runtime runtime;
    private readonly HouseWorker worker = new("House ads (primary)");

    public HousePrimaryNetwork(Runtime runtime, HouseStage stage, HouseChances chances)
    {
        this.runtime = runtime;
        Stage = stage;
        Chances = chances;
        runtime.Device.Presence.Changed += state => Answer(() => AppStateChanged?.Invoke(state), 0);
    }

    public HouseStage Stage { get; }
    public HouseChances Chances { get; }

    public event Action<AppState>? AppStateChanged;

    public void Initialize(Action<InitializationStatus> onInitialized) =>
        Answer(() => onInitialized(new InitializationStatus("House advertisements ready")), Chances.Latency());

    public void ExecuteOnMainThread(Action action) => runtime.MainThread.Post(action);

    internal void OnMainThread(Action action) => runtime.MainThread.Post(action);

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => new HouseBannerView(this, position);

    public IInterstitialAd CreateInterstitial(string unitId) => new HouseInterstitial(this);

    public IRewardedAd CreateRewarded(string unitId) => new HouseRewarded(this);

    public void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded)
    {
        bool fills = Chances.Fills();
        Answer(() =>
        {
            if (fills) onLoaded(new HouseAppOpen(this), null);
            else onLoaded(null, new AdError(3, "No house app-open advertisement to fill the request"));
        }, Chances.Latency());
    }

    /// <summary>Raises <paramref name="answer"/> on the network's thread after <paramref name="delaySeconds"/>.</summary>
    internal void Answer(Action answer, float delaySeconds) => worker.Post(delaySeconds, answer);

    /// <summary>Blocks until every answer given so far has been raised (tests).</summary>
    internal void WaitIdle() => worker.WaitIdle();
}
