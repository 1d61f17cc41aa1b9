using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Engine.Mathematics;
using Propwash.Game.Content;
using Propwash.Game.Flight;

namespace Propwash.Game.Tests.Flight;

/// <summary>
/// What a full key press does in each player plane, joystick scheme, measured through the real loop: the steady
/// roll rate, the time to pull a half loop from level flight, and the heading rate of a full pull in a 60° bank.
/// Arcade fighters roll at roughly 90 to 150 degrees a second and half-loop in 3 to 5 seconds: slow enough to
/// stop a roll where you mean to, quick enough to feel like a fighter.
/// </summary>
public class PlaneHandlingTests
{
    [Theory]
    [InlineData(0, 87f, 4.33f, 36f)]
    [InlineData(1, 107f, 3.95f, 39f)]
    [InlineData(2, 97f, 3.95f, 39f)]
    [InlineData(3, 116f, 3.63f, 42f)]
    [InlineData(4, 97f, 3.37f, 45f)]
    [InlineData(5, 126f, 3.37f, 45f)]
    public void AFullKeyPressTurnsAtARateANewcomerCanFollow(int plane, float rollRate, float halfLoopSeconds, float turnRate)
    {
        string name = PlaneCatalog.Planes[plane].Name;
        float roll = RollRate(plane), halfLoop = HalfLoopSeconds(plane), turn = TurnRate(plane);
        Assert.True(MathF.Abs(roll - rollRate) <= rollRate * 0.05f, $"{name} rolls {roll:0} degrees a second");
        Assert.True(MathF.Abs(halfLoop - halfLoopSeconds) <= 0.1f, $"{name} half-loops in {halfLoop:0.00} s");
        Assert.True(MathF.Abs(turn - turnRate) <= turnRate * 0.05f, $"{name} turns {turn:0} degrees a second");
        Assert.InRange(roll, 80f, 150f);
        Assert.InRange(halfLoop, 3f, 5f);
    }

    private static float RollRate(int plane)
    {
        using var flight = new CatalogPlaneRig(plane, Quaternion.Identity);
        flight.Hold(horizontal: 1f, vertical: 0f, seconds: 1f);
        float rolled = flight.Roll(seconds: 1f, horizontal: 1f, vertical: 0f);
        return MathF.Abs(rolled);
    }

    private static float HalfLoopSeconds(int plane)
    {
        using var flight = new CatalogPlaneRig(plane, Quaternion.Identity);
        var start = flight.Forward;
        return flight.HoldUntil(0f, -1f, () => Vector3.Dot(flight.Forward, start) < -0.99f, 10f);
    }

    private static float TurnRate(int plane)
    {
        using var flight = new CatalogPlaneRig(plane, Geometry.Euler(0, 0, -60f));
        float seconds = flight.HoldUntil(0f, -1f, () => MathF.Abs(flight.Heading) >= 90f, 10f);
        return 90f / seconds;
    }
}
