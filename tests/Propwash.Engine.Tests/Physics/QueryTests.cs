/*
 * Checks what the physics world answers when asked about rays, spheres and static colliders. Each
 * test lays out colliders at known places and compares the answers with distances worked out by
 * hand or, for terrain, with the height field itself. Most tests ask without advancing the world,
 * so colliders just added, moved, turned or switched off have to show in the very next query.
 * RayCast gives the nearest solid hit, OverlapSphere fills a list that the caller supplies, and
 * MayMeetStatic says whether a ray could meet anything static.
 */
using System.Numerics;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;

namespace Propwash.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>Along +z from the origin: a trigger at 10, a box face at 19.5, a ball at 40; a box behind at −20.</summary>
    private static (PhysicsFixture f, BoxCollider near, SphereCollider far) Range()
    {
        var f = new PhysicsFixture();
        f.Box(f.Object("Gate", new Vector3(0, 0, 10)), new Vector3(4, 4, 1), trigger: true);
        var near = f.Box(f.Object("Near", new Vector3(0, 0, 20)), Vector3.One);
        var far = f.Sphere(f.Object("Far", new Vector3(0, 0, 40)), 2);
        f.Box(f.Object("Behind", new Vector3(0, 0, -20)), Vector3.One);
        return (f, near, far);
    }

    [Fact]
    public void RayCastReturnsTheNearestSolidHitPastTriggers()
    {
        var (f, near, _) = Range();
        using var _f = f;
        // The direction has length 3 on purpose: the distance must come back in world units, 19.5,
        // and not in multiples of the direction, 6.5. The trigger, whose face is at 9.5, must not
        // stop the ray.
        Assert.True(f.Physics.RayCast(Vector3.Zero, new Vector3(0, 0, 3), 10000, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Same(near.SceneObject, hit.SceneObject);
        Assert.Equal(19.5f, hit.Distance, 3);
        Assert.Equal(19.5f, hit.Point.Z, 3);
        // The normal points back towards the ray's origin.
        Assert.Equal(-1, hit.Normal.Z, 3);
    }

    /// <summary>
    /// The first row also crosses the trigger at 10, which does not count as a hit. A zero
    /// direction is answered with a plain miss.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 19f)]   // short of the nearest box
    [InlineData(0f, 1f, 0f, 10000f)] // up into the empty sky
    [InlineData(1f, 0f, 0f, 0f)]     // no length at all
    public void RayCastMisses(float dx, float dy, float dz, float maxDistance)
    {
        var (f, _, _) = Range();
        using var _f = f;
        Assert.False(f.Physics.RayCast(Vector3.Zero, new Vector3(dx, dy, dz), maxDistance, out _));
    }

    [Fact]
    public void RayCastIgnoresTheColliderItStartsInside()
    {
        var (f, _, far) = Range();
        using var _f = f;
        // Starts at the centre of the near box. The next surface is the ball's, at 40 - 2 = 38,
        // which is 18 away.
        Assert.True(f.Physics.RayCast(new Vector3(0, 0, 20), Vector3.UnitZ, 10000, out var hit));
        Assert.Same(far, hit.Collider);
        Assert.Equal(18, hit.Distance, 2);
    }

    [Fact]
    public void RayCastSeesATurnedBodyWhereItsTransformPutsIt()
    {
        using var f = new PhysicsFixture();
        var body = f.Body(f.Object("Wing", new Vector3(0, 0, 10)));
        // A thin plank, 10 long along its local x, turned 90° about y so that it lies along world z.
        var child = f.Object("Plank", new Vector3(0, 0, 10), body.SceneObject);
        f.Box(child, new Vector3(10, 0.2f, 0.2f));
        // No step follows, so the query itself has to see the child's collider turned along with
        // its body.
        body.Rotation = Geometry.Euler(0, 90, 0);
        // After the turn the plank spans z from 5 to 15, so a ray at z = 14 meets its top at half
        // its thickness, 0.1.
        Assert.True(f.Physics.RayCast(new Vector3(0, 5, 14), -Vector3.UnitY, 100, out var hit));
        Assert.Equal(0.1f, hit.Point.Y, 3);
        // This point would lie over the plank had it not turned, so a hit here would mean a stale
        // pose.
        Assert.False(f.Physics.RayCast(new Vector3(4, 5, 10), -Vector3.UnitY, 100, out _));
    }

    [Fact]
    public void RayCastHitsTheTopOfTheTerrainAtItsHeight()
    {
        using var f = new PhysicsFixture();
        var heights = new float[9 * 9];
        // Nine samples a row against a cycle of seven shifts the pattern from row to row, so the
        // ground slopes along both axes and a mix-up of x and z would show.
        for (int i = 0; i < heights.Length; i++) heights[i] = i % 7;
        var field = new HeightField(9, 9, 5, new Vector3(-20, 1, -20), heights);
        var terrain = f.Object("Island", Vector3.Zero).AddComponent<TerrainCollider>(t => t.Field = field);
        // The points lie between samples, so the hit has to agree with the field's interpolated
        // height and not just with a stored one.
        foreach (var (x, z) in new[] { (0.3f, 0.7f), (-13.1f, 8.4f), (17.9f, -19.2f) })
        {
            Assert.True(f.Physics.RayCast(new Vector3(x, 50, z), -Vector3.UnitY, 100, out var hit));
            Assert.Same(terrain, hit.Collider);
            Assert.Equal(field.HeightAt(x, z), hit.Point.Y, 3);
            Assert.True(hit.Normal.Y > 0);
        }
    }

    /// <summary>
    /// Compares each cast with a slow march along the same ray, over a grid of starting points and
    /// at several slopes. The march asks the height field directly and so does not depend on how
    /// the collider is built.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0.6f, -0.5f, 0.2f)]
    [InlineData(-0.3f, -0.1f, -0.9f)]
    [InlineData(1f, -0.02f, 0.45f)] // grazing: crosses many cells and squares before it meets the ground
    public void RaysMeetTheGroundWhereTheyFirstCrossItAcrossItsSquaresAndPassFromBelow(float dx, float dy, float dz)
    {
        using var f = new PhysicsFixture();
        const int n = 41; // 40 cells a side: squares of 16, 16 and 8
        var heights = new float[n * n];
        // Gentle waves of up to 8 either way, with a corner from sample 25 on dropped to between
        // -40 and -32. The drop begins inside a square of 16 cells, so one square holds both high
        // and low ground.
        for (int z = 0; z < n; z++)
        for (int x = 0; x < n; x++)
            heights[z * n + x] = x > 24 && z > 24 ? -40 + (x * 5 + z * 11) % 9 : 8 * MathF.Sin(x * 0.5f) * MathF.Cos(z * 0.35f);
        var field = new HeightField(n, n, 5, new Vector3(-100, 3, -100), heights);
        var terrain = f.Object("Island", Vector3.Zero).AddComponent<TerrainCollider>(t => t.Field = field);
        var direction = Vector3.Normalize(new Vector3(dx, dy, dz));
        const float reach = 150, step = 0.02f;
        for (float x = -97; x < 100; x += 13.7f)
        for (float z = -97; z < 100; z += 11.3f)
        {
            // The waves peak at 8 + 3 = 11, so a start at 14 is above the ground everywhere.
            var origin = new Vector3(x, 14, z);
            float expected = float.NaN;
            for (float d = 0; d <= reach; d += step)
            {
                var p = origin + direction * d;
                // Past the edge at 100 there is no ground left to meet, so the expected distance
                // stays NaN and the cast must miss.
                if (MathF.Abs(p.X) > 100 || MathF.Abs(p.Z) > 100) break;
                if (p.Y <= field.HeightAt(p.X, p.Z)) { expected = d; break; }
            }
            bool hit = f.Physics.RayCast(origin, direction, reach, out var h);
            Assert.True(hit == !float.IsNaN(expected), $"from {origin}: hit {hit}, expected at {expected}");
            if (!hit) continue;
            Assert.Same(terrain, h.Collider);
            // The march notices the crossing at its first sample at or below the ground, so the
            // true distance lies at most one step of 0.02 before it; the small margin above allows
            // for rounding.
            Assert.InRange(h.Distance, expected - step, expected + 0.001f);
            Assert.Equal(field.HeightAt(h.Point.X, h.Point.Z), h.Point.Y, 3);
            Assert.True(h.Normal.Y > 0);
            Assert.False(f.Physics.RayCast(h.Point - direction * 0.5f - Vector3.UnitY * 60, Vector3.UnitY, 59, out _),
                "a ray from below passes up through the ground");
        }
    }

    [Fact]
    public void ALiveTerrainGivenAnotherFieldIsMetAtTheNewHeightsOnly()
    {
        using var f = new PhysicsFixture();
        var low = new HeightField(5, 5, 10, new Vector3(-20, 0, -20), new float[25]);
        var terrain = f.Object("Island", Vector3.Zero).AddComponent<TerrainCollider>(t => t.Field = low);
        Assert.True(f.Physics.RayCast(new Vector3(1, 50, 1), -Vector3.UnitY, 100, out var before));
        Assert.Equal(0, before.Point.Y, 3);
        // All heights are zero again and the origin is raised to 7, which moves the whole surface
        // up.
        terrain.Field = new HeightField(5, 5, 10, new Vector3(-20, 7, -20), new float[25]);
        Assert.True(f.Physics.RayCast(new Vector3(1, 50, 1), -Vector3.UnitY, 100, out var after));
        Assert.Equal(7, after.Point.Y, 3);
        // Starts between the two surfaces, under the new one at 7 and above the old one at 0, so
        // looking down it could only hit ground that should have been replaced.
        Assert.False(f.Physics.RayCast(new Vector3(1, 5, 1), -Vector3.UnitY, 100, out _), "the old ground is gone");
        // Switching the object off takes the terrain out of queries as well, again without a step.
        terrain.SceneObject.SetActive(false);
        Assert.False(f.Physics.RayCast(new Vector3(1, 50, 1), -Vector3.UnitY, 100, out _));
    }

    [Fact]
    public void OverlapSphereListsEveryColliderInItOnceTriggersAndGroundIncluded()
    {
        using var f = new PhysicsFixture();
        var field = new HeightField(5, 5, 10, new Vector3(-20, 0, -20), new float[25]);
        var ground = f.Object("Island", Vector3.Zero).AddComponent<TerrainCollider>(t => t.Field = field);
        var trigger = f.Sphere(f.Object("Zone", new Vector3(3, 2, 0)), 1, trigger: true);
        var plane = f.Body(f.Object("Plane", new Vector3(-4, 3, 0)));
        var fuselage = f.Box(plane.SceneObject, new Vector3(1, 1, 8));
        // A second collider of the same body, on a child object: results are listed per collider,
        // not per body.
        var wing = f.Box(f.Object("Wing", new Vector3(-4, 3, 0), plane.SceneObject), new Vector3(8, 0.2f, 1));
        f.Box(f.Object("Far", new Vector3(0, 3, 30)), Vector3.One);
        // The nearest corner, at 3.9 on each axis, is less than 5 from the sphere's centre along
        // every single axis, but about 6.2 away in a straight line.
        f.Box(f.Object("Corner", new Vector3(4.4f, 4.4f, 4.4f)), Vector3.One); // its box reaches in, its volume does not
        // The list starts with a collider that will also be found. If results were simply
        // appended, the fuselage would appear twice and the count would be 5 instead of 4.
        var found = new List<Collider> { fuselage };
        f.Physics.OverlapSphere(new Vector3(0, 1, 0), 5, found);
        Assert.Equal(4, found.Count);
        Assert.Contains(ground, found);
        Assert.Contains(trigger, found);
        Assert.Contains(fuselage, found);
        Assert.Contains(wing, found);
    }

    /// <summary>
    /// Ground with a 120-unit hill at the origin, a static tower (top 100) at x = 600 beyond the ground, a plane
    /// (a body's box) at 300 up: whether a ray may meet something static, and what the full cast then says.
    /// </summary>
    [Theory]
    [InlineData("level above the hill and the tower", -300f, 200f, 0f, 1f, 0f, 0f, 1200f, false)]
    [InlineData("into the hill", -300f, 100f, 0f, 1f, 0f, 0f, 600f, true)]
    [InlineData("past the tower's top, beyond the ground", 400f, 90f, 0f, 1f, 0f, 0f, 400f, true)]
    [InlineData("dipping, short of the hill", 0f, 400f, -300f, 0f, -1f, 1f, 300f, false)]
    [InlineData("dipping into the hill", 0f, 400f, -300f, 0f, -1f, 1f, 500f, true)]
    [InlineData("at the plane only", -100f, 300f, 0f, 1f, 0f, 0f, 300f, false)]
    public void ARayIsToldItMissesEverythingStaticOnlyWhenItPassesAboveIt(string way, float x, float y, float z,
        float dx, float dy, float dz, float length, bool mayMeet)
    {
        using var f = new PhysicsFixture();
        var heights = new float[81];
        // The middle sample of the 9 by 9 grid, which puts the peak at the origin.
        heights[40] = 120;
        f.Object("Ground", Vector3.Zero).AddComponent<TerrainCollider>(t => t.Field = new HeightField(9, 9, 50, new Vector3(-200, 0, -200), heights));
        f.Box(f.Object("Tower", new Vector3(600, 50, 0)), new Vector3(10, 100, 10));
        var plane = f.Box(f.Body(f.Object("Plane", new Vector3(0, 300, 0))).SceneObject, new Vector3(10, 4, 10));
        var origin = new Vector3(x, y, z);
        // The dipping rows pass a direction longer than 1, while the length is in world units: 300
        // along it goes down about 212 to a height of 188, still above the hill, and 500 goes down
        // to about 46, through it.
        var direction = new Vector3(dx, dy, dz);

        Assert.True(f.Physics.MayMeetStatic(origin, direction, length) == mayMeet, way);
        bool hits = f.Physics.RayCast(origin, direction, length, out var hit);
        // After a no, the full cast may find the plane or nothing, since the plane's box belongs
        // to a body and is not static. The rows with a yes are laid out so that a static collider
        // really is hit first.
        if (!mayMeet) Assert.True(!hits || hit.Collider == plane, way);
        else Assert.True(hits && hit.Collider != plane, way);
    }

    /// <summary>
    /// Each change comes straight after a query and is followed by another with no step between, so
    /// an answer prepared for the earlier layout must not be reused.
    /// </summary>
    [Fact]
    public void AStaticColliderMovedOrAddedIsSeenByTheNextLookForStaticColliders()
    {
        using var f = new PhysicsFixture();
        var tower = f.Box(f.Object("Tower", new Vector3(0, 50, 0)), new Vector3(10, 100, 10));
        var over = new Vector3(-100, 150, 0);
        Assert.False(f.Physics.MayMeetStatic(over, Vector3.UnitX, 200));

        // The tower now spans heights 70 to 170 and so blocks the ray at 150, which passed over
        // its old top at 100.
        tower.Transform.Position = new Vector3(0, 120, 0);
        Assert.True(f.Physics.MayMeetStatic(over, Vector3.UnitX, 200));
        tower.SceneObject.SetActive(false);
        Assert.False(f.Physics.MayMeetStatic(over, Vector3.UnitX, 200));
        // Tests adding after removing: the scene has no active static collider left until this
        // wall appears on the ray's line.
        f.Box(f.Object("Wall", new Vector3(50, 150, 0)), Vector3.One);
        Assert.True(f.Physics.MayMeetStatic(over, Vector3.UnitX, 200));
    }
}
