/*
 * Guards the menu against allocating in steady frames, both idle and while a finger spins the
 * hangar's turntable.
 */
using System.Numerics;

namespace Propwash.Game.Tests.Menu;

public class MenuAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SteadyMenuFramesAllocateNothing(bool draggingInTheHangar)
    {
        using var world = draggingInTheHangar ? MenuWorld.InHangar() : MenuWorld.AtMainMenu();
        float x = 900;
        if (draggingInTheHangar) world.Runner.BeforeFrame = input => input.FeedPointer(0, new Vector2(x -= 3, 400));
        // Thirty unmeasured frames first, so one-time start-up allocations are not counted.
        world.Step(30);
        Assert.Equal(0, Allocation.LeastOf(3, () => world.Step(30)));
    }
}
