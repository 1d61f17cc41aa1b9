using Propwash.Game.Ads;
using Propwash.Game.Content.Ads;

namespace Propwash.Game.Tests.Ads;

/// <summary>
/// A test world with the house networks plugged in, answering at once, with short countdowns. Before every frame
/// it waits until the networks' threads have raised what they were asked, so each answer is handled in the frame
/// after the request, run after run.
/// </summary>
internal sealed class HouseWorld : IDisposable
{
    public static readonly HouseAdSettings Quick = HouseAdSettings.House with
    {
        LatencySeconds = 0, LatencySpread = 0, CloseAfterSeconds = 1, RewardAfterSeconds = 2,
    };

    public HouseWorld(HouseAdSettings? settings = null)
    {
        World = new TestWorld();
        Houses = HouseAds.Install(World.Runtime, settings ?? Quick);
        World.Runner.BeforeFrame = input =>
        {
            Houses.WaitIdle();
            Feed?.Invoke(input);
        };
    }

    /// <summary>Device writes before each frame, after the networks have answered.</summary>
    public Action<Engine.Input.InputState>? Feed { get; set; }

    public TestWorld World { get; }
    public HouseAds Houses { get; }

    public HouseAdCard? Card => World.Scene.FindFirst<HouseAdCard>();

    /// <summary>Frames pass (wall time for the cards, game time unless a card holds it).</summary>
    public void Seconds(float seconds) => World.StepSeconds(seconds);

    /// <summary>Steps until a card is up; false when none came within <paramref name="seconds"/>.</summary>
    public bool CardShows(float seconds = 2) => World.Runner.StepUntil(() => Card is not null, (int)(seconds * 60));

    public void Dispose() => World.Dispose();
}
