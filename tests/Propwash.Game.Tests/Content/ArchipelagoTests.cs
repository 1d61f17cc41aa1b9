using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.World;

namespace Propwash.Game.Tests.Content;

public class ArchipelagoTests
{
    private const int Seed = 1944;
    private readonly Runtime runtime = new(new RuntimeOptions { Seed = 1, EchoLog = false });
    private readonly ArchipelagoWorld world;

    /// <summary>
    /// Runs for each test case, because xUnit makes a new instance every time, so a test may alter
    /// the world without affecting the rest.
    /// </summary>
    public ArchipelagoTests() { world = Archipelago.Build(runtime.Scene, Seed); }

    [Theory]
    [InlineData(Seed)]
    [InlineData(7)]
    public void The_same_seed_gives_the_same_ground_and_another_seed_another(int seed)
    {
        // The layout and the noise are both made anew from the seed for each call, so equal
        // results cannot come from a shared object.
        var first = TerrainShaper.Shape(IslandLayout.Create(seed), new GradientNoise(seed));
        var again = TerrainShaper.Shape(IslandLayout.Create(seed), new GradientNoise(seed));
        var other = TerrainShaper.Shape(IslandLayout.Create(seed + 1), new GradientNoise(seed + 1));
        // Compares the heights one by one with no tolerance, so even a tiny rounding difference
        // between runs fails.
        Assert.Equal(first.Heights, again.Heights);
        Assert.NotEqual(first.Heights, other.Heights);
    }

    [Fact]
    public void The_ground_has_sea_beaches_lowland_and_snowy_peaks_within_bounds()
    {
        var heights = world.Field.Heights;
        Assert.InRange(heights.Max(), 450f, 700f);
        float land = heights.Count(h => h > 0) / (float)heights.Length;
        Assert.InRange(land, 0.15f, 0.6f);
        Assert.Contains(heights, h => h is > 0 and < 5);
        Assert.True(world.Field.SizeX * world.Field.CellSize >= 7900f);
        // The origin is the field's low corner, so -Origin.X is how far the ground reaches from x
        // = 0 towards negative X.
        Assert.True(world.Extent < -world.Field.Origin.X, "the playable area lies inside the ground");
        foreach (var centre in world.IslandCentres)
            Assert.True(world.Field.HeightAt(centre.X, centre.Z) > 0 && centre.Y > 50f, $"island at {centre} is not land");
    }

    [Fact]
    public void The_runway_lies_on_flat_dry_ground_and_starts_at_its_end()
    {
        var runway = world.Runway;
        Assert.Equal("Airport", runway.Tag);
        var box = runway.GetComponent<BoxCollider>()!;
        // Turning the unit axes by the heading gives the runway's own directions, so the checks
        // below hold whichever way it points.
        var forward = Vector3.Transform(Vector3.UnitZ, world.RunwayHeading);
        var across = Vector3.Transform(Vector3.UnitX, world.RunwayHeading);
        var centre = runway.Transform.Position;
        float pad = world.Field.HeightAt(centre.X, centre.Z);
        Assert.True(pad > 10f, "the airfield is well above the sea");
        // Samples every 10 units, from 60 before one end to 60 past the other, and unevenly
        // sideways: 60 on one side and 150 on the other. The levelled ground has to cover all of
        // that, not just the strip.
        for (float along = -box.Size.Z * 0.5f - 60f; along <= box.Size.Z * 0.5f + 60f; along += 10f)
        for (float side = -60f; side <= 150f; side += 10f)
        {
            var p = centre + forward * along + across * side;
            Assert.Equal(pad, world.Field.HeightAt(p.X, p.Z), 3);
        }
        Assert.Equal(0f, forward.Y, 4);
        var start = world.RunwayStart - centre;
        // Along the runway the start must lie in the first tenth: for a length of 500, between
        // -250 and -200 from the centre.
        Assert.InRange(Vector3.Dot(start, forward), -box.Size.Z * 0.5f, -box.Size.Z * 0.4f);
        Assert.Equal(0f, Vector3.Dot(start, across), 2);
        Assert.InRange(world.RunwayStart.Y, pad, pad + 1f);
    }

