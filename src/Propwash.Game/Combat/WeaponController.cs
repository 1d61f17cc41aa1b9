using Propwash.Engine.Core;

namespace Propwash.Game.Combat;

/// <summary>
/// The armoury of one aircraft: every launcher below it, which one is selected, and the tags it may target.
/// Exactly one launcher (or none) is selected each frame, decided afresh from <see cref="currentWeapon"/>.
/// </summary>
public class WeaponController : Component
{
    public IReadOnlyList<string> targetTags = WeaponBase.DefaultTargetTags;

    /// <summary>Every launcher on this object and below it, depth first, as found when created.</summary>
    public List<WeaponLauncher> weapons = new();

    public int currentWeapon;

    /// <summary>Copied into every launcher when the controller first runs (the player's aircraft sets it).</summary>
    public bool showCrosshair;

    protected override void OnReuse() => currentWeapon = 0;

    protected override void OnCreate()
    {
        weapons.Clear();
        // The children are not yet active while their root is being created, so inactive ones are searched too.
        SceneObject.GetComponentsInChildren(weapons, includeInactive: true);
        foreach (var w in weapons) w.targetTags = targetTags;
    }

    protected override void OnFirstRun()
    {
        foreach (var w in weapons)
        {
            if (!w.Exists()) continue;
            w.targetTags = targetTags;
            w.showCrosshair = showCrosshair;
        }
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < weapons.Count; i++)
            if (weapons[i].Exists()) weapons[i].isSelected = false;
        var current = GetCurrentWeapon();
        if (current is not null) current.isSelected = true;
    }

    /// <summary>Selects <paramref name="index"/> and pulls its trigger. An index past the end selects nothing.</summary>
    public void LaunchWeapon(int index)
    {
        currentWeapon = index;
        GetCurrentWeapon()?.Shoot();
    }

    /// <summary>Pulls the trigger of the selected launcher (called every frame while the fire button is held).</summary>
    public void LaunchWeapon() => GetCurrentWeapon()?.Shoot();

    /// <summary>Selects the next launcher, wrapping to the first.</summary>
    public void SwitchWeapon()
    {
        currentWeapon++;
        if (currentWeapon >= weapons.Count) currentWeapon = 0;
    }

    /// <summary>The selected launcher, or null when the index is out of range or its launcher is gone.</summary>
    public WeaponLauncher? GetCurrentWeapon()
    {
        if (currentWeapon < 0 || currentWeapon >= weapons.Count) return null;
        var w = weapons[currentWeapon];
        return w.Exists() ? w : null;
    }
}
