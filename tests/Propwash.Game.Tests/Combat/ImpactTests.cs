/*
 * Places boxes, bullets and missiles at chosen distances and checks what rays, blasts, contacts
 * and trigger zones do to them. Box and Bullet build the objects, and MissionWith adds mission
 * state where damage or deaths are involved. Most results are read from hit points, which start at
 * 100 unless a test sets them. Positions and sizes decide each outcome, so moving an object can
 * change what a test proves.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;
using Propwash.Game.Combat;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Combat;

/// <summary>What needs the physics world: aim rays, contacts, triggers and overlaps, through the real loop.</summary>
public class ImpactTests
{
    /// <summary>
    /// With body set, the object gets a rigid body without gravity and stays at its height;
    /// otherwise it is a collider alone.
    /// </summary>
    private static SceneObject Box(CombatWorld world, string name, string tag, Vector3 position, Vector3 size, bool body = false)
    {
        var o = world.Target(name, position, tag);
        if (body) o.AddComponent<RigidBody>(b => b.UseGravity = false);
        o.AddComponent<BoxCollider>(c => c.Size = size);
        return o;
    }

    /// <summary>
    /// Speed and maximum are equal, so the bullet keeps one speed. Five seconds of life is longer
    /// than its test runs, so it can only vanish early by hitting something. A hit costs 20.
    /// </summary>
    private static SceneObject Bullet(CombatWorld world, Vector3 position, SceneObject? owner, float speed = 300)
    {
        var o = world.Scene.CreateObject("Bullet", null, "Bullet");
        o.Transform.Position = position;
        o.AddComponent<RigidBody>(b => { b.UseGravity = false; b.Mass = 0.05f; });
        o.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        o.AddComponent<MoverBullet>(m => { m.lifetime = 5; m.speed = speed; m.speedMax = speed; });
        o.AddComponent<Damage>(d => { d.damage = 20; d.owner = owner; });
        return o;
    }

    [Fact]
    public void ObjectUnderTheAimRayTakesTheLockOverNearerOnesButOnlyWithinRange()
    {
        using var world = new CombatWorld();
        var (_, guns) = world.Aircraft(Vector3.Zero, "Player", g =>
        {
            g.isSeeker = true; g.lockDelay = 0.1f; g.lockRange = 200; g.projectile = world.Counted("Missile", "Missile");
        });
        // About 41 units away and well within the lock range of 200, but off the ray and without a
        // collider, so only a search by tag could find it.
        world.Target("Nearer", new Vector3(8, 0, 40));
        var underRay = Box(world, "UnderRay", "Enemy", new Vector3(0, 0, 150), new Vector3(6, 4, 4), body: true);
        // Three times the lock delay of 0.1 seconds, which leaves time for the lock to be made.
        world.StepSeconds(0.3f);
        Assert.Same(underRay, guns[0].aimObject.Object);
        Assert.Same(underRay, guns[0].LockedTarget);

        // Beyond the lock range it is still under the ray, and the others of its tag are not examined at all.
        underRay.Transform.Position = new Vector3(0, 0, 230);
        world.StepSeconds(0.3f);
        Assert.Same(underRay, guns[0].aimObject.Object);
        // The ray has no range limit at this distance, so the aim object remains, but at 230 the
        // lock is dropped. It does not fall back to the nearer enemy.
        Assert.Null(guns[0].LockedTarget);
    }

    [Fact]
    public void AutoFireStartsOnAnEnemyKeepsFiringPastOtherThingsAndStopsOnAnEmptyRay()
    {
        using var world = new CombatWorld();
        world.Scene.CreateObject("Interface").AddComponent<UIController>();
        var sight = world.Scene.CreateObject("Sight");
        var plane = world.Scene.CreateObject("Plane");
        var hands = plane.AddComponent<PlayerController>();
        // The ray starts from the separate sight object at the origin, looking along +Z, and not
        // from the plane.
        plane.AddComponent<AutoFireManager>(a => { a.aimSource = sight; a.autoFireEnabled = true; });
        var enemy = Box(world, "Fighter", "Enemy", new Vector3(0, 0, 500), new Vector3(10, 3, 8));
        world.Step(3);
        Assert.True(hands.isShooting);

        // Something other than an enemy in the ray: the fire goes on.
        enemy.Transform.Position = new Vector3(0, 500, 0);
        var cloud = Box(world, "Cloud", "Scene", new Vector3(0, 0, 800), new Vector3(50, 50, 50));
        world.Step(3);
        Assert.True(hands.isShooting);

        // With the cloud gone the ray hits nothing, and this is what stops the fire.
        cloud.Destroy();
        world.Step(3);
        Assert.False(hands.isShooting);
    }

    [Fact]
    public void ExplosionDamagesEveryColliderInRangeTheShooterIncluded()
    {
        using var world = new CombatWorld();
        MissionWith(world);
        var shooter = Box(world, "Shooter", "Player", new Vector3(0, 0, -15), new Vector3(4, 2, 4), body: true);
        var shooterHp = shooter.AddComponent<DamageManager>();
        var nearHp = Box(world, "Near", "Enemy", new Vector3(10, 0, 0), new Vector3(2, 2, 2)).AddComponent<DamageManager>();
        var farHp = Box(world, "Far", "Enemy", new Vector3(0, 0, 40), new Vector3(2, 2, 2)).AddComponent<DamageManager>();
        var missile = world.Scene.CreateObject("Missile", null, "Missile");
        // The blast at the origin has radius 20. The shooter at 15 and the near box at 10 are
        // inside, the far one at 40 is not.
        var fuse = missile.AddComponent<Damage>(d => { d.explosive = true; d.explosionRadius = 20; d.damage = 30; d.owner = shooter; });
        world.Step();

        fuse.Active();
        // Both lose the full 30 whatever their distance, and owning the missile does not spare the
        // shooter. The damage lands during the Active call; the missile itself goes with the next
        // step.
        Assert.Equal((70, 70, 100), (shooterHp.hitPoints, nearHp.hitPoints, farHp.hitPoints));
        world.Step();
        Assert.False(missile.Exists());
    }

    [Fact]
    public void TwoCollidersOfOneEnemyInTheBlastDeliverTwoPackagesAndOneKill()
    {
        using var world = new CombatWorld();
        var (game, level) = MissionWith(world, enemies: 2);
        var enemy = Box(world, "Fighter", "Enemy", new Vector3(5, 0, 0), new Vector3(2, 2, 2));
        // The sphere lies 3 units ahead of the box centre and does not touch the box, so the enemy
        // offers two separate colliders to the overlap.
        enemy.AddComponent<SphereCollider>(c => { c.Radius = 1; c.Center = new Vector3(0, 0, 3); });
        enemy.AddComponent<EnemyDead>();
        // With 150 hit points the first package leaves 50 and the second -50. The total shows that
        // both arrived, and the counts going from 2 to 1 show that only one kill was made.
        var hp = enemy.AddComponent<DamageManager>(d => d.hitPoints = 150);
        var fuse = world.Scene.CreateObject("Missile", null, "Missile")
            .AddComponent<Damage>(d => { d.explosive = true; d.damage = 100; });
        world.Step();

        fuse.Active();
        Assert.Equal(-50, hp.hitPoints);
        world.Step();
        Assert.Equal((1, 1), (game.enemiesLeft, level.enemiesAlive));
    }

    [Fact]
    public void BulletPassesThroughEffectsAndItsOwnKindButNotItsShooterAndHitsTheEnemy()
    {
        using var world = new CombatWorld();
        MissionWith(world);
        // This box surrounds the bullet's starting point at the origin, so the bullet has to leave
        // its own shooter unharmed.
        var shooter = Box(world, "Shooter", "Player", Vector3.Zero, new Vector3(10, 2, 8), body: true);
        var shooterHp = shooter.AddComponent<DamageManager>();
        Box(world, "Smoke", "Particle", new Vector3(0, 0, 20), new Vector3(6, 6, 1));
        Box(world, "OtherBullet", "Bullet", new Vector3(0, 0, 35), new Vector3(6, 6, 1));
        var enemyHp = Box(world, "Fighter", "Enemy", new Vector3(0, 0, 60), new Vector3(10, 3, 8)).AddComponent<DamageManager>();
        var bullet = Bullet(world, Vector3.Zero, shooter);

        // At 300 units a second the enemy at 60 is reached in about 0.2 seconds. Its 80 hit points
        // show one hit of 20.
        world.StepSeconds(0.5f);
        Assert.False(bullet.Exists());
        Assert.Equal(100, shooterHp.hitPoints);
        Assert.Equal(80, enemyHp.hitPoints);
    }

    [Theory]
    [InlineData("Scene", 0)]
    [InlineData("Airport", 100)]
    [InlineData("Untagged", 100)]
    public void TouchingSceneryCostsAHundredButRunwaysAreSafe(string groundTag, int hitPointsLeft)
    {
        using var world = new CombatWorld();
        MissionWith(world);
        Box(world, "Ground", groundTag, Vector3.Zero, new Vector3(100, 2, 100));
        // The plane's underside is at 3.5 and the ground's top at 1, so it drops 2.5 units under
        // gravity and touches down within the 1.5 seconds.
        var plane = world.Target("Plane", new Vector3(0, 4, 0), "Player");
        plane.AddComponent<RigidBody>();
        plane.AddComponent<BoxCollider>(c => c.Size = new Vector3(6, 1, 5));
        plane.AddComponent<FlightOnHit>();
        var hp = plane.AddComponent<DamageManager>();
        world.StepSeconds(1.5f);
        Assert.Equal(hitPointsLeft, hp.hitPoints);
    }

    [Fact]
    public void HealingZoneHealsOnEveryEntryWithoutACap()
    {
        using var world = new CombatWorld();
        var zone = world.Target("Zone", Vector3.Zero, "Untagged");
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(10, 10, 10); c.IsTrigger = true; });
        zone.AddComponent<HealActive>();
        // Starts outside the zone, which spans -5 to 5 along Z.
        var plane = world.Target("Plane", new Vector3(0, 0, -20), "Player");
        var body = plane.AddComponent<RigidBody>(b => b.UseGravity = false);
        plane.AddComponent<SphereCollider>(c => c.Radius = 1);
        var hp = plane.AddComponent<DamageManager>();

        for (int pass = 0; pass < 2; pass++)
        {
            // At 40 units a second each pass crosses from about -20 to 20 or back, entering the
            // zone once. Two entries add 100 each, taking 100 to 300.
            body.Velocity = new Vector3(0, 0, pass == 0 ? 40 : -40);
            world.StepSeconds(1f);
        }
        Assert.Equal(300, hp.hitPoints);
    }

    private static (GameManager Game, LevelManager Level) MissionWith(CombatWorld world, int enemies = 5)
    {
        var mission = CombatMission.In(world, enemies);
        return (mission.Game, mission.Level);
    }
}
