using Propwash.Engine.Core;
using Propwash.Game.Ads;

namespace Propwash.Game.Tests.Ads;

/// <summary>A caller of rewarded advertisements that counts its rewards and the threads they came on.</summary>
internal sealed class RewardCounter : Component, IRewardAdListener
{
    public int Rewards;
    public readonly List<int> Threads = new();

    public void OnRewardAdCompleted()
    {
        Rewards++;
        Threads.Add(Environment.CurrentManagedThreadId);
    }

    public static RewardCounter In(TestWorld world, string name) =>
        world.Scene.CreateObject(name).AddComponent<RewardCounter>();
}
