namespace Propwash.Engine.Ads;

/// <summary>
/// A primary banner view for one unit id, size and position. It becomes visible by itself once it has loaded;
/// <see cref="Hide"/> and <see cref="Show"/> keep it loaded. Events may arrive on a thread of the network's own.
/// </summary>
public interface IBannerView
{
    void Load(AdRequest request);

    void Show();

    void Hide();

    void Destroy();

    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action<AdValue>? Paid;
}
