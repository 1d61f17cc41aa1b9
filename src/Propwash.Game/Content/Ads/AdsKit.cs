using Propwash.Engine.Ads;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Game.Ads;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// The ad manager as every game scene carries it, with the services start-up on the same object: whichever scene
/// the game starts in creates the one that survives; the copies in later scenes remove themselves before they run.
/// The unit and placement ids are the house networks'.
/// </summary>
public static class AdsKit
{
    private static readonly Texture Cover = new("Ad cover", 1, 1, [new Color(0.03f, 0.04f, 0.06f, 1f)]);

    public static AdsManager Place(Scene scene)
    {
        var o = scene.CreateObject("AdsManager");
        o.AddComponent<ServicesInitializer>();
        return o.AddComponent<AdsManager>(a =>
        {
            a.BannerId = "house-banner";
            a.Interstitial1Id = "house-interstitial-1";
            a.Interstitial2Id = "house-interstitial-2";
            a.Interstitial3Id = "house-interstitial-3";
            a.Rewarded1Id = "house-rewarded-1";
            a.Rewarded2Id = "house-rewarded-2";
            a.Rewarded3Id = "house-rewarded-3";
            a.AppOpen1Id = "house-app-open-1";
            a.AppOpen2Id = "house-app-open-2";
            a.AppOpen3Id = "house-app-open-3";
            a.AppOpenOrientation = ScreenOrientation.LandscapeLeft;
            a.BannerAdPosition = AdPosition.Bottom;
            a._gameId = "house-game";
            a._testMode = false;
            a.coverTexture = Cover;
        });
    }
}
