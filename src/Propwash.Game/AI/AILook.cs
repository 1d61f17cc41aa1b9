using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Game.Combat;

namespace Propwash.Game.AI;

/// <summary>
/// A gunner on a turret, an anti-aircraft gun or a gun position of a larger aircraft: it picks the nearest object
/// of its target tags (no range limit), turns its own object towards it, fires the <see cref="WeaponController"/>
/// on its object whenever the target is nearly dead ahead, and picks again every <see cref="RepickSeconds"/>.
/// It moves nothing but its own rotation. Without a weapon controller it still tracks but never fires.
/// </summary>
public sealed class AILook : Component
{
    public const float RepickSeconds = 3f;

    /// <summary>Cosine of the fire cone: about 25.8 degrees either side of the barrel.</summary>
    public const float FireCone = 0.9f;

    /// <summary>How fast the gun turns towards its target: the blend factor per second of frame time.</summary>
    public const float TurnRate = 3f;

    /// <summary>Shared by reference, never changed in place.</summary>
    public IReadOnlyList<string> targetTags = WeaponBase.DefaultTargetTags;

    private int weaponIndex;
    private ObjectRef lockedTarget;
    private WeaponController? weaponController;
    private double lastTargetTime;
    private readonly List<SceneObject> candidates = new();

    /// <summary>The object being tracked, or null between targets.</summary>
    public SceneObject? LockedTarget => lockedTarget.Object;

    protected override void OnFirstRun() => weaponController = GetComponent<WeaponController>();

    /// <summary>A reused gunner has no target and picks afresh.</summary>
    protected override void OnReuse()
    {
        targetTags = WeaponBase.DefaultTargetTags;
        weaponIndex = 0;
        lockedTarget = default;
        weaponController = null;
        lastTargetTime = 0;
    }

    protected override void OnFrame()
    {
        if (lockedTarget.Object is { } locked) Track(locked);
        else ChooseTarget();
    }

    private void Track(SceneObject locked)
    {
        var to = locked.Transform.Position - Transform.Position;
        var look = Geometry.LookRotation(to, Geometry.Up);
        var turned = Geometry.Blend(Transform.Rotation, look, Time.DeltaTime * TurnRate);
        Transform.Rotation = turned;
        float d = to.Length();
        // The barrel's way from the turn just made: reading it back would work the gun's whole pose out again.
        if (d > 0 && Vector3.Dot(to / d, Vector3.Transform(Geometry.Forward, turned)) > FireCone && weaponController.Exists())
            weaponController!.LaunchWeapon(weaponIndex);
        if (Time.GameTime > lastTargetTime + RepickSeconds) lockedTarget = default;
    }

    /// <summary>Each tag keeps its own best distance, so the nearest object of the last tag that has any wins.
    /// Nothing is turned or fired in the frame of the choice.</summary>
    private void ChooseTarget()
    {
        var position = Transform.Position;
        for (int t = 0; t < targetTags.Count; t++)
        {
            Scene.FindAllWithTag(targetTags[t], candidates);
            float best = 2147483648f;
            for (int i = 0; i < candidates.Count; i++)
            {
                float d = Vector3.Distance(position, candidates[i].Transform.Position);
                if (d >= best) continue;
                lockedTarget = candidates[i];
                if (weaponController.Exists()) weaponIndex = Random.Range(0, weaponController!.weapons.Count);
                lastTargetTime = Time.GameTime;
                best = d;
            }
        }
        candidates.Clear();
    }
}
