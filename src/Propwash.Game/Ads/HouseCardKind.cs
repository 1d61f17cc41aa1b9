namespace Propwash.Game.Ads;

/// <summary>The formats a house advertisement card is shown in.</summary>
public enum HouseCardKind
{
    /// <summary>Between screens; closable after its countdown.</summary>
    Interstitial,

    /// <summary>Pays when watched for its countdown; closing earlier earns nothing.</summary>
    Rewarded,

    /// <summary>On the return to the foreground; closable after its countdown.</summary>
    AppOpen,
}
