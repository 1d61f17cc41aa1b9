using Propwash.Engine.Ads;
using Propwash.Engine.Core;
using Propwash.Game.Ads;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// The secondary network as a stand-in of our own: placements by name, house cards and a house banner strip.
/// <see cref="RewardedPlacement"/> is the placement its dashboard treats as a rewarded video (watched to the end
/// completes, closed early is skipped); any other placement is an interstitial. Every answer comes from the
/// network's own thread.
/// </summary>
internal sealed class HouseSecondaryNetwork : ISecondaryAdNetwork
{
    public const int Slot = 1;

    /// <summary>The placement shown as a rewarded video: the network's setting, as a real one keeps it on its dashboard.</summary>
    public string RewardedPlacement { get; init; } = "rewardedVideo";

    private readonly Runtime runtime;
    private readonly HouseStage stage;
    private readonly HouseChances chances;
    private readonly HouseWorker worker = new("House ads (secondary)");
    private readonly HashSet<string> loaded = new();
    private bool started;
    private bool bannerLoaded;
    private BannerPosition bannerPosition = BannerPosition.BottomCenter;

    public HouseSecondaryNetwork(Runtime runtime, HouseStage stage, HouseChances chances)
    {
        this.runtime = runtime;
        this.stage = stage;
        this.chances = chances;
    }

    public void Initialize(string gameId, bool testMode, ISecondaryInitializationListener listener)
    {
        bool fails = chances.Settings.SecondaryStartFails;
        started = !fails;
        Answer(() =>
        {
            if (fails) listener.OnInitializationFailed(SecondaryAdError.Internal, "The house network is switched off");
            else listener.OnInitializationComplete();
        }, chances.Latency());
    }

    public void Load(string placement, ISecondaryLoadListener listener)
    {
        bool fills = started && chances.Fills();
        if (fills) loaded.Add(placement);
        Answer(() =>
        {
            if (fills) listener.OnAdLoaded(placement);
            else listener.OnAdFailedToLoad(placement, started ? SecondaryAdError.NoFill : SecondaryAdError.NotInitialized, "No house advertisement for " + placement);
        }, chances.Latency());
    }

    public void Show(string placement, ISecondaryShowListener listener)
    {
        bool ready = loaded.Remove(placement);
        if (!ready || stage.CardUp || chances.ShowFails())
        {
            Answer(() => listener.OnShowFailure(placement, ready ? SecondaryAdError.Internal : SecondaryAdError.NotReady, "The house advertisement could not be shown"), 0);
            return;
        }
        bool rewarded = placement == RewardedPlacement;
        var kind = rewarded ? HouseCardKind.Rewarded : HouseCardKind.Interstitial;
        float countdown = rewarded ? chances.Settings.RewardAfterSeconds : chances.Settings.CloseAfterSeconds;
        stage.OpenCard(kind, countdown, static () => { },
            watched => Answer(() => listener.OnShowComplete(placement, watched ? ShowCompletionState.Completed : ShowCompletionState.Skipped), 0));
        Answer(() => listener.OnShowStart(placement), 0);
    }

    public void SetBannerPosition(BannerPosition position) => bannerPosition = position;

    public void LoadBanner(string placement, Action onLoaded, Action<string> onError)
    {
        bool fills = started && chances.Fills();
        if (fills) bannerLoaded = true;
        Answer(() =>
        {
            if (fills) onLoaded();
            else onError("No house banner for " + placement);
        }, chances.Latency());
    }

    public void ShowBanner(string placement, Action onClick, Action onHide, Action onShow)
    {
        if (!bannerLoaded) return;
        stage.ShowBanner(Slot, HouseStage.AnchorOf(bannerPosition));
        Answer(onShow, 0);
    }

    public void HideBanner() => stage.HideBanner(Slot);

    private void Answer(Action answer, float delaySeconds) => worker.Post(delaySeconds, answer);

    internal void WaitIdle() => worker.WaitIdle();
}
