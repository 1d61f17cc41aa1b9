/*
 * Builds aircraft through the Armament helpers and the enemy catalog, then checks the weapons, hit
 * points and ownership they end up with. Each test makes its own CombatWorld, instantiates
 * templates into it and steps it before reading the components. The last test turns to the
 * projectiles themselves and checks that rounds of either side leave a missile whole.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Game.Combat;
using Propwash.Game.Content.Combat;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Combat;

public class ArmamentTests
{
    /// <summary>
    /// Two mirrored pairs of gun positions, left and right of the centre line. The player's guns
    /// use two barrels out of these four ports, the enemy fighter's all four.
    /// </summary>
    private static readonly Vector3[] Ports = [new(-3, 0, 0.5f), new(3, 0, 0.5f), new(-2, 0, 0.8f), new(2, 0, 0.8f)];
    private static readonly Vector3 HalfExtents = new(5, 1, 4);

    [Fact]
    public void PlayerPlaneCarriesTracerGunsAndASeekerRackThatFireOwnedProjectiles()
    {
        using var world = new CombatWorld();
        var plane = new Template("Plane", "Player", root => Armament.ArmPlayer(root, Ports, 2, 2, 120, HalfExtents));
        var root = world.Scene.Instantiate(plane, new Vector3(0, 500, 0), Quaternion.Identity);
        world.StepSeconds(0.5f);

        var controller = root.GetComponent<WeaponController>()!;
        Assert.True(controller.showCrosshair);
        // The order matters beyond this check: LaunchWeapon below picks by index, so 0 must be the
        // guns and 1 the seeker rack.
        Assert.Collection(controller.weapons,
            guns => { Assert.False(guns.isSeeker); Assert.Equal(2, guns.barrels.Count); Assert.True(guns.showCrosshair); },
            rack => { Assert.True(rack.isSeeker); Assert.Equal(2, rack.ammoMax); Assert.NotNull(rack.lockedMarkerTexture); });
        Assert.Equal(120, root.GetComponent<DamageManager>()!.hitPoints);
        Assert.NotNull(root.GetComponent<PlayerDead>());

        controller.LaunchWeapon(0);
        controller.LaunchWeapon(1);
        // Both rounds are looked up in the same frame as the launch, so the owner must be set by
        // the launch itself and not by a later step.
        var bullet = world.Scene.FindRoot("Bullet")!;
        var missile = world.Scene.FindRoot("Missile")!;
        Assert.Same(root, bullet.GetComponent<Damage>()!.owner.Object);
        Assert.Same(root, missile.GetComponent<MoverMissile>()!.owner.Object);
        // Asks for the same list object and not just equal tags, so a change to the controller's
        // list is seen by the missile too.
        Assert.Same(controller.targetTags, missile.GetComponent<MoverMissile>()!.targetTags);
    }

    /// <summary>Levels make their pre-placed enemies under the level's root: the rounds must still be the
    /// aircraft's, or they would leave at a standstill in front of it and shoot it down.</summary>
    [Fact]
    public void AnAircraftMadeUnderALevelRootOwnsItsRoundsAndAnEnemyDiesOfACrash()
    {
        using var world = new CombatWorld();
        var level = world.Scene.CreateObject("Level 02");
        var fighter = world.Scene.Instantiate(Propwash.Game.Content.EnemyCatalog.Fighter, new Vector3(0, 500, 0), Quaternion.Identity, level);
        var bomber = world.Scene.Instantiate(Propwash.Game.Content.EnemyCatalog.Bomber, new Vector3(200, 500, 0), Quaternion.Identity, level);
        world.Step();

        foreach (var aircraft in new[] { fighter, bomber })
        {
            // Launchers may sit on child objects, so the whole hierarchy is searched. The owner
            // has to be the aircraft, which is neither the child carrying the gun nor the level
            // above.
            var launchers = new List<WeaponLauncher>();
            aircraft.GetComponentsInChildren(launchers);
            Assert.NotEmpty(launchers);
            Assert.All(launchers, l => Assert.Same(aircraft, l.owner.Object));
        }
        var crash = bomber.GetComponent<FlightOnHit>()!;
        // No crash is played out here; damage at least equal to the hit points means that a single
        // impact is enough to kill.
        Assert.True(crash.damage >= bomber.GetComponent<DamageManager>()!.hitPoints);
    }

    [Fact]
    public void EnemiesTargetThePlayerAndTheBomberHasAGunnerPerMount()
    {
        using var world = new CombatWorld();
        var fighter = world.Scene.Instantiate(new Template("Fighter", "Enemy", r => Armament.ArmEnemyFighter(r, Ports, 100, HalfExtents)),
            Vector3.Zero, Quaternion.Identity);
        // Two mounts are passed, so two controllers are expected below, each with one weapon of
        // its own, where the fighter has one controller for four barrels.
        var bomber = world.Scene.Instantiate(new Template("Bomber", "Enemy", r => Armament.ArmBomber(r, [new(0, 2, -3), new(0, -1, 2)], 300, HalfExtents)),
            new Vector3(0, 0, 100), Quaternion.Identity);
        world.Step();

        var guns = fighter.GetComponent<WeaponController>()!;
        Assert.Equal(["Player"], guns.targetTags);
        Assert.Equal(4, Assert.Single(guns.weapons).barrels.Count);
        Assert.NotNull(fighter.GetComponent<EnemyDead>());

        var gunners = new List<WeaponController>();
        bomber.GetComponentsInChildren(gunners);
        Assert.Equal(2, gunners.Count);
        Assert.All(gunners, g => Assert.Single(g.weapons));
        Assert.Equal(300, bomber.GetComponent<DamageManager>()!.hitPoints);
        // The smoke emitter must already be attached, yet silent while the bomber is undamaged.
        Assert.False(bomber.GetComponent<DamageManager>()!.damageSmoke!.IsPlaying);
    }

    [Fact]
    public void AMissileIsNotSetOffByItsOwnPlanesBulletsNorByTheEnemys()
    {
        using var world = new CombatWorld();
        var missile = world.Scene.Instantiate(Projectiles.SeekerMissile, new Vector3(0, 500, 0), Quaternion.Identity);
        // Half a turn about the vertical axis, so rounds placed ahead at z 30 and 40 fly back
        // along -Z towards the missile at z 0.
        var back = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // A round of its own plane's stream overtaking it from behind, and rounds of both sides coming head-on.
        foreach (var (round, z, heading) in new[]
                 { (Projectiles.PlayerBullet, -0.5f, Quaternion.Identity), (Projectiles.EnemyBullet, 30f, back), (Projectiles.PlayerBullet, 40f, back) })
            world.Scene.Instantiate(round, new Vector3(0, 500, z), heading);
        // At 60 frames a second this is 18 frames in which the rounds and the missile can meet.
        world.StepSeconds(0.3f);
        Assert.False(missile.IsDestroyed);
    }
}
