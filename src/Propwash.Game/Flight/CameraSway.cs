using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;

namespace Propwash.Game.Flight;

/// <summary>
/// A gentle sway for a camera mounted on a moving parent (a cockpit view): it rides up and down with the parent's
/// vertical motion, leans into the parent's turns, and circles slightly at a frequency that grows with the
/// parent body's speed. Its rest pose is its local pose when created; with screen shake switched off it holds it.
/// </summary>
public sealed class CameraSway : Component
{
    public float swayStrength = 10f;

    /// <summary>Radians per game second of the circling; 0.05 per unit of the parent's speed.</summary>
    public float swayFrequency;

    public Vector3 restPosition;
    public Quaternion restRotation;
    public Vector3 parentMotion;
    public Vector3 lastParentPosition;
    public Vector3 parentTurn;

    /// <summary>Starts as the zero quaternion, which reads as no rotation.</summary>
    public Quaternion lastParentRotation;

    protected override void OnCreate()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    protected override void OnPhysicsStep()
    {
        float dt = Time.FixedStep;
        float phase = (float)Time.GameTime * swayFrequency;
        float c = MathF.Cos(phase), s = MathF.Sin(phase);
        var parent = Transform.Parent;
        if (parent is null) return;
        if (!ControlSettings.For(Runtime).ScreenShake)
        {
            Transform.LocalPosition = restPosition;
            Transform.LocalRotation = restRotation;
            return;
        }

        parentMotion = Geometry.ClampMagnitude(parent.Position - lastParentPosition, 1f);
        parentTurn = parent.LocalEulerAngles - Geometry.EulerAngles(lastParentRotation);
        var body = parent.SceneObject.GetComponent<RigidBody>();
        if (body.Exists()) swayFrequency = body!.Velocity.Length() * 0.05f;

        Transform.LocalPosition = new Vector3(
            restPosition.X + c * dt * swayStrength * dt,
            restPosition.Y + swayStrength * parentMotion.Y * dt,
            restPosition.Z + s * dt * swayStrength * dt);
        var rest = Geometry.EulerAngles(restRotation);
        var wanted = Geometry.Euler(rest.X + parentTurn.X + c * dt, rest.Y + parentTurn.Y, rest.Z + parentTurn.Z + s * dt);
        Transform.LocalRotation = Geometry.Blend(Transform.LocalRotation, wanted, dt * swayStrength);

        lastParentPosition = parent.Position;
        lastParentRotation = parent.LocalRotation;
    }
}
