using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Input;
using Propwash.Game.Flight;

namespace Propwash.Game.Tests.Flight;

/// <summary>
/// A plane with a flight model but no body (so nothing relaxes its inputs between frames), a player controller
/// and an engine sound, with the desktop bindings, on a 1920×1080 screen stepped at 60 frames a second. <see cref="Touch"/> is the one
/// finger held this frame (null: none) and <see cref="Tilt"/> the accelerometer; <see cref="Keys"/> are held.
/// </summary>
internal sealed class InputRig : IDisposable
{
    public readonly Runtime Runtime = new(new RuntimeOptions { Seed = 3, EchoLog = false });
    public readonly HeadlessRunner Runner;
    public FlightSystem Flight = null!;
    public PlayerController Controller = null!;
    public AudioSource Engine = null!;
    public Vector2? Touch;
    public Vector3 Tilt = new(0, -0.6f, -0.8f);
    public readonly HashSet<Key> Keys = new();
    public FlightBindings Bindings = null!;

    public InputRig(Action<FlightSystem>? flight = null, Action<PlayerController>? controller = null)
    {
        Runner = new HeadlessRunner(Runtime, 1f / 60f, 1920, 1080);
        Runner.BeforeFrame = Feed;
        Runtime.Scenes.Register(900, "Input", scene =>
        {
            var plane = scene.CreateObject("Plane", null, "Player");
            Engine = plane.AddComponent<AudioSource>();
            Flight = plane.AddComponent<FlightSystem>(flight);
            Controller = plane.AddComponent<PlayerController>(controller);
            Bindings = scene.CreateObject("Bindings").AddComponent<FlightBindings>();
        });
        Runtime.Scenes.LoadNow(900);
    }

    /// <summary>Holds a finger at a bottom-left point for one frame.</summary>
    public void TouchFor(Vector2 at, int frames = 1)
    {
        Touch = at;
        Runner.Step(frames);
    }

    /// <summary>Steps with no finger down.</summary>
    public void Release(int frames = 1)
    {
        Touch = null;
        Runner.Step(frames);
    }

    private void Feed(InputState input)
    {
        if (Touch is { } p) input.FeedPointer(0, p);
        input.FeedAcceleration(Tilt);
        foreach (var k in Enum.GetValues<Key>()) input.FeedKey(k, Keys.Contains(k));
    }

    public void Dispose() => Runtime.Dispose();
}
