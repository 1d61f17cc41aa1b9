namespace Propwash.Game.Ads;

/// <summary>
/// Told when the player has earned the reward of a rewarded advertisement it asked for through
/// <see cref="AdsManager.ShowRewardedAd"/>. Called on the main thread, once per earned reward; what the reward is
/// belongs to the listener, which remembers which offer it asked for.
/// </summary>
public interface IRewardAdListener
{
    void OnRewardAdCompleted();
}
