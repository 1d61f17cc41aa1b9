using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Combat;

public partial class WeaponLauncher
{
    /// <summary>
    /// The aim ray: what lies ahead of the launcher, ignoring the weapon's own projectiles. Cast only where it is
    /// used, for the crosshair or a seeker's lock: a gun fired by a pilot or gunner who aims by other means casts
    /// nothing (with hundreds of them, their rays would be most of a frame's physics queries).
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (!isSelected || !(showCrosshair || isSeeker)) return;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        if (Physics.RayCast(origin, forward, aimRange, out var hit))
        {
            if (projectile is not null && !hit.SceneObject.CompareTag(projectile.Tag))
            {
                aimPoint = hit.Point;
                aimObject = hit.SceneObject;
            }
        }
        else
        {
            aimPoint = origin + forward * aimRange;
            aimObject = default;
        }
    }

    protected override void OnFrame()
    {
        FollowCamera();
        if (!isSelected) return;
        Spin();
        if (isSeeker) AcquireLock();
        KeepLock();
        Reload();
    }

    private void FollowCamera() => viewCamera = ViewCamera.Follow(Scene, viewCamera);

    private void Spin()
    {
        if (!spinningPart.Exists()) return;
        float dt = Time.DeltaTime;
        spinningPart.Transform.RotateLocal(currentSpin * dt);
        currentSpin = Geometry.Blend(currentSpin, Vector3.Zero, dt);
    }

    /// <summary>
    /// Runs every frame, also while locked, so the lock moves to the nearest qualifying object of each tag
    /// (or the one under the aim ray, taken without a cone test); a later tag's choice replaces an earlier one's.
    /// </summary>
    private void AcquireLock()
    {
        var origin = Transform.Position;
        var forward = Transform.Forward;
        bool delayOver = Time.GameTime > lockTimer + lockDelay;
        for (int t = 0; t < targetTags.Count; t++)
        {
            var tag = targetTags[t];
            if (Scene.CountWithTag(tag) == 0) continue;
            if (aimObject.Object is { } aimed && aimed.CompareTag(tag))
            {
                float d = Vector3.Distance(aimed.Transform.Position, origin);
                if (d < lockRange && delayOver) lockedTarget = aimObject;
                continue;
            }
            float best = 2147483648f;
            var candidates = TagScan.Tagged(Scene, tag);
            for (int i = 0; i < candidates.Count; i++)
            {
                var candidate = candidates[i];
                if (LockCone.Contains(origin, forward, candidate.Transform.Position, lockCone, lockRange, out float d)
                    && d < best && delayOver)
                {
                    lockedTarget = candidate;
                    best = d;
                }
            }
        }
    }

    /// <summary>A lock is released when its target leaves the range or the cone (the boundary itself releases).</summary>
    private void KeepLock()
    {
        if (lockedTarget.Object is not { } locked) return;
        float cosine = LockCone.Cosine(Transform.Position, Transform.Forward, locked.Transform.Position, out float d);
        if (d > lockRange || !(cosine > lockCone)) ResetLock();
    }

    private void ResetLock()
    {
        lockTimer = Time.GameTime;
        lockedTarget = default;
    }

    /// <summary>
    /// An empty weapon starts reloading on its next selected frame; a reload completes only on a selected frame.
    /// With infinite ammunition the count reads 0 between a shot and the next trigger pull, which starts a reload
    /// cycle (sounds, lock reset) while shooting goes on.
    /// </summary>
    private void Reload()
    {
        double now = Time.GameTime;
        if (isReloading)
        {
            reloadRemaining = reloadTime > 0 ? (float)((reloadStartTime + reloadTime - now) / reloadTime) : 0f;
            if (now >= reloadStartTime + reloadTime)
            {
                isReloading = false;
                if (reloadEndSound is not null && audioSource.Exists()) audioSource.PlayOneShot(reloadEndSound);
                ammo = ammoMax;
            }
        }
        else if (ammo <= 0)
        {
            ResetLock();
            isReloading = true;
            reloadStartTime = now;
            if (reloadStartSound is not null && audioSource.Exists()) audioSource.PlayOneShot(reloadStartSound);
        }
    }
}