    [Fact]
    public void HeightAt_is_the_field_above_sea_level_and_the_drawn_ground_is_the_collided_ground()
    {
        var f = world.Field;
        for (int z = 0; z < f.SizeZ; z += 7)
        for (int x = 0; x < f.SizeX; x += 7)
        {
            float wx = f.Origin.X + x * f.CellSize, wz = f.Origin.Z + z * f.CellSize;
            // At grid corners the stored height is known without interpolation. The world's query
            // lifts anything under water to sea level: a corner at -12 gives 0, one at 35 gives
            // 35.
            Assert.Equal(MathF.Max(0f, f[x, z]), world.HeightAt(wx, wz), 3);
            Assert.True(world.HeightAt(wx + 3.3f, wz + 7.1f) >= 0f);
        }

        var terrain = world.Terrain;
        Assert.Equal("Scene", terrain.Tag);
        Assert.Same(f, terrain.GetComponent<TerrainCollider>()!.Field);
        Assert.Equal(TerrainMesh.Chunks * TerrainMesh.Chunks, terrain.Children.Count);
        int checkedVertices = 0;
        foreach (var chunk in terrain.Children)
        {
            Assert.Equal("Scene", chunk.Tag);
            var renderer = chunk.GetComponent<MeshRenderer>()!;
            // Pairs each mesh with whether trees may stand in it. The full and medium meshes may
            // have them, so a distant mesh must keep all its corners on the grid.
            var meshes = renderer.Coarser.Select(l => (l.Mesh!, l.Mesh!.Name.EndsWith(" medium"))).Prepend((renderer.Mesh!, true));
            foreach (var (mesh, trees) in meshes)
            {
                if (mesh.Indices.Length == 0) continue;
                MeshChecks.AssertValid(mesh);
                foreach (var p in mesh.Positions)
                {
                    // Mesh positions are relative to the chunk, so its position is added before
                    // converting to grid units. With cells of 25, a corner 50 from the origin is
                    // at 2.0 and on the grid, while one at 60 is at 2.4 and off it.
                    var at = p + chunk.Transform.Position;
                    float gx = (at.X - f.Origin.X) / f.CellSize, gz = (at.Z - f.Origin.Z) / f.CellSize;
                    bool onGrid = MathF.Abs(gx - MathF.Round(gx)) < 1e-3f && MathF.Abs(gz - MathF.Round(gz)) < 1e-3f;
                    Assert.True(onGrid || trees, $"{mesh.Name}: a corner off the grid, where only trees stand");
                    // Only the full mesh must match the field's height at its corners; coarser
                    // ones may depart from it within a tolerance that another test checks.
                    if (!onGrid || mesh != renderer.Mesh) continue;
                    Assert.Equal(f[(int)MathF.Round(gx), (int)MathF.Round(gz)], at.Y, 2);
                    checkedVertices++;
                }
            }
        }
        // Guards against an empty pass, in which meshes were missing or skipped and nothing was
        // compared.
        Assert.True(checkedVertices > 10000);
    }

    [Fact]
    public void Far_chunks_stand_in_with_fewer_facets_from_where_they_differ_by_under_two_pixels_and_meet_without_cracks()
    {
        var f = world.Field;
        // The field stores corners, one more than the cells along a side: 81 corners split into 4
        // chunks would give 20 cells each.
        int cells = (f.SizeX - 1) / TerrainMesh.Chunks;
        long full = 0, farthest = 0;
        foreach (var chunk in world.Terrain.Children)
        {
            var renderer = chunk.GetComponent<MeshRenderer>()!;
            var at = chunk.Transform.Position;
            // Rounds before the cast because the division can land just under a whole number,
            // which the cast alone would cut down by one.
            int x0 = (int)MathF.Round((at.X - f.Origin.X) / f.CellSize), z0 = (int)MathF.Round((at.Z - f.Origin.Z) / f.CellSize);
            full += renderer.Mesh!.Indices.Length;
            // A chunk with no coarser levels has no last mesh, so its full mesh is counted as what
            // is drawn far off.
            farthest += (renderer.Coarser.LastOrDefault().Mesh ?? renderer.Mesh).Indices.Length;
            int previous = renderer.Mesh.Indices.Length;
            float from = 0f;
            foreach (var level in renderer.Coarser)
            {
                var mesh = level.Mesh!;
                // Both comparisons are strict and use the level before, so levels must be listed
                // from near to far, each starting farther out and with fewer triangles. The first
                // must start beyond 0.
                Assert.True(mesh.Indices.Length < previous && level.From > from, $"{mesh.Name}: not fewer triangles or not farther");
                previous = mesh.Indices.Length;
                from = level.From;
                var facets = GroundChecks.Facets(mesh, at, f);
                float seen = GroundChecks.SeenError(facets, f);
                // The error allowed depends on the distance at which the level takes over, and the
                // small extra absorbs rounding.
                Assert.True(seen <= DetailDistance.Tolerance(level.From) + 1e-3f, $"{mesh.Name}: {seen} units off the field from {level.From} units on");
                // Distant meshes are checked for skirts that cover the field's edge, while the
                // other levels must follow that edge themselves, so that neighbours at different
                // levels show no gap.
                if (mesh.Name.EndsWith(" distant")) GroundChecks.AssertSkirtedEdgesCoverTheField(mesh, at, facets, f, x0, z0, cells, mesh.Name);
                else GroundChecks.AssertEdgesFollowTheField(facets, f, x0, z0, cells, mesh.Name);
                GroundChecks.AssertNoCornerOnAnEdge(facets, mesh.Name);
            }
        }
        // Both sums count indices, three to a triangle, which cancels out in the comparison; only
        // the message divides them.
        Assert.True(farthest * 3 < full, $"the farthest stand-ins have {farthest / 3} triangles, the full chunks {full / 3}");
    }

