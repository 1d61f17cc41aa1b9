using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;

namespace Propwash.Game.AI;

/// <summary>
/// Splits the free aim of a gunner (<see cref="AILook"/> on <see cref="aim"/>) into what a real mounting can do:
/// the turret yaws about its base's vertical and the barrel pitches about the turret's trunnions. The aim object
/// carries the guns, so shots leave along the aim; the mounting only shows it.
/// </summary>
public sealed class GunMount : Component
{
    public SceneObject? aim;
    public SceneObject? turret;
    public SceneObject? barrel;

    protected override void OnLateFrame()
    {
        if (!aim.Exists()) return;
        var local = Geometry.EulerAngles(System.Numerics.Quaternion.Inverse(Transform.Rotation) * aim!.Transform.Rotation);
        if (turret.Exists()) turret!.Transform.LocalRotation = Geometry.Euler(0, local.Y, 0);
        if (barrel.Exists()) barrel!.Transform.LocalRotation = Geometry.Euler(local.X, 0, 0);
    }
}
