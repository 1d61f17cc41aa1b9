using System.Numerics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Tests.Content;

/// <summary>
/// What a drawn piece of ground over a height field must satisfy, worked out from its triangles alone: how far it
/// strays from the field as seen above the sea, whether it meets a neighbour along its square's edges without a
/// crack, and whether any of its corners lies on another triangle's edge (a crack within).
/// </summary>
internal static class GroundChecks
{
    /// <summary>A triangle of the ground: its corners as grid points and heights.</summary>
    public readonly record struct Facet((int X, int Z) A, (int X, int Z) B, (int X, int Z) C, float Ha, float Hb, float Hc);

    /// <summary>The triangles whose corners all lie on the grid (trees' do not) and that are not upright (skirts are), with <paramref name="at"/> the mesh's placing.</summary>
    public static List<Facet> Facets(Mesh mesh, Vector3 at, HeightField field)
    {
        var facets = new List<Facet>();
        var grid = new (int, int)[3];
        var h = new float[3];
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            bool onGrid = true;
            for (int k = 0; k < 3; k++)
            {
                var p = mesh.Positions[mesh.Indices[t + k]] + at;
                float gx = (p.X - field.Origin.X) / field.CellSize, gz = (p.Z - field.Origin.Z) / field.CellSize;
                onGrid &= MathF.Abs(gx - MathF.Round(gx)) < 1e-3f && MathF.Abs(gz - MathF.Round(gz)) < 1e-3f;
                grid[k] = ((int)MathF.Round(gx), (int)MathF.Round(gz));
                h[k] = p.Y;
            }
            var facet = new Facet(grid[0], grid[1], grid[2], h[0], h[1], h[2]);
            if (onGrid && Cross(facet.A, facet.B, facet.C.X, facet.C.Z) != 0) facets.Add(facet);
        }
        return facets;
    }

    /// <summary>
    /// The largest height difference, as seen above the sea, between the facets and the grid points they cover;
    /// infinite where a grid point of land is drawn as sea or the other way round.
    /// </summary>
    public static float SeenError(List<Facet> facets, HeightField field)
    {
        float worst = 0f;
        foreach (var f in facets)
        {
            float area = Cross(f.A, f.B, f.C.X, f.C.Z);
            for (int z = Math.Min(f.A.Z, Math.Min(f.B.Z, f.C.Z)); z <= Math.Max(f.A.Z, Math.Max(f.B.Z, f.C.Z)); z++)
            for (int x = Math.Min(f.A.X, Math.Min(f.B.X, f.C.X)); x <= Math.Max(f.A.X, Math.Max(f.B.X, f.C.X)); x++)
            {
                float wa = Cross(f.B, f.C, x, z) / area, wb = Cross(f.C, f.A, x, z) / area, wc = Cross(f.A, f.B, x, z) / area;
                if (wa < -1e-6f || wb < -1e-6f || wc < -1e-6f) continue;
                float drawn = wa * f.Ha + wb * f.Hb + wc * f.Hc, truth = field[x, z];
                if (drawn * truth < 0f && MathF.Min(MathF.Abs(drawn), MathF.Abs(truth)) > 1e-3f) return float.PositiveInfinity;
                worst = MathF.Max(worst, MathF.Abs(MathF.Max(drawn, 0f) - MathF.Max(truth, 0f)));
            }
        }
        return worst;
    }

    /// <summary>
    /// Along the edges of the square of grid points from (x0, z0), <paramref name="cells"/> wide: every grid point above
    /// the sea lies on an edge of the facets at the field's own height, so any two pieces of ground that pass this meet
    /// each other, and the full mesh, without a gap.
    /// </summary>
    public static void AssertEdgesFollowTheField(List<Facet> facets, HeightField field, int x0, int z0, int cells, string name)
    {
        for (int k = 0; k <= cells; k++)
        foreach (var (x, z) in new[] { (x0 + k, z0), (x0 + k, z0 + cells), (x0, z0 + k), (x0 + cells, z0 + k) })
        {
            float truth = field[x, z];
            if (truth <= 0f) continue;
            float? drawn = EdgeHeight(facets, x, z, x0, z0, cells);
            Assert.True(drawn is not null && MathF.Abs(drawn.Value - truth) < 1e-2f,
                $"{name}: the edge at grid point ({x}, {z}) is drawn at {drawn?.ToString() ?? "nothing"}, not {truth}");
        }
    }

    /// <summary>
    /// Along the edges of the square, for a skirted piece: every grid point above the sea lies on or under the facets'
    /// edge, and an upright wall there reaches from that edge down to below the grid point, so it closes the gap to a
    /// neighbour whose edge follows the field or is skirted too.
    /// </summary>
    public static void AssertSkirtedEdgesCoverTheField(Mesh mesh, Vector3 at, List<Facet> facets, HeightField field, int x0, int z0, int cells, string name)
    {
        var walls = new List<(Vector3, Vector3, Vector3)>();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]] + at, mesh.Positions[mesh.Indices[t + 1]] + at, mesh.Positions[mesh.Indices[t + 2]] + at);
            if (MathF.Abs(Vector3.Cross(b - a, c - a).Y) < 1e-3f) walls.Add((a, b, c));
        }
        for (int k = 0; k <= cells; k++)
        foreach (var (x, z) in new[] { (x0 + k, z0), (x0 + k, z0 + cells), (x0, z0 + k), (x0 + cells, z0 + k) })
        {
            float truth = field[x, z];
            if (truth <= 0f) continue;
            float drawn = EdgeHeight(facets, x, z, x0, z0, cells) ?? float.NegativeInfinity;
            Assert.True(drawn >= truth - 1e-2f, $"{name}: the edge at grid point ({x}, {z}) is drawn at {drawn}, under {truth}");
            if (drawn - truth < 1e-2f) continue;
            var p = new Vector3(field.Origin.X + x * field.CellSize, 0, field.Origin.Z + z * field.CellSize);
            float low = float.MaxValue, high = float.MinValue;
            foreach (var (a, b, c) in walls) Span(a, b, c, p, ref low, ref high);
            Assert.True(low < truth && high >= drawn - 1e-2f, $"{name}: at grid point ({x}, {z}) the gap from {truth} up to the edge at {drawn} is not walled ({low}..{high})");
        }
    }

    /// <summary>Widens low..high by where the upright triangle a-b-c crosses the vertical line through <paramref name="p"/>, if it does.</summary>
    private static void Span(Vector3 a, Vector3 b, Vector3 c, Vector3 p, ref float low, ref float high)
    {
        foreach (var (u, v) in new[] { (a, b), (b, c), (c, a) })
        {
            var flat = new Vector2(v.X - u.X, v.Z - u.Z);
            var to = new Vector2(p.X - u.X, p.Z - u.Z);
            float length = flat.LengthSquared();
            if (length < 1e-6f)
            {
                if (to.LengthSquared() < 1e-4f) { low = MathF.Min(low, MathF.Min(u.Y, v.Y)); high = MathF.Max(high, MathF.Max(u.Y, v.Y)); }
                continue;
            }
            float s = Vector2.Dot(to, flat) / length;
            if (s < -1e-4f || s > 1 + 1e-4f || MathF.Abs(to.X * flat.Y - to.Y * flat.X) > 1e-2f * MathF.Sqrt(length)) continue;
            float y = u.Y + (v.Y - u.Y) * Math.Clamp(s, 0f, 1f);
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
    }

    /// <summary>No corner of a facet lies inside another facet's edge: such a corner opens a crack beside that edge.</summary>
    public static void AssertNoCornerOnAnEdge(List<Facet> facets, string name)
    {
        var corners = new HashSet<(int, int)>();
        foreach (var f in facets) { corners.Add(f.A); corners.Add(f.B); corners.Add(f.C); }
        foreach (var f in facets)
        foreach (var (p, q) in new[] { (f.A, f.B), (f.B, f.C), (f.C, f.A) })
        {
            int dx = q.X - p.X, dz = q.Z - p.Z, steps = Gcd(Math.Abs(dx), Math.Abs(dz));
            for (int k = 1; k < steps; k++)
            {
                var on = (p.X + dx / steps * k, p.Z + dz / steps * k);
                Assert.False(corners.Contains(on), $"{name}: corner {on} lies on the edge {p}-{q}");
            }
        }

        static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);
    }

    private static float? EdgeHeight(List<Facet> facets, int x, int z, int x0, int z0, int cells)
    {
        foreach (var f in facets)
        foreach (var (p, q, hp, hq) in new[] { (f.A, f.B, f.Ha, f.Hb), (f.B, f.C, f.Hb, f.Hc), (f.C, f.A, f.Hc, f.Ha) })
        {
            bool alongSouthOrNorth = p.Z == q.Z && p.Z == z && (z == z0 || z == z0 + cells);
            bool alongWestOrEast = p.X == q.X && p.X == x && (x == x0 || x == x0 + cells);
            if (alongSouthOrNorth && x >= Math.Min(p.X, q.X) && x <= Math.Max(p.X, q.X))
                return p.X == q.X ? hp : hp + (hq - hp) * (x - p.X) / (q.X - p.X);
            if (alongWestOrEast && z >= Math.Min(p.Z, q.Z) && z <= Math.Max(p.Z, q.Z))
                return p.Z == q.Z ? hp : hp + (hq - hp) * (z - p.Z) / (q.Z - p.Z);
        }
        return null;
    }

    private static float Cross((int X, int Z) p, (int X, int Z) q, int x, int z) => (q.X - p.X) * (z - p.Z) - (q.Z - p.Z) * (x - p.X);
}
