using Jitter2.Collision;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Propwash.Engine.Physics;

/// <summary>
/// A square of up to <see cref="Side"/> cells of a terrain collider's height field, one entry of the physics library's
/// tree: rays, sweeps, overlaps and the world's contacts read the heights under them, two triangles a cell split as
/// <see cref="HeightField.HeightAt"/> splits them, each wound to face up (rays from below pass through). Its box is
/// fixed when it is made: the heights must not change while it is in the tree.
/// </summary>
internal sealed class TerrainPatch : IDynamicTreeProxy, IRayCastable, ISweepTestable, IColliderShape
{
    /// <summary>Cells across a patch: small enough that its box hugs the ground and a ray crosses few cells of it.</summary>
    public const int Side = 16;

    private readonly HeightField field;
    private readonly int x0, z0, x1, z1;

    /// <summary>Contact id of the field's first triangle; triangle k of the field has this id + k.</summary>
    private readonly ulong firstId;

    private TerrainPatch(TerrainCollider owner, HeightField field, JBody body, ulong firstId, int x0, int z0, int x1, int z1)
    {
        Owner = owner;
        this.field = field;
        Body = body;
        this.firstId = firstId;
        (this.x0, this.z0, this.x1, this.z1) = (x0, z0, x1, z1);
        float low = float.PositiveInfinity, high = float.NegativeInfinity;
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            low = MathF.Min(low, field[x, z]);
            high = MathF.Max(high, field[x, z]);
        }
        var o = field.Origin;
        WorldBoundingBox = new JBoundingBox(
            new JVector(o.X + x0 * field.CellSize, o.Y + low, o.Z + z0 * field.CellSize),
            new JVector(o.X + x1 * field.CellSize, o.Y + high, o.Z + z1 * field.CellSize));
    }

    /// <summary>Patches covering the whole field, for a collider whose contacts are registered against <paramref name="body"/>.</summary>
    public static TerrainPatch[] Cover(TerrainCollider owner, HeightField field, JBody body)
    {
        int cellsX = field.SizeX - 1, cellsZ = field.SizeZ - 1;
        int across = (cellsX + Side - 1) / Side, down = (cellsZ + Side - 1) / Side;
        var (firstId, _) = Jitter2.World.RequestId(2 * cellsX * cellsZ);
        var patches = new TerrainPatch[across * down];
        for (int j = 0; j < down; j++)
        for (int i = 0; i < across; i++)
        {
            int x = i * Side, z = j * Side;
            patches[j * across + i] = new TerrainPatch(owner, field, body, firstId, x, z,
                Math.Min(x + Side, cellsX), Math.Min(z + Side, cellsZ));
        }
        return patches;
    }

    public Collider Owner { get; }

    /// <summary>The collider's static body: the other side of every contact with the ground.</summary>
    public JBody Body { get; }

    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; }

    /// <summary>The contact id of one triangle: two a cell, the lower-left one first.</summary>
    public ulong TriangleId(int x, int z, int half) => firstId + (ulong)(2 * (z * (field.SizeX - 1) + x) + half);

    /// <summary>Triangle <paramref name="half"/> (0 or 1) of cell (x, z); 0 holds the cell's corner nearest the origin.</summary>
    public GroundTriangle Triangle(int x, int z, int half) => half == 0
        ? new GroundTriangle(Point(x, z), Point(x, z + 1), Point(x + 1, z))
        : new GroundTriangle(Point(x + 1, z + 1), Point(x + 1, z), Point(x, z + 1));

    private JVector Point(int x, int z) => new(
        field.Origin.X + x * field.CellSize, field.Origin.Y + field[x, z], field.Origin.Z + z * field.CellSize);

    /// <summary>The field cells this patch covers: x from <c>X0</c> to <c>X1</c> - 1, z likewise.</summary>
    public (int X0, int Z0, int X1, int Z1) Cells => (x0, z0, x1, z1);

    /// <summary>The box of a cell's two triangles.</summary>
    public JBoundingBox CellBox(int x, int z)
    {
        var a = Point(x, z);
        var b = Point(x + 1, z + 1);
        float low = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(field[x + 1, z], field[x, z + 1]) + field.Origin.Y);
        float high = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(field[x + 1, z], field[x, z + 1]) + field.Origin.Y);
        return new JBoundingBox(new JVector(a.X, low, a.Z), new JVector(b.X, high, b.Z));
    }

    /// <summary>The triangles of this patch whose boxes overlap <paramref name="box"/>.</summary>
    public Cursor Under(in JBoundingBox box) => new(this, box);

    /// <summary>The box of the triangle under a world point (nearest the point when it lies beyond this patch).</summary>
    public JBoundingBox TriangleBoxAt(in JVector point)
    {
        float gx = (point.X - field.Origin.X) / field.CellSize, gz = (point.Z - field.Origin.Z) / field.CellSize;
        int x = Math.Clamp((int)MathF.Floor(gx), x0, x1 - 1), z = Math.Clamp((int)MathF.Floor(gz), z0, z1 - 1);
        return Triangle(x, z, gx - x + (gz - z) <= 1 ? 0 : 1).Box;
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = default;
        lambda = 0;
        if (!Enters(WorldBoundingBox, origin, direction, out float enter, out float leave)) return false;
        float cell = field.CellSize;
        var o = field.Origin;
        float dx = direction.X, dz = direction.Z;
        int x = Math.Clamp((int)MathF.Floor((origin.X + enter * dx - o.X) / cell), x0, x1 - 1);
        int z = Math.Clamp((int)MathF.Floor((origin.Z + enter * dz - o.Z) / cell), z0, z1 - 1);
        int stepX = dx > 0 ? 1 : -1, stepZ = dz > 0 ? 1 : -1;
        // Walked cell by cell in the order the ray crosses them: the first cell holding a hit holds the nearest.
        float nextX = dx != 0 ? (o.X + (x + (dx > 0 ? 1 : 0)) * cell - origin.X) / dx : float.PositiveInfinity;
        float nextZ = dz != 0 ? (o.Z + (z + (dz > 0 ? 1 : 0)) * cell - origin.Z) / dz : float.PositiveInfinity;
        float acrossX = dx != 0 ? cell / MathF.Abs(dx) : float.PositiveInfinity;
        float acrossZ = dz != 0 ? cell / MathF.Abs(dz) : float.PositiveInfinity;
        while (true)
        {
            bool hit = false;
            for (int half = 0; half < 2; half++)
            {
                if (!Triangle(x, z, half).RayCast(origin, direction, out var n, out float t)) continue;
                if (hit && t >= lambda) continue;
                (hit, normal, lambda) = (true, n, t);
            }
            if (hit) return true;
            if (nextX < nextZ)
            {
                if (nextX > leave) return false;
                x += stepX;
                nextX += acrossX;
                if (x < x0 || x >= x1) return false;
            }
            else
            {
                if (nextZ > leave) return false;
                z += stepZ;
                nextZ += acrossZ;
                if (z < z0 || z >= z1) return false;
            }
        }
    }

    /// <summary>
    /// The first triangle the shape meets moving along <paramref name="translation"/>, within that one translation
    /// (<paramref name="lambda"/> at most 1; the world's sweeps always cover a step's whole path).
    /// </summary>
    public bool Sweep<T>(in T support, in JQuaternion orientation, in JVector position, in JVector translation,
        out JVector pointA, out JVector pointB, out JVector normal, out float lambda) where T : ISupportMappable
    {
        pointA = pointB = normal = default;
        lambda = 0;
        var start = BoxOf(support, orientation, position);
        var end = new JBoundingBox(start.Min + translation, start.Max + translation);
        var swept = new JBoundingBox(JVector.Min(start.Min, end.Min), JVector.Max(start.Max, end.Max));
        bool found = false;
        float best = float.PositiveInfinity;
        var cursor = Under(swept);
        while (cursor.Next(out var triangle, out _, out _, out _))
        {
            if (!Jitter2.Collision.NarrowPhase.Sweep(support, triangle, orientation, JQuaternion.Identity, position,
                    JVector.Zero, translation, JVector.Zero, out var a, out var b, out var n, out float t)) continue;
            if (!(t <= 1) || t >= best) continue;
            (found, best, pointA, pointB, normal) = (true, t, a, b, n);
        }
        lambda = found ? best : 0;
        return found;
    }

    /// <summary>Whether a convex shape centred at <paramref name="centre"/> (its own frame unturned) overlaps the ground here.</summary>
    public bool Overlaps<T>(in T support, in JVector centre, in JBoundingBox box) where T : ISupportMappable
    {
        var cursor = Under(box);
        var relative = -centre;
        while (cursor.Next(out var triangle, out _, out _, out _))
            if (Jitter2.Collision.NarrowPhase.Overlap(support, triangle, JQuaternion.Identity, relative)) return true;
        return false;
    }

    private static JBoundingBox BoxOf<T>(in T support, in JQuaternion orientation, in JVector position) where T : ISupportMappable
    {
        var min = JVector.Zero;
        var max = JVector.Zero;
        for (int axis = 0; axis < 3; axis++)
        {
            var d = axis == 0 ? JVector.UnitX : axis == 1 ? JVector.UnitY : JVector.UnitZ;
            support.SupportMap(JVector.ConjugatedTransform(d, orientation), out var far);
            support.SupportMap(JVector.ConjugatedTransform(-d, orientation), out var near);
            float high = JVector.Dot(JVector.Transform(far, orientation), d);
            float low = JVector.Dot(JVector.Transform(near, orientation), d);
            if (axis == 0) (min.X, max.X) = (low, high);
            else if (axis == 1) (min.Y, max.Y) = (low, high);
            else (min.Z, max.Z) = (low, high);
        }
        return new JBoundingBox(position + min, position + max);
    }

    /// <summary>The stretch of the ray inside the box, from no earlier than its origin.</summary>
    private static bool Enters(in JBoundingBox box, in JVector origin, in JVector direction, out float enter, out float leave)
    {
        enter = 0;
        leave = float.PositiveInfinity;
        return Slab(box.Min.X, box.Max.X, origin.X, direction.X, ref enter, ref leave)
               && Slab(box.Min.Y, box.Max.Y, origin.Y, direction.Y, ref enter, ref leave)
               && Slab(box.Min.Z, box.Max.Z, origin.Z, direction.Z, ref enter, ref leave);
    }

    private static bool Slab(float min, float max, float origin, float direction, ref float enter, ref float leave)
    {
        if (direction == 0) return origin >= min && origin <= max;
        float a = (min - origin) / direction, b = (max - origin) / direction;
        if (a > b) (a, b) = (b, a);
        enter = MathF.Max(enter, a);
        leave = MathF.Min(leave, b);
        return enter <= leave;
    }

    /// <summary>Walks the triangles of a patch whose boxes overlap a box, cell by cell; allocates nothing.</summary>
    public struct Cursor
    {
        private readonly TerrainPatch patch;
        private readonly JBoundingBox box;
        private readonly int fromX, toX, toZ;
        private int x, z, half;

        public Cursor(TerrainPatch patch, in JBoundingBox box)
        {
            this.patch = patch;
            this.box = box;
            var f = patch.field;
            fromX = Math.Max(patch.x0, (int)MathF.Floor((box.Min.X - f.Origin.X) / f.CellSize));
            toX = Math.Min(patch.x1 - 1, (int)MathF.Floor((box.Max.X - f.Origin.X) / f.CellSize));
            z = Math.Max(patch.z0, (int)MathF.Floor((box.Min.Z - f.Origin.Z) / f.CellSize));
            toZ = Math.Min(patch.z1 - 1, (int)MathF.Floor((box.Max.Z - f.Origin.Z) / f.CellSize));
            x = fromX;
            half = 0;
            bool outside = !(box.Min.Y <= patch.WorldBoundingBox.Max.Y && box.Max.Y >= patch.WorldBoundingBox.Min.Y);
            if (outside || fromX > toX) z = toZ + 1;
        }

        public bool Next(out GroundTriangle triangle, out int cellX, out int cellZ, out int which)
        {
            while (z <= toZ)
            {
                cellX = x;
                cellZ = z;
                which = half;
                if (half == 0) half = 1;
                else
                {
                    half = 0;
                    if (++x > toX) { x = fromX; z++; }
                }
                triangle = patch.Triangle(cellX, cellZ, which);
                if (triangle.Overlaps(box)) return true;
            }
            triangle = default;
            cellX = cellZ = which = 0;
            return false;
        }
    }
}
