namespace Propwash.Engine.Ads;

/// <summary>Why the secondary network refused a start-up, load or show.</summary>
public enum SecondaryAdError
{
    Internal,
    NotInitialized,
    NoFill,
    NotReady,
}
