/*
 * Checks how a weapon controller chooses among its launchers and what it hands down to them. Each
 * test builds an aircraft in its own CombatWorld, with one launcher for each callback passed to
 * Aircraft, then drives the controller directly and steps the world before reading the launchers'
 * flags. The Made list grows with each projectile spawned from the Counted template, so it shows
 * whether a call really fired.
 */
using System.Numerics;
using Propwash.Game.Combat;

namespace Propwash.Game.Tests.Combat;

public class WeaponControllerTests
{
    [Fact]
    public void SwitchWeaponCyclesThroughEveryLauncherAndWraps()
    {
        using var world = new CombatWorld();
        var (controller, guns) = world.Aircraft(Vector3.Zero, "Player", _ => { }, _ => { }, _ => { });
        Assert.Equal(guns, controller.weapons);
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            seen.Add(controller.currentWeapon);
            // The frame lets the controller's index reach the launchers' isSelected flags before
            // they are compared.
            world.Step();
            Assert.Single(guns, g => g.isSelected);
            Assert.True(guns[controller.currentWeapon].isSelected);
            controller.SwitchWeapon();
        }
        Assert.Equal([0, 1, 2, 0], seen);
    }

    [Fact]
    public void LaunchWeaponPastTheEndFiresNothingAndSelectsNothing()
    {
        using var world = new CombatWorld();
        var bullet = world.Counted("Bullet");
        var (controller, guns) = world.Aircraft(Vector3.Zero, "Player",
            g => g.projectile = bullet, g => g.projectile = bullet, g => g.projectile = bullet);
        // Gives the launchers time to become ready, so the empty list below is due to the index 5
        // and not to a gun still waiting; LaunchWeapon(2) later fires with no further wait.
        world.StepSeconds(0.5f);

        controller.LaunchWeapon(5);
        world.Step();
        Assert.Empty(world.Made);
        // The index is stored unclamped, so no launcher matches it until a valid one is given.
        Assert.Equal(5, controller.currentWeapon);
        Assert.DoesNotContain(guns, g => g.isSelected);
        Assert.Null(controller.GetCurrentWeapon());

        controller.LaunchWeapon(2);
        // No step comes between, so the shot is made inside the call itself.
        Assert.Single(world.Made);
        Assert.Equal(9, guns[2].ammo);
    }

    [Fact]
    public void ControllerWithoutLaunchersDoesNothing()
    {
        using var world = new CombatWorld();
        var (controller, _) = world.Aircraft(Vector3.Zero, "Player");
        world.Step();
        controller.LaunchWeapon();
        controller.LaunchWeapon(0);
        controller.SwitchWeapon();
        Assert.Equal(0, controller.currentWeapon);
        Assert.Null(controller.GetCurrentWeapon());
    }

    [Fact]
    public void LaunchersTakeTheControllersTagsAndTheRootAsOwner()
    {
        using var world = new CombatWorld();
        var (controller, guns) = world.Aircraft(Vector3.Zero, "Enemy", _ => { });
        controller.targetTags = ["Player"];
        controller.showCrosshair = true;
        world.Step();
        Assert.Equal(["Player"], guns[0].targetTags);
        Assert.True(guns[0].showCrosshair);
        Assert.Same(controller.SceneObject, guns[0].owner.Object);
    }
}
