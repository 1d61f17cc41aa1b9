using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// Demo-only: keeps its camera behind and above a target, easing after it and leaning a little with its bank, looking
/// at a point just ahead of its nose. Runs after the frame step so it sees where the target went this frame.
/// </summary>
public sealed class ChaseCamera : Component
{
    public SceneObject? Target { get; set; }
    public float Distance { get; set; } = 19f;
    public float Height { get; set; } = 4.5f;
    public float Stiffness { get; set; } = 5f;

    /// <summary>How much of the target's bank the camera shares, 0 none, 1 all.</summary>
    public float Lean { get; set; } = 0.35f;

    protected override void OnFirstRun()
    {
        if (Target.Exists()) Transform.SetPositionAndRotation(Wanted(Target!.Transform), Transform.Rotation);
        Follow(1f);
    }

    protected override void OnLateFrame() => Follow(1f - MathF.Exp(-Stiffness * Time.DeltaTime));

    private void Follow(float blend)
    {
        if (!Target.Exists()) return;
        var target = Target!.Transform;
        var position = Geometry.Blend(Transform.Position, Wanted(target), blend);
        var look = target.Position + target.Forward * 12f - position;
        var up = Vector3.Normalize(Vector3.Lerp(Vector3.UnitY, target.Up, Lean));
        Transform.SetPositionAndRotation(position, Geometry.LookRotation(look, up));
    }

    private Vector3 Wanted(Transform target) => target.Position - target.Forward * Distance + Vector3.UnitY * Height;
}