    [Fact]
    public void The_scene_gets_clouds_without_colliders_a_sea_and_a_budget_of_triangles()
    {
        var clouds = new List<SceneObject>();
        runtime.Scene.FindAllWithTag("Particle", clouds);
        Assert.NotEmpty(clouds);
        foreach (var cloud in clouds)
        {
            Assert.Null(cloud.GetComponent<Collider>());
            var r = cloud.GetComponent<MeshRenderer>()!;
            Assert.True(r.Material.Transparent);
            var far = Assert.Single(r.Coarser);
            // Multiplying out avoids fractions: the far mesh needs under two thirds of the
            // indices, so fewer than 600 against 900.
            Assert.True(far.Mesh!.Indices.Length * 3 < r.Mesh!.Indices.Length * 2 && far.From > 1000f, $"{far.Mesh.Name} from {far.From}");
            foreach (var mesh in new[] { r.Mesh, far.Mesh })
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
                // The cross product's length is twice the triangle's area, so each one must cover
                // more than 1 square unit.
                Assert.True(Vector3.Cross(b - a, c - a).Length() > 2f, $"{mesh.Name}: a sliver at a puff's end");
            }
            Assert.True(cloud.Transform.Position.Y > world.Field.Heights.Max() * 0.4f);
        }

        var render = runtime.Render;
        Assert.True(render.DrawSea);
        Assert.Equal(0f, render.SeaLevel);
        Assert.True(render.SunDirection.Y < 0 && render.FogEnd > render.FogStart);

        var renderers = new List<MeshRenderer>();
        foreach (var root in runtime.Scene.Roots) root.GetComponentsInChildren(renderers);
        long triangles = renderers.Sum(r => (long)r.Mesh!.Indices.Length / 3);
        Assert.InRange(triangles, 20_000, 150_000);
    }

    [Fact]
    public void Planes_diving_into_the_highest_peak_and_the_deep_sea_floor_strike_the_ground_where_it_lies()
    {
        using var test = new TestWorld();
        ArchipelagoWorld built = null!;
        test.Load(s => built = Archipelago.Build(s, Seed));
        var f = built.Field;
        int peak = 0, deep = 0;
        for (int i = 0; i < f.Heights.Length; i++)
        {
            if (f.Heights[i] > f.Heights[peak]) peak = i;
            if (f.Heights[i] < f.Heights[deep]) deep = i;
        }
        Assert.True(f.Heights[deep] < -10, "the sea floor lies well below the water");
        var divers = new List<Diver>();
        foreach (int i in new[] { peak, deep })
        {
            // Turns a flat index into a column and a row: with 321 corners a side, index 650 is
            // column 8 of row 2. The small offsets move the plane off the exact corner.
            var above = new Vector3(f.Origin.X + i % f.SizeX * f.CellSize + 3.7f, 0, f.Origin.Z + i / f.SizeX * f.CellSize - 5.1f);
            // X and Z have to be set first, since the height is sampled at them.
            above.Y = f.HeightAt(above.X, above.Z) + 60;
            var plane = test.Scene.CreateObject("Plane");
            plane.Transform.Position = above;
            plane.AddComponent<RigidBody>(b => b.Mass = 30);
            plane.AddComponent<CapsuleCollider>(c => { c.Radius = 1; c.Height = 8; });
            divers.Add(plane.AddComponent<Diver>());
        }
        // The dive direction gives about 94 units a second downwards, so 60 units take some 0.64
        // seconds over level ground and the rest is margin.
        test.StepSeconds(1.5f);
        foreach (var diver in divers)
        {
            var hit = Assert.Single(diver.Struck);
            Assert.Same(built.Terrain, hit.OtherObject);
            Assert.InRange(hit.Point.Y - f.HeightAt(hit.Point.X, hit.Point.Z), -2f, 2f); // within a step's dive
        }
    }

    /// <summary>Dives at 100 units a second and keeps what it strikes.</summary>
    private sealed class Diver : Component
    {
        public readonly List<Collision> Struck = new();

        protected override void OnPhysicsStep()
        {
            // Sets the velocity again at each step so that gravity cannot bend the dive; after the
            // first strike the body is left to the physics.
            if (Struck.Count == 0) GetComponent<RigidBody>()!.Velocity = Vector3.Normalize(new Vector3(0.3f, -1, 0.2f)) * 100;
        }

        protected override void OnCollisionStart(Collision collision) => Struck.Add(collision);
    }
}
