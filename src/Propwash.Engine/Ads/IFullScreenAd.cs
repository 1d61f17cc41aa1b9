namespace Propwash.Engine.Ads;

/// <summary>
/// A primary-network full-screen unit (interstitial or rewarded), made for one unit id. <see cref="IsLoaded"/> is
/// true from the loaded event until <see cref="Show"/> is called; show clears it. Events may be raised on a thread
/// of the network's own: a handler that touches game state queues its work on the main thread first.
/// </summary>
public interface IFullScreenAd
{
    bool IsLoaded { get; }

    void Load(AdRequest request);

    void Show();

    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action<AdError>? FailedToShow;
    event Action? Impression;
    event Action<AdValue>? Paid;
}
