namespace Propwash.Engine.Ads;

/// <summary>A primary rewarded unit. <see cref="UserEarnedReward"/> comes at most once per show, and only when the
/// player watched it through.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event Action<AdReward>? UserEarnedReward;
}
