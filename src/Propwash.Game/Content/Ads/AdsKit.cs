using Propwash.Engine.Core;
using Propwash.Game.Ads;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// The ad manager as every game scene carries it: whichever scene the game starts in creates the one that
/// survives; the copies in later scenes remove themselves.
/// </summary>
public static class AdsKit
{
    public static AdsManager Place(Scene scene) =>
        scene.CreateObject("AdsManager").AddComponent<AdsManager>();
}
