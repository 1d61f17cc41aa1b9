using Propwash.Engine.Ads;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// A house banner view of the primary network: once loaded it shows its strip by itself (the strip is put up on the
/// main thread, then the loaded event follows on the network's thread). It links nowhere, so it never opens or closes.
/// </summary>
internal sealed class HouseBannerView(HousePrimaryNetwork network, AdPosition position) : IBannerView
{
    public const int Slot = 0;

    private volatile bool destroyed;
    private bool loaded;

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;

    // A house banner links nowhere and earns nothing: it never opens, closes or pays.
    public event Action? Opening { add { } remove { } }
    public event Action? Closed { add { } remove { } }
    public event Action<AdValue>? Paid { add { } remove { } }

    public void Load(AdRequest request)
    {
        bool fills = network.Chances.Fills();
        network.Answer(() =>
        {
            if (destroyed) return;
            if (!fills)
            {
                FailedToLoad?.Invoke(new AdError(3, "No house banner to fill the request"));
                return;
            }
            network.OnMainThread(() =>
            {
                if (destroyed) return;
                loaded = true;
                network.Stage.ShowBanner(Slot, HouseStage.AnchorOf(position));
            });
            Loaded?.Invoke();
        }, network.Chances.Latency());
    }

    public void Show()
    {
        if (loaded && !destroyed) network.Stage.ShowBanner(Slot, HouseStage.AnchorOf(position));
    }

    public void Hide() => network.Stage.HideBanner(Slot);

    public void Destroy()
    {
        destroyed = true;
        loaded = false;
        network.Stage.DestroyBanner(Slot);
    }
}
