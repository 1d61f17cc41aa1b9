namespace Propwash.Engine.Ads;

/// <summary>A primary interstitial unit; destroyed through the network before it is replaced.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    void Destroy();
}
