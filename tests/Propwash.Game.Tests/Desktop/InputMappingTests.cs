/*
 * Checks how raw input becomes control values, in two independent halves. The first feeds held
 * keys and stick positions into an InputState, lets NamedAxes.Feed turn them into named axes, and
 * reads those back. The rest drive a TiltEmulator through Step and inspect the acceleration vector
 * it returns. The emulator carries its tilt from one Step to the next, so the order and number of
 * calls matter.
 */
using System.Numerics;
using Propwash.Desktop.Host;
using Propwash.Engine.Input;

namespace Propwash.Game.Tests.Desktop;

public class InputMappingTests
{
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 0f, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, 0f, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f, 0f, 0f)]          // opposite keys cancel
    [InlineData(new[] { Key.Right, Key.D }, 0f, 0f, 1f, 0f)]      // two keys for one side still give 1
    [InlineData(new Key[0], 0.1f, -0.1f, 0f, 0f)]                 // inside the stick's dead zone
    [InlineData(new Key[0], 1f, -1f, 1f, 1f)]                     // stick right and forward (pad y is negative forward)
    [InlineData(new[] { Key.D }, 1f, 0f, 1f, 0f)]                 // key and stick together stay within [-1, 1]
    public void KeysAndTheLeftStickFeedTheNamedAxes(Key[] held, float stickX, float stickY, float horizontal, float vertical)
    {
        var input = new InputState();
        input.FeedBeginFrame(1280, 720);
        foreach (var k in held) input.FeedKey(k, true);
        input.FeedGamepad(true);
        input.FeedGamepadAxis(GamepadAxis.LeftX, stickX);
        input.FeedGamepadAxis(GamepadAxis.LeftY, stickY);

        // Feed comes after the keys and stick are set because it works out both axes from what the
        // input already holds.
        NamedAxes.Feed(input, Propwash.Game.Flight.ControlSettings.DefaultDeadZone);

        Assert.Equal(horizontal, input.GetAxis(InputState.Horizontal), 3);
        Assert.Equal(vertical, input.GetAxis(InputState.Vertical), 3);
    }

    [Fact]
    public void TheEmulatedDeviceRestsWhereTiltGivesNoPitchAndAlwaysReadsOneG()
    {
        var tilt = new TiltEmulator();
        // With no roll, X is 0. The pitch formula below reaches zero at Y = -0.58, and its 0.05
        // margin lets Y stray by about 0.02.
        var rest = tilt.Step(0.02f, 0, 0, null);
        Assert.Equal(1f, rest.Length(), 4);
        Assert.Equal(0f, rest.X, 4);
        // The tilt scheme's pitch input at sensitivity 5: 5 * ((a.y + 0.3) / 2) + 0.7.
        Assert.InRange(5f * ((rest.Y + 0.3f) * 0.5f) + 0.7f, -0.05f, 0.05f);
    }

    [Fact]
    public void RollKeysTipTheDeviceRightEdgeDownAndItEasesBackWhenReleased()
    {
        var tilt = new TiltEmulator();
        Vector3 a = default;
        // The tilt builds up over steps, so 100 of them, two simulated seconds, give it time to
        // reach its limit.
        for (int i = 0; i < 100; i++) a = tilt.Step(0.02f, 1, 0, null);
        Assert.Equal(MathF.Sin(TiltEmulator.MaxTiltDegrees * MathF.PI / 180f), a.X, 3);
        for (int i = 0; i < 100; i++) a = tilt.Step(0.02f, 0, 0, null);
        Assert.Equal(0f, a.X, 4);
    }

    [Fact]
    public void TippingTheTopAwayRaisesTheReadingsYTowardZero()
    {
        var tilt = new TiltEmulator();
        var rest = tilt.Step(0.02f, 0, 0, null);
        var away = tilt.Step(0.02f, 0, 0, new Vector2(0, 0.5f));
        var toward = tilt.Step(0.02f, 0, 0, new Vector2(0, -0.5f));
        Assert.True(away.Y > rest.Y && rest.Y > toward.Y);
    }
}
