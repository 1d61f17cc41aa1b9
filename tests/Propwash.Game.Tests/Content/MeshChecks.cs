/*
 * Walks a mesh's index list three entries at a time and fails the calling test at the first
 * triangle that breaks a rule. AssertValid covers structure, winding and colour.
 * AssertFacesOutward reads positions and normals through the same indices without checking their
 * range, so AssertValid belongs before it when the indices are in doubt. AssertNear compares two
 * points by straight-line distance.
 */
using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Tests.Content;

/// <summary>What every generated mesh must satisfy to be drawn: consistent arrays, indices in range, unit normals that agree with the winding.</summary>
internal static class MeshChecks
{
    public static void AssertValid(Mesh mesh)
    {
        Assert.NotEmpty(mesh.Indices);
        Assert.Equal(mesh.Positions.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Positions.Length, mesh.Colors.Length);
        Assert.Equal(0, mesh.Indices.Length % 3);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            Assert.InRange(a, 0, mesh.Positions.Length - 1);
            Assert.InRange(b, 0, mesh.Positions.Length - 1);
            Assert.InRange(c, 0, mesh.Positions.Length - 1);
            // The first corner's normal and colour stand for the whole triangle; those of b and c
            // are not read here.
            var n = mesh.Normals[a];
            Assert.InRange(n.Length(), 0.999f, 1.001f);
            // With a at the origin, b at (0,0,1) and c at (1,0,0) the cross product is (0,1,0), so
            // that order needs an upward normal. A triangle without area normalizes to NaN, which
            // fails the comparison.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            Assert.True(Vector3.Dot(Vector3.Normalize(face), n) > 0.999f, $"{mesh.Name}: triangle {i / 3} is wound against its normal");
            var colour = mesh.Colors[a];
            Assert.True(colour.R is >= 0 and <= 1 && colour.G is >= 0 and <= 1 && colour.B is >= 0 and <= 1, $"{mesh.Name}: colour out of range");
        }
    }

    /// <summary>Every face of a convex solid points away from its centre.</summary>
    public static void AssertFacesOutward(Mesh mesh, Vector3 centre)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var p = (mesh.Positions[mesh.Indices[i]] + mesh.Positions[mesh.Indices[i + 1]] + mesh.Positions[mesh.Indices[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[i]], p - centre) > 0, $"{mesh.Name}: triangle {i / 3} faces inward");
        }
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
