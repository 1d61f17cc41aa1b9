using Propwash.Engine.Ads;
using Propwash.Game.Ads;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// A house interstitial or rewarded unit of the primary network. Loads fill or fail by the network's chances and
/// answer on its thread; a show puts a card up at once and tells of it on the thread. Once destroyed it raises
/// nothing more.
/// </summary>
internal abstract class HouseFullScreenAd : IFullScreenAd
{
    protected const int NoFillCode = 3, NotReadyCode = 1, AlreadyShowingCode = 2;

    private readonly HousePrimaryNetwork network;
    private readonly HouseCardKind kind;
    private volatile bool loaded;
    private volatile bool destroyed;

    protected HouseFullScreenAd(HousePrimaryNetwork network, HouseCardKind kind)
    {
        this.network = network;
        this.kind = kind;
    }

    public bool IsLoaded => loaded;

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action<AdError>? FailedToShow;
    public event Action? Impression;
    public event Action<AdValue>? Paid;

    public void Load(AdRequest request)
    {
        bool fills = network.Chances.Fills();
        network.Answer(() =>
        {
            if (destroyed) return;
            if (!fills)
            {
                FailedToLoad?.Invoke(new AdError(NoFillCode, "No house advertisement to fill the request"));
                return;
            }
            loaded = true;
            Loaded?.Invoke();
        }, network.Chances.Latency());
    }

    public void Show()
    {
        bool wasLoaded = loaded;
        loaded = false;
        AdError? refused = !wasLoaded ? new AdError(NotReadyCode, "Not loaded")
            : network.Stage.CardUp ? new AdError(AlreadyShowingCode, "Another advertisement is on screen")
            : network.Chances.ShowFails() ? new AdError(0, "The house advertisement could not be shown")
            : null;
        if (refused is not null)
        {
            Raise(() => FailedToShow?.Invoke(refused));
            return;
        }
        float countdown = kind == HouseCardKind.Rewarded ? network.Chances.Settings.RewardAfterSeconds : network.Chances.Settings.CloseAfterSeconds;
        network.Stage.OpenCard(kind, countdown, () => Raise(Earned), _ => Raise(() => Closed?.Invoke()));
        Raise(() =>
        {
            Opening?.Invoke();
            Impression?.Invoke();
            Paid?.Invoke(new AdValue(0, "XXX"));
        });
    }

    /// <summary>The countdown of the shown card is over.</summary>
    protected virtual void Earned() { }

    public void Destroy() => destroyed = true;

    protected void Raise(Action answer) => network.Answer(() => { if (!destroyed) answer(); }, 0);
}
