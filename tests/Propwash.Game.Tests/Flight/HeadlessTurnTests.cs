using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Flight;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Flight;

/// <summary>
/// A player plane flown through the real loop by scripted mouse drags, as the desktop host feeds the left button:
/// the finger lands in the steering half, drags, and lifts.
/// </summary>
public class HeadlessTurnTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions { Seed = 9, EchoLog = false });
    private readonly HeadlessRunner runner;
    private SceneObject plane = null!;
    private FlightView view = null!;
    private Vector2? finger;

    public HeadlessTurnTests()
    {
        runner = new HeadlessRunner(runtime, 1f / 60f, 1280, 720);
        runner.BeforeFrame = input => { if (finger is { } p) input.FeedPointer(0, p); };
        // The plane as the flight model flies it, without the newcomer's levelling assist.
        SavedKeys.LevellingAssist.Write(runtime.Store, SavedKeys.ChosenOff);
        runtime.Scenes.Register(903, "Turn", scene =>
        {
            var rig = scene.CreateObject("Main Camera");
            rig.AddComponent<Camera>();
            view = rig.AddComponent<FlightView>();
            plane = scene.CreateObject("Plane", null, "Player");
            plane.Transform.Position = new Vector3(0, 800, 0);
            plane.AddComponent<RigidBody>(b => b.UseGravity = false);
            plane.AddComponent<FlightSystem>();
            plane.AddComponent<PlayerController>();
            plane.AddComponent<PlayerManager>();
        });
        runtime.Scenes.LoadNow(903);
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>Compass heading of the nose in degrees, clockwise from +z seen from above.</summary>
    private float Heading
    {
        get
        {
            var f = plane.Transform.Forward;
            return MathF.Atan2(f.X, f.Z) * Geometry.RadToDeg;
        }
    }

    /// <summary>Presses at <paramref name="from"/>, moves <paramref name="perFrame"/> pixels a frame for <paramref name="frames"/> frames, lifts.</summary>
    private void Drag(Vector2 from, Vector2 perFrame, int frames)
    {
        finger = from;
        runner.Step();
        for (int i = 0; i < frames; i++)
        {
            finger += perFrame;
            runner.Step();
        }
        finger = null;
        runner.Step();
    }

    [Fact]
    public void Left_alone_the_plane_flies_straight_on_its_heading()
    {
        runner.StepSeconds(3);
        Assert.Equal(0f, Heading, 1);
        Assert.Equal(800f, plane.Transform.Position.Y, 0);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Bank_then_pull_turns_the_plane_toward_the_bank(float side)
    {
        runner.StepSeconds(0.5f);
        // A short sideways drag banks the wings; a slow steady drag down the screen then pulls the nose round.
        Drag(new Vector2(300, 400), new Vector2(side * 3, 0), 30);
        float bank = -MathF.Asin(Math.Clamp(plane.Transform.Right.Y, -1f, 1f)) * Geometry.RadToDeg;
        Assert.True(bank * side > 30f, $"banked {bank:0.0} degrees");
        Assert.True(Heading * side > 0f, "the drag alone already yaws toward the bank");
        Drag(new Vector2(300, 500), new Vector2(0, -2), 25);
        runner.StepSeconds(0.5f);

        Assert.InRange(Heading * side, 30f, 90f);
        Assert.True(plane.Transform.Position.Y > 700f, "a turn, not a dive");
        // The chase camera is still behind the plane, looking the way it flies.
        var toPlane = Vector3.Normalize(plane.Transform.Position - view.Transform.Position);
        Assert.True(Vector3.Dot(toPlane, plane.Transform.Forward) > 0.5f);
    }
}
