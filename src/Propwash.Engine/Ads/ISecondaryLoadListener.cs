namespace Propwash.Engine.Ads;

/// <summary>Hears how one placement load ended: one call per load.</summary>
public interface ISecondaryLoadListener
{
    void OnAdLoaded(string placement);

    void OnAdFailedToLoad(string placement, SecondaryAdError error, string message);
}
