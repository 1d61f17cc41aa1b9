using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Engine.Mathematics;
using Propwash.Game.Content;
using Propwash.Game.Flight;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Flight;

/// <summary>A plane of the catalogue high over an empty world, joystick scheme, the levelling assist chosen on or
/// off, steered by the joystick axes held from one call to the next.</summary>
internal sealed class CatalogPlaneRig : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SceneObject plane;
    private float horizontal, vertical;

    public CatalogPlaneRig(int index, Quaternion attitude, bool assist = false)
    {
        world.Load(_ => { });
        plane = world.Scene.Instantiate(PlaneCatalog.Templates[index], new Vector3(0, 2000, 0), attitude);
        var controller = plane.GetComponent<PlayerController>()!;
        controller.useJoystick = true;
        SavedKeys.LevellingAssist.Write(world.Runtime.Store, assist ? SavedKeys.On : SavedKeys.ChosenOff);
        world.Runner.BeforeFrame = input =>
        {
            input.SetAxis(InputState.Horizontal, horizontal);
            input.SetAxis(InputState.Vertical, vertical);
        };
        world.Step();
    }

    public Vector3 Forward => plane.Transform.Forward;

    public Quaternion Rotation => plane.Transform.Rotation;

    public TestWorld World => world;

    /// <summary>Degrees the right wing hangs below the horizon.</summary>
    public float Bank => -MathF.Asin(Math.Clamp(plane.Transform.Right.Y, -1f, 1f)) * Geometry.RadToDeg;

    /// <summary>Degrees the nose points above the horizon.</summary>
    public float NoseUp => MathF.Asin(Math.Clamp(Forward.Y, -1f, 1f)) * Geometry.RadToDeg;

    public float Heading => MathF.Atan2(Forward.X, Forward.Z) * Geometry.RadToDeg;

    public void Hold(float horizontal, float vertical, float seconds)
    {
        (this.horizontal, this.vertical) = (horizontal, vertical);
        world.StepSeconds(seconds);
    }

    /// <summary>Seconds of holding until <paramref name="done"/>, at most <paramref name="limit"/>.</summary>
    public float HoldUntil(float horizontal, float vertical, Func<bool> done, float limit)
    {
        (this.horizontal, this.vertical) = (horizontal, vertical);
        double start = world.Runtime.Time.GameTime;
        world.Runner.StepUntil(done, (int)(limit * 60));
        return (float)(world.Runtime.Time.GameTime - start);
    }

    /// <summary>Degrees rolled about the nose while holding for <paramref name="seconds"/>, summed frame by frame.</summary>
    public float Roll(float seconds, float horizontal, float vertical)
    {
        (this.horizontal, this.vertical) = (horizontal, vertical);
        float total = 0;
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            var before = plane.Transform.Rotation;
            world.Step();
            var step = Quaternion.Inverse(before) * plane.Transform.Rotation;
            var e = Geometry.EulerAngles(step);
            total += e.Z > 180f ? e.Z - 360f : e.Z;
        }
        return total;
    }

    public void Dispose() => world.Dispose();
}
