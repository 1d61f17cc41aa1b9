namespace Propwash.Engine.Ads;

/// <summary>A loaded primary app-open advertisement. After <see cref="Show"/> either dismissed or failed to present
/// follows. Events may arrive on a thread of the network's own.</summary>
public interface IAppOpenAd
{
    void Show();

    void Destroy();

    event Action? Dismissed;
    event Action<AdError>? FailedToPresent;
    event Action? Presented;
    event Action? Impression;
    event Action<AdValue>? Paid;
}
