using Propwash.Engine.Ads;
using Propwash.Game.Ads;

namespace Propwash.Game.Content.Ads;

/// <summary>A house interstitial: a card that closes after its countdown.</summary>
internal sealed class HouseInterstitial(HousePrimaryNetwork network) : HouseFullScreenAd(network, HouseCardKind.Interstitial), IInterstitialAd;
