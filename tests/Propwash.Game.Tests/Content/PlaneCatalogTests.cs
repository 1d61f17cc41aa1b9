using System.Numerics;
using Propwash.Engine.Physics;
using Propwash.Game.Content;
using Propwash.Game.Flight;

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
        for (int i = 1; i < planes.Count; i++) Assert.True(planes[i].Price > planes[i - 1].Price);
        foreach (var p in planes)
        {
            foreach (int r in new[] { p.Ratings.Speed, p.Ratings.Agility, p.Ratings.Armour, p.Ratings.Firepower })
                Assert.InRange(r, 0, 100);
            Assert.True(p.Flight.MinThrottleSpeed < p.Flight.BaseSpeed && p.Flight.BaseSpeed < p.Flight.MaxThrottleSpeed, p.Name);
            Assert.True(p.Weapons.GunCount > 0 && p.HitPoints > 0, p.Name);
        }
    }

    [Fact]
    public void EachTemplateMakesAPlayerPlaneFlyingItsOwnValues()
    {
        using var world = new TestWorld();
        world.Load(_ => { });
        for (int i = 0; i < PlaneCatalog.Planes.Count; i++)
        {
            var spec = PlaneCatalog.Planes[i];
            var plane = world.Scene.Instantiate(PlaneCatalog.Templates[i], new Vector3(0, 300, i * 100), Quaternion.Identity);
            Assert.Equal("Player", plane.Tag);
            var flight = plane.GetComponent<FlightSystem>()!;
            Assert.Equal((spec.Flight.BaseSpeed, spec.Flight.Mass, spec.Flight.InputLimits), (flight.baseSpeed, flight.mass, flight.inputLimits));
            Assert.False(flight.isEnemy);
            Assert.NotNull(plane.GetComponent<RigidBody>());
            Assert.NotNull(plane.GetComponent<BoxCollider>());
            Assert.NotNull(plane.GetComponentInChildren<Wheel>());
        }
    }

    [Fact]
    public void EnemyTemplatesAreTaggedEnemyAndFlyAsEnemies()
    {
        using var world = new TestWorld();
        world.Load(_ => { });
        foreach (var name in EnemyCatalog.Names)
        {
            var enemy = world.Scene.Instantiate(EnemyCatalog.ByName(name)!, new Vector3(0, 300, 0), Quaternion.Identity);
            Assert.Equal("Enemy", enemy.Tag);
            Assert.True(enemy.GetComponent<FlightSystem>()!.isEnemy);
        }
    }
}
