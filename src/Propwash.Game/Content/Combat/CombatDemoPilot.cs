using Propwash.Engine.Core;
using Propwash.Engine.Timing;
using Propwash.Game.Combat;

namespace Propwash.Game.Content.Combat;

/// <summary>
/// Demo-only pilot: holds the guns on the fighter ahead until it goes down, then selects the missile rack, waits
/// for the lock on the fighter beyond and fires one missile.
/// </summary>
public sealed class CombatDemoPilot : Component
{
    public SceneObject? GunTarget { get; set; }

    private WeaponController? weapons;
    private bool holdingTrigger;

    protected override void OnFirstRun()
    {
        weapons = GetComponent<WeaponController>();
        StartSequence(Fly());
    }

    protected override void OnFrame()
    {
        if (holdingTrigger && weapons.Exists()) weapons.LaunchWeapon();
    }

    private IEnumerator<Wait> Fly()
    {
        yield return Wait.ForSeconds(0.6f);
        holdingTrigger = true;
        while (GunTarget.Exists()) yield return Wait.NextFrame;
        holdingTrigger = false;
        weapons!.SwitchWeapon();
        var rack = weapons.GetCurrentWeapon()!;
        while (rack.LockedTarget is null) yield return Wait.NextFrame;
        yield return Wait.ForSeconds(0.4f);
        weapons.LaunchWeapon();
    }
}
