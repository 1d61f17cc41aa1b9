using Propwash.Engine.Ads;
using Propwash.Game.Ads;

namespace Propwash.Game.Content.Ads;

/// <summary>A house rewarded unit: the reward is earned once, when its card has been watched to the end.</summary>
internal sealed class HouseRewarded(HousePrimaryNetwork network) : HouseFullScreenAd(network, HouseCardKind.Rewarded), IRewardedAd
{
    public static readonly AdReward Reward = new("reward", 1);

    public event Action<AdReward>? UserEarnedReward;

    protected override void Earned() => UserEarnedReward?.Invoke(Reward);
}
