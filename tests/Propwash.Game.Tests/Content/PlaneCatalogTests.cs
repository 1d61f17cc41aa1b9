/*
 * Checks the plane and enemy catalogues first as data, then as objects made from their templates.
 * The template tests load an empty scene, instantiate each aircraft high up and apart from the
 * others, and compare its components with the catalogue entry. For gun positions they also build
 * the bare model from the same shape and livery, and use its ports or turret mounts as the
 * expected points. Planes and Templates are matched by index, so their order must agree.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;
using Propwash.Game.Combat;
using Propwash.Game.Content;
using Propwash.Game.Content.Models;
using Propwash.Game.Flight;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Content;

public class PlaneCatalogTests
{
    [Fact]
    public void SixOrMoreDistinctPlanesWithTheFirstFreeAndPricesRising()
    {
        var planes = PlaneCatalog.Planes;
        Assert.True(planes.Count >= 6);
        Assert.Equal(0, planes[0].Price);
        Assert.Equal(planes.Count, planes.Select(p => p.ShapeIndex).Distinct().Count());
        Assert.Equal(planes.Count, planes.Select(p => p.Livery).Distinct().Count());
        Assert.Equal(planes.Count, planes.Select(p => p.Name).Distinct().Count());
        // The comparison is strict, so two planes at the same price fail, and with the first at 0
        // each later one has to cost something.
        for (int i = 1; i < planes.Count; i++) Assert.True(planes[i].Price > planes[i - 1].Price);
        foreach (var p in planes)
        {
            foreach (int r in new[] { p.Ratings.Speed, p.Ratings.Agility, p.Ratings.Armour, p.Ratings.Firepower })
                Assert.InRange(r, 0, 100);
            // Base speed must lie strictly between the two throttle speeds; equal values fail.
            Assert.True(p.Flight.MinThrottleSpeed < p.Flight.BaseSpeed && p.Flight.BaseSpeed < p.Flight.MaxThrottleSpeed, p.Name);
            Assert.True(p.Weapons.GunCount > 0 && p.HitPoints > 0, p.Name);
        }
    }

    [Fact]
    public void EachTemplateMakesAPlayerPlaneFlyingItsOwnValues()
    {
        using var world = new TestWorld();
        // An empty scene is enough, because the templates bring their own components.
        world.Load(_ => { });
        for (int i = 0; i < PlaneCatalog.Planes.Count; i++)
        {
            var entry = PlaneCatalog.Planes[i];
            var plane = world.Scene.Instantiate(PlaneCatalog.Templates[i], new Vector3(0, 300, i * 100), Quaternion.Identity);
            Assert.Equal("Player", plane.Tag);
            var flight = plane.GetComponent<FlightSystem>()!;
            // These values are read before any step, so the template itself must carry them;
            // nothing may depend on a first update to fill them in.
            Assert.Equal((entry.Flight.BaseSpeed, entry.Flight.Mass, entry.Flight.InputLimits), (flight.baseSpeed, flight.mass, flight.inputLimits));
            Assert.False(flight.isEnemy);
            Assert.NotNull(plane.GetComponent<RigidBody>());
            Assert.NotNull(plane.GetComponent<BoxCollider>());
            Assert.NotNull(plane.GetComponentInChildren<Wheel>());
        }
    }

    [Fact]
    public void EachPlayerPlaneIsArmedByItsLayoutAtItsModelsGunPorts()
    {
        using var world = new TestWorld();
        world.Load(_ => { });
        for (int i = 0; i < PlaneCatalog.Planes.Count; i++)
        {
            var entry = PlaneCatalog.Planes[i];
            var plane = world.Scene.Instantiate(PlaneCatalog.Templates[i], new Vector3(0, 300, i * 100), Quaternion.Identity);
            // A second, bare model made from the same shape and livery supplies the expected gun
            // ports, in the model's own coordinates.
            var ports = AircraftModels.AddFighter(world.Scene.CreateObject("Model " + i), FighterShape.Presets[entry.ShapeIndex], entry.Livery).GunPorts;
            // The links between flight, weapons and damage, and the barrel lists, are read only
            // after this step has let the components start.
            world.Step();

            var flight = plane.GetComponent<FlightSystem>()!;
            var hitPoints = plane.GetComponent<DamageManager>()!;
            Assert.Same(plane.GetComponent<WeaponController>(), flight.weaponController);
            Assert.Same(hitPoints, flight.damageManager);
            Assert.Equal(entry.HitPoints, hitPoints.hitPoints);
            Assert.NotNull(plane.GetComponent<PlayerDead>());
            Assert.Equal(["Scene"], plane.GetComponent<FlightOnHit>()!.crashTags);

            // The order of the weapons is fixed: index 0 holds the guns and index 1 the seeking
            // missiles.
            var (guns, rack) = (flight.weaponController!.weapons[0], flight.weaponController.weapons[1]);
            Assert.True(entry.Weapons.GunCount <= ports.Count, $"{entry.Name} lists more guns than its model has ports");
            Assert.Equal(entry.Weapons.GunCount, guns.barrels.Count);
            // Guns fill the ports from the first onwards, and spare ports stay empty.
            // InverseTransformPoint takes out the plane's place in the world, so a barrel on the
            // plane at z = 300 still compares with a port near the origin.
            for (int g = 0; g < guns.barrels.Count; g++)
                Assert.True(Vector3.Distance(ports[g], plane.Transform.InverseTransformPoint(guns.barrels[g].Position)) < 1e-3f, $"{entry.Name} gun {g}");
            Assert.True(rack.isSeeker, entry.Name);
            Assert.Equal(entry.Weapons.MissileRacks, rack.ammoMax);
        }
    }

    [Fact]
    public void EnemyTemplatesAreTaggedEnemyFlyAsEnemiesAndAreArmed()
    {
        using var world = new TestWorld();
        world.Load(_ => { });
        var fighter = world.Scene.Instantiate(EnemyCatalog.Fighter, new Vector3(0, 300, 0), Quaternion.Identity);
        var bomber = world.Scene.Instantiate(EnemyCatalog.Bomber, new Vector3(0, 300, 200), Quaternion.Identity);
        var mounts = AircraftModels.AddBomber(world.Scene.CreateObject("Bomber model"), Livery.EnemyBomber).TurretMounts;
        world.Step();
        foreach (var name in EnemyCatalog.Names)
        {
            // Any name but FighterName picks the bomber, so another enemy kind needs its own
            // instance and branch here.
            var enemy = name == EnemyCatalog.FighterName ? fighter : bomber;
            Assert.Equal("Enemy", enemy.Tag);
            Assert.True(enemy.GetComponent<FlightSystem>()!.isEnemy);
            Assert.NotNull(enemy.GetComponent<EnemyDead>());
            Assert.Same(enemy.GetComponent<DamageManager>(), enemy.GetComponent<FlightSystem>()!.damageManager);
        }
        Assert.Equal(EnemyCatalog.FighterHitPoints, fighter.GetComponent<DamageManager>()!.hitPoints);
        Assert.Equal(EnemyCatalog.BomberHitPoints, bomber.GetComponent<DamageManager>()!.hitPoints);
        // The fighter carries its controller on the root object, unlike the bomber, whose
        // controllers are looked for among its children below.
        Assert.Equal(["Player"], fighter.GetComponent<WeaponController>()!.targetTags);
        Assert.NotEmpty(fighter.GetComponent<WeaponController>()!.weapons[0].barrels);

        // The bomber's guns sit with its gunners, one controller per turret mount, ready for the gunner's aim.
        var gunners = new List<WeaponController>();
        bomber.GetComponentsInChildren(gunners);
        // Without this check a model with no mounts and a bomber with no guns would agree at zero
        // and pass.
        Assert.NotEmpty(mounts);
        Assert.Equal(mounts.Count, gunners.Count);
        for (int i = 0; i < mounts.Count; i++)
        {
            // Matched by index, so the controllers must come in the order of the mounts as well as
            // sit on them.
            Assert.True(Vector3.Distance(mounts[i], bomber.Transform.InverseTransformPoint(gunners[i].Transform.Position)) < 1e-3f);
            Assert.Equal(["Player"], gunners[i].targetTags);
        }
    }
}
