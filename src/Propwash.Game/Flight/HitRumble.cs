using Propwash.Engine.Core;
using Propwash.Game.Combat;

namespace Propwash.Game.Flight;

/// <summary>
/// Shakes the player's hands on a hit taken, and on the crash that ends the plane: each loss of hit points asks the
/// device to vibrate (the desktop rumbles the gamepad, if rumble is on), at most once per <see cref="Interval"/> real
/// seconds so a burst of bullets is one long buzz rather than a stutter.
/// </summary>
public sealed class HitRumble : Component
{
    public const float Interval = 0.3f;

    private DamageManager? damage;
    private int lastHitPoints;
    private double quietUntil = double.NegativeInfinity;

    protected override void OnFirstRun()
    {
        damage = GetComponent<DamageManager>();
        if (damage.Exists()) lastHitPoints = damage!.hitPoints;
    }

    protected override void OnLateFrame()
    {
        if (!damage.Exists()) return;
        int now = damage!.hitPoints;
        if (now < lastHitPoints && Time.RealTime >= quietUntil)
        {
            Device.Vibrate();
            quietUntil = Time.RealTime + Interval;
        }
        lastHitPoints = now;
    }

    /// <summary>The crash (or last hit) destroys the plane before a late frame sees its hit points fall.</summary>
    protected override void OnDestroyed()
    {
        if (damage is not null && damage.hitPoints < lastHitPoints) Device.Vibrate();
    }
}
