/*
 * Checks which contacts the physics reports, to whom and how often, and that fast bodies do not
 * pass through thin boxes or terrain. Each test builds a small world with PhysicsFixture, attaches
 * logs through Listen before stepping, runs a number of fixed steps and reads the logs. A step is
 * 0.02 s, so 50 steps are one second. EveryStep is used where a body must hold its velocity
 * whatever a contact does to it.
 */
using System.Numerics;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;

namespace Propwash.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void ALandingIsToldOnceToBothObjectsWhileTheCrateRests()
    {
        using var f = new PhysicsFixture();
        var floor = f.Floor();
        var crate = f.Body(f.Object("Crate", new Vector3(0, 2, 0)), gravity: true);
        var box = f.Box(crate.SceneObject, Vector3.One);
        var crateLog = f.Listen(crate.SceneObject);
        var floorLog = f.Listen(floor.SceneObject);
        f.Steps(200);
        // A single entry after 200 steps shows that resting contact is not told again.
        var hit = Assert.Single(crateLog.Collisions);
        Assert.Same(floor, hit.Other);
        Assert.Same(floor.SceneObject, hit.OtherObject);
        Assert.Equal(0, hit.Point.Y, 1);
        Assert.True(hit.Normal.Y > 0.9f, "the crate is pushed up, away from the floor");
        Assert.True(hit.RelativeVelocity.Y < -3, "it was falling onto the floor");
        // The floor hears of the same contact from its own side: the other collider is the crate's
        // box and the normal is reversed.
        var told = Assert.Single(floorLog.Collisions);
        Assert.Same(box, told.Other);
        Assert.True(told.Normal.Y < -0.9f);
        // Half the height of the unit box: it rests on the surface at y = 0.
        Assert.Equal(0.5f, crate.Position.Y, 1);
    }

    [Fact]
    public void ATriggerIsToldOncePerEntryAndPushesNothing()
    {
        using var f = new PhysicsFixture();
        var gate = f.Box(f.Object("Checkpoint", Vector3.Zero), new Vector3(4, 4, 4), trigger: true);
        var plane = f.Body(f.Object("Plane", new Vector3(0, 0, -10)));
        var hull = f.Sphere(plane.SceneObject, 1);
        var gateLog = f.Listen(gate.SceneObject);
        var planeLog = f.Listen(plane.SceneObject);
        plane.Velocity = new Vector3(0, 0, 10);
        f.Steps(200); // through the gate in about 0.6 s, then 3 s beyond it
        Assert.Same(hull, Assert.Single(gateLog.Triggers));
        Assert.Same(gate, Assert.Single(planeLog.Triggers));
        Assert.Empty(planeLog.Collisions);
        // Unchanged speed shows that the trigger gave no push.
        Assert.Equal(10, plane.Velocity.Z, 3);
        // Put back outside the gate, the body must count as having left, so its second passage is
        // a second entry: 100 steps at 10 units a second carry it from z = -10 to 10.
        plane.Position = new Vector3(0, 0, -10);
        f.Steps(100);
        Assert.Equal(2, gateLog.Triggers.Count);
    }

    [Fact]
    public void AChildColliderBelongsToTheBodyAboveAndBothObjectsAreTold()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        // The body's own object has no collider; its shape comes entirely from the two wings below
        // it.
        var plane = f.Body(f.Object("Plane", new Vector3(0, 3, 0)), gravity: true);
        var wing = f.Object("Wing", new Vector3(4, 3, 0), plane.SceneObject);
        f.Box(wing, new Vector3(2, 0.5f, 2));
        var otherWing = f.Object("OtherWing", new Vector3(-4, 3, 0), plane.SceneObject);
        f.Box(otherWing, new Vector3(2, 0.5f, 2));
        var planeLog = f.Listen(plane.SceneObject);
        var wingLog = f.Listen(wing);
        f.Steps(100);
        // The body came to rest on its wings, 4 units either side of its centre, with nothing under the centre.
        Assert.Equal(0.25f, plane.Position.Y, 1);
        Assert.Equal(4, wing.Transform.Position.X, 1);
        // The body's object hears of both wings landing, while a wing hears of its own landing
        // alone.
        Assert.Equal(2, planeLog.Collisions.Count);
        Assert.Single(wingLog.Collisions);
        Assert.Same(plane, wing.GetComponent<BoxCollider>()!.AttachedBody);
    }

    [Fact]
    public void AnIgnoredPairPassesThroughWithoutContacts()
    {
        using var f = new PhysicsFixture();
        var floor = f.Floor();
        var crate = f.Body(f.Object("Crate", new Vector3(0, 2, 0)), gravity: true);
        var box = f.Box(crate.SceneObject, Vector3.One);
        var log = f.Listen(crate.SceneObject);
        // Set before the first step, so the pair never gets to make a contact.
        f.Physics.IgnoreCollision(box, floor);
        f.Steps(60);
        Assert.Empty(log.Collisions);
        Assert.True(crate.Position.Y < -2);
        f.Physics.IgnoreCollision(box, floor, ignore: false);
        Assert.False(f.Physics.IsIgnoring(box, floor));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A400UnitBulletHitsAPlaneSizedBoxItWouldStepOver(bool triggerBullet, bool projectile)
    {
        // From x = -30.3 in steps of 8 the bullet would stand at -6.3 and then at 1.7. The box
        // grown by the bullet's radius spans -0.6..0.6, so a test of the end positions alone would
        // miss it.
        using var f = new PhysicsFixture();
        // A fuselage 10 long but 1 wide: the bullet moves 8 units per step across it.
        var plane = f.Box(f.Object("Enemy", new Vector3(0, 0, 0)), new Vector3(1, 1.5f, 10));
        var bullet = f.Body(f.Object("Bullet", new Vector3(-30.3f, 0, 2)));
        bullet.IsProjectile = projectile;
        f.Sphere(bullet.SceneObject, 0.1f, triggerBullet);
        var planeLog = f.Listen(plane.SceneObject);
        var bulletLog = f.Listen(bullet.SceneObject);
        // The velocity is written again through EveryStep, so the bullet keeps its speed after the
        // hit, and the contact must still be told once.
        bullet.SceneObject.AddComponent<EveryStep>(s => s.Action = b => b.Velocity = new Vector3(400, 0, 0));
        f.Steps(10);
        if (triggerBullet)
        {
            Assert.Single(planeLog.Triggers);
            Assert.Same(plane, Assert.Single(bulletLog.Triggers));
        }
        else
        {
            var hit = Assert.Single(bulletLog.Collisions);
            Assert.Same(plane, hit.Other);
            // The point lies on the near face of the box, and the relative velocity is the one
            // before the contact slowed the bullet.
            Assert.Equal(-0.5f, hit.Point.X, 1);
            Assert.Equal(400, hit.RelativeVelocity.X, 1);
            Assert.Single(planeLog.Collisions);
        }
    }

    [Fact]
    public void APlaneDivingAt100UnitsPerSecondHitsTheTerrainInsteadOfTunnelling()
    {
        using var f = new PhysicsFixture();
        var heights = new float[33 * 33];
        // Heights stay within 5 of zero. The 33 samples at a spacing of 10 span 320 units a side,
        // centred on the origin.
        for (int i = 0; i < heights.Length; i++) heights[i] = 5 * MathF.Sin(i * 0.37f);
        var field = new HeightField(33, 33, 10, new Vector3(-160, 0, -160), heights);
        var ground = f.Object("Island", Vector3.Zero).AddComponent<TerrainCollider>(t => t.Field = field);
        var plane = f.Body(f.Object("Plane", new Vector3(0, 60, -60)), mass: 30);
        plane.SceneObject.AddComponent<CapsuleCollider>(c => { c.Radius = 1; c.Height = 8; });
        plane.Rotation = Geometry.LookRotation(new Vector3(0, -1, 1));
        // At 100 units a second the plane moves 2 units per step.
        var dive = Vector3.Normalize(new Vector3(0, -1, 1)) * 100;
        plane.SceneObject.AddComponent<EveryStep>(s => s.Action = b => b.Velocity = dive);
        var log = f.Listen(plane.SceneObject);
        // Stays NaN if no collision is told, which would also fail the range check.
        float heightAtHit = float.NaN;
        // Measured inside the callback, because by the end of the run the plane has moved on. The
        // limit of 4.5 is half the capsule's height of 8 with a little to spare.
        log.OnCollision = c => heightAtHit = plane.Position.Y - field.HeightAt(plane.Position.X, plane.Position.Z);
        f.Steps(60);
        var hit = Assert.Single(log.Collisions);
        Assert.Same(ground, hit.Other);
        Assert.InRange(heightAtHit, -4.5f, 4.5f); // told while the fuselage still reaches the surface
    }

    /// <summary>
    /// Gently rolling ground shared by the terrain tests; the two waves together vary by at most
    /// 0.8 + 0.6 = 1.4 either way.
    /// </summary>
    private static HeightField Rolling()
    {
        const int n = 41; // 40 cells a side: the ground's squares meet at x and z = 0 and 160
        var heights = new float[n * n];
        for (int z = 0; z < n; z++)
        for (int x = 0; x < n; x++)
            heights[z * n + x] = 0.8f * MathF.Sin(x * 0.7f) + 0.6f * MathF.Cos(z * 0.9f);
        return new HeightField(n, n, 10, new Vector3(-160, 2, -160), heights);
    }

    [Fact]
    public void CratesDroppedOnTheGroundComeToRestOnItsSurfaceToldOnceEach()
    {
        using var f = new PhysicsFixture();
        var field = Rolling();
        var ground = f.Object("Island", Vector3.Zero).AddComponent<TerrainCollider>(t => t.Field = field);
        // The second and third spots lie on or beside the joins between the ground's squares,
        // where a crate could touch two squares at once; the others lie away from them.
        var spots = new[] { new Vector2(-73.3f, 41.7f), new Vector2(0, 0), new Vector2(0.4f, 160), new Vector2(95.1f, -120.6f) };
        var crates = new List<(RigidBody Body, ContactLog Log)>();
        foreach (var spot in spots)
        {
            var crate = f.Body(f.Object("Crate", new Vector3(spot.X, field.HeightAt(spot.X, spot.Y) + 3, spot.Y)), gravity: true);
            f.Box(crate.SceneObject, new Vector3(1, 1, 1));
            crates.Add((crate, f.Listen(crate.SceneObject)));
        }
        f.Steps(250);
        foreach (var (crate, log) in crates)
        {
            var p = crate.Position;
            // A crate's centre rests about 0.5 above flat ground; the margin allows for slopes
            // under its corners.
            Assert.InRange(p.Y - field.HeightAt(p.X, p.Z), 0.3f, 0.8f);
            Assert.True(crate.Velocity.Length() < 0.2f, $"crate at {p} still moving at {crate.Velocity}");
            var hit = Assert.Single(log.Collisions);
            Assert.Same(ground, hit.Other);
            Assert.True(hit.Normal.Y > 0.8f, "pushed up, away from the ground");
        }
    }

    [Fact]
    public void ContactsWithTheGroundAndItsRaysAndOverlapsAllocateNothingOnceUnderWay()
    {
        using var f = new PhysicsFixture();
        var field = Rolling();
        f.Object("Island", Vector3.Zero).AddComponent<TerrainCollider>(t => t.Field = field);
        // The box is 0.5 from centre to underside, so at 0.4 it starts slightly in the ground and
        // is in contact from the beginning.
        var taxiing = f.Body(f.Object("Plane", new Vector3(-120, field.HeightAt(-120, 5) + 0.4f, 5)), mass: 30);
        f.Box(taxiing.SceneObject, new Vector3(2, 1, 2));
        // The downward part keeps the box pressed to the ground while it moves sideways: 190 steps
        // at 5 units a second take it 19 units, across cell borders.
        taxiing.SceneObject.AddComponent<EveryStep>(s => s.Action = b => b.Velocity = new Vector3(5, -2, 0.5f));
        var found = new List<Collider>();
        var log = f.Listen(taxiing.SceneObject);
        void Queries()
        {
            var p = taxiing.Position;
            f.Physics.RayCast(p + new Vector3(0, 30, 0), new Vector3(0.7f, -0.2f, 0.1f), 500, out _);
            f.Physics.OverlapSphere(p, 3, found);
        }
        // Warm-up: lists and buffers reach their working size here, before anything is measured.
        for (int i = 0; i < 100; i++) { Queries(); f.Steps(1); }
        // The lowest of three runs counts, so a stray one-off allocation in one run does not fail
        // the test, while an allocation made in every run does.
        long least = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++) { Queries(); f.Steps(1); }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // Without contacts the zero above would prove nothing, so the test also requires that the
        // box touched the ground and stayed on it.
        Assert.NotEmpty(log.Collisions);
        Assert.InRange(taxiing.Position.Y - field.HeightAt(taxiing.Position.X, taxiing.Position.Z), 0, 1.5f);
    }

    [Theory]
    [InlineData(0f, -1f, 0f, false, false)]
    [InlineData(0.8f, -0.3f, 0.5f, false, false)]
    [InlineData(-0.2f, -0.05f, 1f, true, false)] // a trigger round, nearly level, over many cells
    [InlineData(0.8f, -0.3f, 0.5f, false, true)] // projectiles: moved and swept by the engine
    [InlineData(-0.2f, -0.05f, 1f, true, true)]
    public void RoundsFasterThanTheirSizeStrikeTheGroundAtItsSurface(float dx, float dy, float dz, bool trigger, bool projectile)
    {
        using var f = new PhysicsFixture();
        var field = Rolling();
        var ground = f.Object("Island", Vector3.Zero).AddComponent<TerrainCollider>(t => t.Field = field);
        // Normalised first so that every direction has the same speed: 8 units per step, against a
        // radius of 0.2.
        var velocity = Vector3.Normalize(new Vector3(dx, dy, dz)) * 400;
        var rounds = new List<(RigidBody Body, ContactLog Log)>();
        for (int i = 0; i < 5; i++)
        {
            var round = f.Body(f.Object("Round", new Vector3(-100 + i * 37.3f, 12, -140 + i * 3.1f)), mass: 0.1f);
            round.IsProjectile = projectile;
            f.Sphere(round.SceneObject, 0.2f, trigger);
            round.SceneObject.AddComponent<EveryStep>(s => s.Action = b => b.Velocity = velocity);
            rounds.Add((round, f.Listen(round.SceneObject)));
        }
        var struck = new List<Vector3>();
        // Each loop turn has its own variables, so a callback switches off its own round. That
        // stops the round at its first hit and leaves one point per round in struck.
        foreach (var (round, log) in rounds)
            log.OnCollision = c => { struck.Add(c.Point); round.SceneObject.SetActive(false); };
        // 40 steps cover 320 units. The flattest direction drops about 15.7 over that distance,
        // enough to come down from y = 12.
        f.Steps(40);
        // Trigger contacts do not go through OnCollision and add no point, so these rows check
        // just that the ground was told once per round.
        if (trigger)
        {
            foreach (var (_, log) in rounds) Assert.Same(ground, Assert.Single(log.Triggers));
            return;
        }
        // Guards the loop below, which would pass unnoticed for a round that never hit.
        Assert.Equal(rounds.Count, struck.Count);
        foreach (var point in struck) Assert.Equal(field.HeightAt(point.X, point.Z), point.Y, 1);
    }

    [Fact]
    public void CallbacksMaySwitchOffOrDestroyWhatTheyTouch()
    {
        using var f = new PhysicsFixture();
        var floor = f.Floor();
        var crate = f.Body(f.Object("Crate", new Vector3(0, 1, 0)), gravity: true);
        f.Box(crate.SceneObject, Vector3.One);
        var second = f.Body(f.Object("Second", new Vector3(5, 1, 0)), gravity: true);
        f.Box(second.SceneObject, Vector3.One);
        var floorLog = f.Listen(floor.SceneObject);
        var log = f.Listen(crate.SceneObject);
        // Changes the world while contacts are being told: the crate switches itself off, its
        // neighbour is destroyed and a new collider appears.
        log.OnCollision = c =>
        {
            crate.SceneObject.SetActive(false);
            second.SceneObject.Destroy();
            f.Scene.CreateObject("Spawned").AddComponent<SphereCollider>();
        };
        f.Steps(60);
        Assert.Single(log.Collisions);
        Assert.False(crate.SceneObject.ActiveInHierarchy);
        Assert.True(second.SceneObject.IsDestroyed);
        // Both crates start at the same height and land together, so the floor still hears of two
        // landings although the first callback destroyed the second crate.
        Assert.Equal(2, floorLog.Collisions.Count);
        // The ray ends at y = 0.5, short of the floor but low enough to meet a resting crate, so
        // finding nothing shows that the switched-off crate has left the physics world.
        Assert.False(f.Physics.RayCast(new Vector3(0, 10, 0), -Vector3.UnitY, 9.5f, out _));
    }
}
