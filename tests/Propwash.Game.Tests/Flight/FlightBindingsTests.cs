/*
 * Presses keys on an InputRig and reads the resulting button flags from its PlayerController. The
 * rig feeds its key set into the input state before each frame, so a change to Keys counts only
 * once Release has stepped the runner.
 */
using Propwash.Engine.Input;
using Propwash.Game.Flight;

namespace Propwash.Game.Tests.Flight;

public class FlightBindingsTests
{
    [Fact]
    public void Fire_is_held_while_space_is_down()
    {
        using var rig = new InputRig();
        rig.Keys.Add(Key.Space);
        rig.Release(3);
        Assert.True(rig.Controller.isShooting);
        rig.Keys.Clear();
        rig.Release();
        Assert.False(rig.Controller.isShooting);
    }

    [Theory]
    [InlineData(new[] { Key.LeftShift }, true, false)]
    [InlineData(new[] { Key.RightControl }, false, true)]
    [InlineData(new[] { Key.LeftShift, Key.LeftControl }, true, true)]
    public void The_speed_keys_hold_their_button_until_released(Key[] keys, bool up, bool down)
    {
        using var rig = new InputRig();
        foreach (var k in keys) rig.Keys.Add(k);
        rig.Release(2);
        Assert.Equal((up, down), (rig.Controller.isSpeedingUp, rig.Controller.isSlowingDown));

        // Letting go of one of two keeps the other held.
        rig.Keys.Remove(keys[0]);
        rig.Release();
        // With shift and control held, dropping shift leaves (false, true). With a single key
        // nothing is left, so the length test makes the second value false even for the control
        // row.
        Assert.Equal((false, keys.Length > 1 && down), (rig.Controller.isSpeedingUp, rig.Controller.isSlowingDown));
        rig.Keys.Clear();
        rig.Release();
        Assert.False(rig.Controller.isSpeedingUp || rig.Controller.isSlowingDown);
    }
}
