using Propwash.Engine.Core;

namespace Propwash.Game.Combat;

/// <summary>Stand-in for the weapon set until it is in main (same names); deleted at that merge.</summary>
public class WeaponController : Component
{
    public int currentWeapon;
    public int shots;

    public void LaunchWeapon() => shots++;

    public void SwitchWeapon() => currentWeapon++;
}
