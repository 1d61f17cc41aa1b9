/*
 * Checks that a gun mount turns its barrel onto a target through an aim object while the turret
 * only yaws. Turret and aim hang from the gun and the barrel from the turret; the aim is turned at
 * the target, then one world step lets the mount follow it.
 */
using System.Numerics;
using Propwash.Engine.Mathematics;
using Propwash.Game.AI;

namespace Propwash.Game.Tests.AI;

public class GunMountTests
{
    [Theory]
    [InlineData(0f, 300f, 100f, 200f)]
    [InlineData(90f, -250f, 60f, -40f)]
    [InlineData(200f, 10f, 400f, -500f)]
    public void BarrelPointsWhereTheGunnerAimsWithTheTurretOnlyYawing(float baseHeading, float x, float y, float z)
    {
        using var world = new AIWorld();
        var gun = world.Scene.CreateObject("AA gun");
        gun.Transform.SetPositionAndRotation(new Vector3(40, 5, -30), Geometry.Euler(0, baseHeading, 0));
        var turret = world.Scene.CreateObject("Turret", gun);
        var barrel = world.Scene.CreateObject("Barrel", turret);
        barrel.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        var aim = world.Scene.CreateObject("Aim", gun);
        // The aim sits at the barrel's height, so a direction found from one pivot also holds for
        // the other.
        aim.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        gun.AddComponent<GunMount>(m => { m.aim = aim; m.turret = turret; m.barrel = barrel; });

        var target = new Vector3(x, y, z);
        aim.Transform.Rotation = Geometry.LookRotation(target - aim.Transform.Position);
        world.Step(1);

        var wanted = Vector3.Normalize(target - barrel.Transform.Position);
        // A dot product above 0.9999 allows an error of about 0.8 degrees.
        Assert.True(Vector3.Dot(barrel.Transform.Forward, wanted) > 0.9999f);
        Assert.True(Vector3.Dot(turret.Transform.Up, Vector3.UnitY) > 0.9999f);
    }
}
