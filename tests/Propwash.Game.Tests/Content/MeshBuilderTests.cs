/*
 * Builds small meshes with MeshBuilder and checks their shape through MeshChecks and their bounds,
 * normals and colours. Shapes are added to a builder first and Build then turns them into a mesh,
 * so a mirror, a paint rule or a Transform has to be in place before that call.
 */
using System.Numerics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Tests.Content;

public class MeshBuilderTests
{
    /// <summary>
    /// Each row names a shape for Solid() and the bounds it should fill. Shapes here must be
    /// convex, because the outward check judges faces from a single centre point.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> ConvexSolids => new()
    {
        { "box", new Vector3(-2, -1, -0.5f), new Vector3(2, 1, 0.5f) },
        { "cylinder", new Vector3(-1, -1, 0), new Vector3(1, 1, 3) },
        { "cone", new Vector3(-1, -1, 0), new Vector3(1, 1, 2) },
        { "ellipsoid", new Vector3(-3, -2, -1), new Vector3(3, 2, 1) },
        { "loft", new Vector3(-1, -0.5f, -4), new Vector3(1, 0.5f, 0) },
        { "airfoil", new Vector3(0, -0.1f, -2), new Vector3(5, 0.15f, 0) },
    };

    /// <summary>
    /// The sizes here and the bounds in ConvexSolids must be changed together. Box takes half
    /// sizes: 2 along X spans -2 to 2.
    /// </summary>
    private static Mesh Solid(string kind)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case "box": b.Box(Vector3.Zero, new Vector3(2, 1, 0.5f), Color.White); break;
            case "cylinder": b.Cylinder(Vector3.Zero, new Vector3(0, 0, 3), 1, 1, 8, Color.White); break;
            case "cone": b.Cylinder(Vector3.Zero, new Vector3(0, 0, 2), 1, 0, 8, Color.White); break;
            case "ellipsoid": b.Ellipsoid(Vector3.Zero, new Vector3(3, 2, 1), 6, 8, Color.White); break;
            case "loft": b.Loft([new LoftRing(0, 0, 1, 0.5f), new LoftRing(-2, 0, 1, 0.5f), new LoftRing(-4, 0, 0.5f, 0.25f)], 8, Color.White); break;
            case "airfoil":
                b.Airfoil(new AirfoilSection(Vector3.Zero, 2, 0.3f), new AirfoilSection(new Vector3(5, 0, 0), 2, 0.3f),
                    MeshBuilder.WingProfile, Vector3.UnitY, Color.White);
                break;
        }
        return b.Build(kind);
    }

    [Theory]
    [MemberData(nameof(ConvexSolids))]
    public void Solids_are_valid_closed_outward_and_as_large_as_asked(string kind, Vector3 min, Vector3 max)
    {
        var mesh = Solid(kind);
        MeshChecks.AssertValid(mesh);
        MeshChecks.AssertFacesOutward(mesh, mesh.Bounds.Center);
        // Faceted round shapes may fall a little short of their radius where no vertex lies.
        MeshChecks.AssertNear(min, mesh.Bounds.Min, 0.08f);
        MeshChecks.AssertNear(max, mesh.Bounds.Max, 0.08f);
    }

    [Fact]
    public void Mirroring_adds_a_valid_image_across_the_centre_plane_and_keeps_the_faces_outward()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(3, 0, 0), new Vector3(1, 1, 1), Color.White);
        b.MirrorX(0);
        var mesh = b.Build("pair");
        MeshChecks.AssertValid(mesh);
        // A box has 6 faces of 2 triangles, 12 in all, and its mirror image doubles that.
        Assert.Equal(24, mesh.Indices.Length / 3);
        Assert.Equal(new Vector3(-4, -1, -1), mesh.Bounds.Min);
        Assert.Equal(new Vector3(4, 1, 1), mesh.Bounds.Max);
        for (int i = 0; i < mesh.Positions.Length; i += 3)
        {
            // The sign of X tells which box a triangle belongs to, as they span 2 to 4 and -4 to
            // -2; its normal is then judged from that box's own centre.
            var centre = new Vector3(MathF.Sign(mesh.Positions[i].X) * 3, 0, 0);
            var p = (mesh.Positions[i] + mesh.Positions[i + 1] + mesh.Positions[i + 2]) / 3f;
            Assert.True(Vector3.Dot(mesh.Normals[i], p - centre) > 0);
        }
    }

    [Fact]
    public void Degenerate_triangles_are_dropped_and_paint_rules_see_the_outward_normal()
    {
        var b = new MeshBuilder();
        // The three points lie on one line, so the triangle has no area and no usable normal.
        b.Triangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitX * 2, Color.White);
        Assert.Equal(0, b.TriangleCount);

        b.Box(Vector3.Zero, Vector3.One, Paint.ByFace((_, n) => n.Y < -0.5f ? Color.Black : Color.White));
        var mesh = b.Build("painted");
        for (int i = 0; i < mesh.Positions.Length; i++)
            Assert.Equal(mesh.Normals[i].Y < -0.5f ? Color.Black : Color.White, mesh.Colors[i]);
    }

    [Fact]
    public void Transform_moves_added_points_and_a_torus_lies_in_the_xy_plane()
    {
        var b = new MeshBuilder { Transform = Matrix4x4.CreateTranslation(10, 0, 0) };
        b.Torus(Vector3.Zero, 5, 0.5f, 24, 6, Color.White);
        var mesh = b.Build("ring");
        MeshChecks.AssertValid(mesh);
        MeshChecks.AssertNear(new Vector3(10, 0, 0), mesh.Bounds.Center, 0.05f);
        // A hexagon of radius 0.5 is 1 across its corners but about 0.87 across its flats, so the
        // range admits either position.
        Assert.InRange(mesh.Bounds.Size.Z, 0.85f, 1.01f); // six sides round the tube
        // The outer width is twice the ring radius plus the tube radius: 2 × (5 + 0.5) = 11.
        Assert.InRange(mesh.Bounds.Size.X, 10.9f, 11.01f);
    }
}
