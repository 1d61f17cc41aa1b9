/*
 * Builds fighters, a bomber, a ground gun and a checkpoint ring in a scene and checks the geometry
 * and part positions that come back. The builders attach child objects to a root and return the
 * measurements the game relies on, so the tests compare those numbers with bounds taken from the
 * meshes themselves. MeshOf and ModelBounds do that reading, and AssertStandIns holds the rules
 * for distant detail that fighters and the bomber share. The body is looked up by the child name
 * "Airframe", so renaming that child breaks these tests.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Tests.Content;

public class AircraftModelsTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so objects made in one case
    /// never appear in the scene of another.
    /// </summary>
    private readonly Runtime runtime = new(new RuntimeOptions { Seed = 1, EchoLog = false });

    public static TheoryData<int> PresetIndices()
    {
        // Only the index travels as theory data and the test looks the shape up, so a preset added
        // to the list gets its own cases with no change here.
        var data = new TheoryData<int>();
        for (int i = 0; i < FighterShape.Presets.Count; i++) data.Add(i);
        return data;
    }

    /// <summary>
    /// The ! marks only quiet the compiler: an object without a renderer throws here, while a
    /// renderer without a mesh passes null on to the caller.
    /// </summary>
    private static Mesh MeshOf(SceneObject o) => o.GetComponent<MeshRenderer>()!.Mesh!;

    /// <summary>Bounds of every mesh under the root, propellers where they sit.</summary>
    private static BoundingBox ModelBounds(SceneObject root)
    {
        // The box starts inside out so that the first child sets both corners. Only direct
        // children count, and only their position is added, so a rotated or scaled child would be
        // measured wrongly.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var child in root.Children)
        {
            var b = MeshOf(child).Bounds;
            min = Vector3.Min(min, b.Min + child.Transform.LocalPosition);
            max = Vector3.Max(max, b.Max + child.Transform.LocalPosition);
        }
        return new BoundingBox(min, max);
    }

    [Theory]
    [MemberData(nameof(PresetIndices))]
    public void Every_fighter_is_a_valid_model_of_its_shape(int index)
    {
        var shape = FighterShape.Presets[index];
        var root = runtime.Scene.CreateObject("Fighter", null, "Enemy");
        // The remainder wraps round when there are more presets than liveries: with 4 liveries,
        // preset 5 would wear livery 1.
        var parts = AircraftModels.AddFighter(root, shape, Livery.Players[index % Livery.Players.Count]);

        MeshChecks.AssertValid(MeshOf(root.Find("Airframe")!));
        var propeller = Assert.Single(parts.Propellers);
        MeshChecks.AssertValid(MeshOf(propeller));
        Assert.Equal(Scene.Untagged, propeller.Tag); // only the root is the target
        // The propeller has to sit in the front fifth of the forward half: with a half length of
        // 5, between 4 and 5 ahead of the root.
        Assert.InRange(propeller.Transform.LocalPosition.Z, parts.HalfExtents.Z * 0.8f, parts.HalfExtents.Z);

        // The half extents are the model's own: centred on the root, span and length as the shape says.
        var bounds = ModelBounds(root);
        MeshChecks.AssertNear(Vector3.Zero, bounds.Center, 0.01f);
        MeshChecks.AssertNear(bounds.Size * 0.5f, parts.HalfExtents, 0.01f);
        Assert.InRange(parts.HalfExtents.X, shape.Span * 0.5f - 0.05f, shape.Span * 0.5f + 0.05f);
        // HalfExtents is half the size, hence the doubling. The built model may be up to 1.6
        // longer than the shape's Length but not shorter.
        Assert.InRange(parts.HalfExtents.Z * 2, shape.Length, shape.Length + 1.6f);
        Assert.InRange(parts.HalfExtents.Y * 2, shape.PropellerRadius * 1.4f, shape.PropellerRadius * 2 + 2f); // blades at rest

        // WingGuns counts one side, so 3 wing guns plus nose guns must give 3 * 2 + 2 = 8 ports.
        Assert.Equal(shape.WingGuns * 2 + (shape.NoseGuns ? 2 : 0), parts.GunPorts.Count);
        // A port may lie a little behind the centre: with a half length of 5, anything ahead of z
        // = -1 passes.
        foreach (var gun in parts.GunPorts)
            Assert.True(MathF.Abs(gun.X) <= parts.HalfExtents.X && gun.Z > -parts.HalfExtents.Z * 0.2f, $"gun port {gun} is off the wings and nose");
        Assert.Empty(parts.TurretMounts);
        Assert.True(parts.CockpitEye.X == 0 && parts.CockpitEye.Y > 0 && MathF.Abs(parts.CockpitEye.Z) < parts.HalfExtents.Z);
    }

    [Theory]
    [MemberData(nameof(PresetIndices))]
    public void Far_off_a_fighter_is_drawn_cheaper_in_about_the_same_box(int index) =>
        AssertStandIns(AircraftModels.AddFighter(runtime.Scene.CreateObject("Fighter"), FighterShape.Presets[index], Livery.Enemy));

    [Fact]
    public void Far_off_a_bomber_is_drawn_cheaper_in_about_the_same_box() =>
        AssertStandIns(AircraftModels.AddBomber(runtime.Scene.CreateObject("Bomber"), Livery.EnemyBomber));

    /// <summary>Each level has fewer triangles than the one before and keeps to the full airframe's box; propellers go at the last.</summary>
    private static void AssertStandIns(AircraftParts parts)
    {
        // The parts carry no link to the root, so it is reached through the first propeller, which
        // must therefore be a direct child of it.
        var root = parts.Propellers[0].Parent!;
        var airframe = root.Find("Airframe")!.GetComponent<MeshRenderer>()!;
        // Compares the start distances in list order, so the medium level must come before the
        // distant one.
        Assert.Equal([AircraftModels.MediumFrom, AircraftModels.DistantFrom], airframe.Coarser.Select(l => l.From));
        var box = airframe.Mesh!.Bounds;
        // Holds the count of the level before, not of the full mesh, so the cuts compound: from
        // 1000 triangles the next level needs fewer than 700, and if it has 600 the one after
        // needs fewer than 420.
        int triangles = airframe.Mesh.Indices.Length / 3;
        foreach (var level in airframe.Coarser)
        {
            var mesh = level.Mesh!;
            MeshChecks.AssertValid(mesh);
            Assert.True(mesh.Indices.Length / 3 < triangles * 0.7f, $"{mesh.Name}: {mesh.Indices.Length / 3} triangles against {triangles}");
            triangles = mesh.Indices.Length / 3;
            var slack = new Vector3(0.5f);
            // Taking the minimum with the widened box gives back the box's own corner only if the
            // mesh does not reach past it on any axis; the maximum does the same for the far
            // corner. Exact equality works because Min and Max return one of their inputs
            // unchanged.
            Assert.True(Vector3.Min(mesh.Bounds.Min, box.Min - slack) == box.Min - slack && Vector3.Max(mesh.Bounds.Max, box.Max + slack) == box.Max + slack,
                $"{mesh.Name}: {mesh.Bounds} is not within {box}");
            Assert.True(Vector3.Distance(mesh.Bounds.Center, box.Center) < 1f, $"{mesh.Name} is off centre");
        }
        Assert.True(triangles <= 100, $"the distant airframe has {triangles} triangles");
        // A null mesh is the expected answer at this distance, meaning that nothing is drawn for
        // the propeller.
        foreach (var propeller in parts.Propellers)
            Assert.Null(propeller.GetComponent<MeshRenderer>()!.MeshAt(AircraftModels.DistantFrom, new RenderSettings()));
    }

    [Fact]
    public void Presets_are_pairwise_distinct_airframes()
    {
        var presets = FighterShape.Presets;
        Assert.True(presets.Count >= 6);
        // Starting j after i visits each pair once and never compares a preset with itself; 6
        // presets make 15 pairs.
        for (int i = 0; i < presets.Count; i++)
        for (int j = i + 1; j < presets.Count; j++)
        {
            var a = presets[i];
            var b = presets[j];
            // Adds one for each of five traits that differ. Two planes unlike only in nose and
            // blades score 2 and pass; unlike in the nose alone they score 1 and fail.
            int features = (a.Nose != b.Nose ? 1 : 0) + (a.Planform != b.Planform ? 1 : 0) + (a.Tail != b.Tail ? 1 : 0)
                + (a.Canopy != b.Canopy ? 1 : 0) + (a.Blades != b.Blades ? 1 : 0);
            Assert.True(features >= 2, $"{a.Name} and {b.Name} differ in only {features} visible feature");
            Assert.NotEqual(a.Name, b.Name);
        }
    }

    [Fact]
    public void Copies_share_their_meshes_and_liveries_change_them()
    {
        var shape = FighterShape.Presets[1];
        var first = runtime.Scene.CreateObject("A");
        var second = runtime.Scene.CreateObject("B");
        var enemy = runtime.Scene.CreateObject("C");
        AircraftModels.AddFighter(first, shape, Livery.NavyBlue);
        AircraftModels.AddFighter(second, shape, Livery.NavyBlue);
        AircraftModels.AddFighter(enemy, shape, Livery.Enemy);
        // Same compares references, so an equal mesh built a second time would fail. Because
        // copies share one instance, changing its vertices for one aircraft would change the
        // others too.
        Assert.Same(MeshOf(first.Find("Airframe")!), MeshOf(second.Find("Airframe")!));
        Assert.NotSame(MeshOf(first.Find("Airframe")!), MeshOf(enemy.Find("Airframe")!));
        // Shows that the separate mesh really carries the other livery's paint and is not just a
        // second copy.
        Assert.Contains(Livery.Enemy.Accent, MeshOf(enemy.Find("Airframe")!).Colors);
    }

    [Fact]
    public void The_bomber_has_two_engines_three_gunners_and_a_glazed_nose()
    {
        var root = runtime.Scene.CreateObject("Bomber", null, "Enemy");
        var parts = AircraftModels.AddBomber(root, Livery.EnemyBomber);
        MeshChecks.AssertValid(MeshOf(root.Find("Airframe")!));
        Assert.Equal(2, parts.Propellers.Count);
        // The engines must mirror each other exactly across the centre line, with no tolerance.
        Assert.Equal(parts.Propellers[0].Transform.LocalPosition.X, -parts.Propellers[1].Transform.LocalPosition.X);
        Assert.Equal(3, parts.TurretMounts.Count);
        Assert.NotEmpty(parts.GunPorts);
        Assert.InRange(parts.HalfExtents.X, 11.9f, 12.1f);
        foreach (var mount in parts.TurretMounts) Assert.True(MathF.Abs(mount.Z) <= parts.HalfExtents.Z && mount.X == 0);

        // The nose, ahead of the cockpit, is glass in its frames.
        var airframe = MeshOf(root.Find("Airframe")!);
        float noseZ = airframe.Bounds.Max.Z;
        int glass = 0, near = 0;
        for (int i = 0; i < airframe.Positions.Length; i++)
        {
            // Keeps only vertices within 0.8 of the foremost point and 1.2 either side of the
            // centre line.
            if (airframe.Positions[i].Z < noseZ - 0.8f || MathF.Abs(airframe.Positions[i].X) > 1.2f) continue;
            near++;
            if (airframe.Colors[i] == LiveryGlass || airframe.Colors[i] == LiveryGlint || airframe.Colors[i] == LiveryFrame) glass++;
        }
        // A strict majority is needed: with 9 vertices the integer half is 4, so 5 must be
        // glazing. If no vertex were near the nose, 0 > 0 would fail as well.
        Assert.True(glass > near / 2, $"{glass} of {near} nose vertices are glazing");
    }

    /// <summary>
    /// These three colours are matched exactly against vertex colours, so a change to the model's
    /// glazing paint has to be repeated here.
    /// </summary>
    private static readonly Color LiveryGlass = Color.FromBytes(70, 96, 120);
    private static readonly Color LiveryGlint = Color.FromBytes(150, 180, 200);
    private static readonly Color LiveryFrame = Color.FromBytes(50, 54, 56);

    [Fact]
    public void Ground_gun_turret_yaws_and_barrel_pitches_with_the_muzzle_at_the_barrel_tip()
    {
        var root = runtime.Scene.CreateObject("Gun", null, "Enemy");
        var (turret, barrel, muzzle) = GroundGunModel.Add(root);
        // The chain from root to turret to barrel is what lets a turn of the turret carry the
        // barrel along while the barrel pitches on its own.
        Assert.Same(root, turret.Parent);
        Assert.Same(turret, barrel.Parent);
        Assert.True(barrel.Transform.LocalPosition.Y > 1f, "trunnions stand above the turntable");
        var barrelMesh = MeshOf(barrel);
        foreach (var o in new[] { root.Find("Gun pit")!, turret, barrel }) MeshChecks.AssertValid(MeshOf(o));
        Assert.Equal(0, muzzle.X);
        // The muzzle is compared with the barrel mesh's own bounds without adding any position, so
        // it is a point in the barrel's local space, at most 0.3 past the tip.
        Assert.InRange(muzzle.Z, barrelMesh.Bounds.Max.Z, barrelMesh.Bounds.Max.Z + 0.3f);
    }

    [Fact]
    public void Checkpoint_ring_faces_z_and_glows_unlit_and_see_through()
    {
        var root = runtime.Scene.CreateObject("Checkpoint");
        var ring = CheckpointRingModel.Add(root, 30f);
        var renderer = ring.GetComponent<MeshRenderer>()!;
        MeshChecks.AssertValid(renderer.Mesh!);
        Assert.False(renderer.Material.Lit);
        Assert.True(renderer.Material.Transparent);
        var size = renderer.Mesh!.Bounds.Size;
        // The radius of 30 gives a diameter of 60, leaving up to 4 for the thickness of the rim.
        // The small depth along Z is what shows that the ring faces that way.
        Assert.InRange(size.X, 60f, 64f);
        Assert.InRange(size.Y, 60f, 64f);
        Assert.True(size.Z < 4f);
    }
}
