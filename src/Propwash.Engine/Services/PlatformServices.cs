using Propwash.Engine.Ads;

namespace Propwash.Engine.Services;

/// <summary>
/// The outside services the host plugs in (Runtime.Platform): the two advertising networks and the online-services
/// core. Any of them may be absent; what needs an absent one does nothing.
/// </summary>
public sealed class PlatformServices
{
    public IPrimaryAdNetwork? PrimaryAds { get; set; }
    public ISecondaryAdNetwork? SecondaryAds { get; set; }
    public IServicesCore? Core { get; set; }
}
