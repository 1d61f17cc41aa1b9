namespace Propwash.Engine.Ads;

/// <summary>Hears how the secondary network's start-up ended: one of the two calls follows.</summary>
public interface ISecondaryInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(SecondaryAdError error, string message);
}
