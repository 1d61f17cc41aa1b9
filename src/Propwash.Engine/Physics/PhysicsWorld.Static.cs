using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Propwash.Engine.Physics;

/// <summary>How high the ground and the static colliders stand, for rays that look for them only.</summary>
public sealed partial class PhysicsWorld
{
    // A ray is judged in pieces this long, each as the box round it, against the columns' tops.
    private const float RayPiece = 25f;
    // Ways longer than this many pieces are not judged: they may meet anything.
    private const int MostRayPieces = 1024;
    // Widens every piece's box and the ray's length, well beyond any rounding.
    private const float RayMargin = 1f;

    // The ground's columns (remade when patches come or go, which costs a raise per ground cell) and the other
    // static colliders' (remade when one comes, goes or moves: a few hundred boxes).
    private readonly ColumnTops groundTops = new();
    private readonly ColumnTops staticTops = new();
    // Bumped whenever a static collider (the ground among them) comes, goes or moves.
    private int staticChanges;
    private int staticTopsMadeFrom = -1;
    private int groundTopsMadeFrom = -1;

    /// <summary>
    /// False when a ray of at most <paramref name="maxDistance"/> units passes above the ground and above every
    /// collider no body carries (static ones, triggers included), so that <see cref="RayCast"/> along it can only meet
    /// what bodies carry; true when it may meet them. Worked out from the columns' tops, remade when static colliders
    /// change, instead of a walk through everything the world holds.
    /// </summary>
    public bool MayMeetStatic(Vector3 origin, Vector3 direction, float maxDistance)
    {
        if (world is null) return false;
        float length = direction.Length();
        if (!(maxDistance > 0) || !float.IsFinite(maxDistance) || !(length > 1e-12f) || !float.IsFinite(length)
            || !Mathematics.Geometry.IsFinite(origin)) return true;
        Flush();
        var ground = GroundTops();
        if (staticTopsMadeFrom != staticChanges) MakeTops(ground: false);
        var unit = direction / length;
        float reach = maxDistance + RayMargin;
        int pieces = (int)MathF.Ceiling(reach / RayPiece);
        if (pieces > MostRayPieces) return true;
        var margin = new Vector3(RayMargin);
        var from = origin;
        for (int k = 1; k <= pieces; k++)
        {
            var to = origin + unit * (reach * k / pieces);
            var box = new JBoundingBox((Vector3.Min(from, to) - margin).ToJitter(), (Vector3.Max(from, to) + margin).ToJitter());
            if (ground.Reaches(box) || staticTops.Reaches(box)) return true;
            from = to;
        }
        return false;
    }

    /// <summary>The ground's columns, remade if patches came or went since: shared by the rays and the rounds' occupied space.</summary>
    private ColumnTops GroundTops()
    {
        if (groundTopsMadeFrom != groundChanges) MakeTops(ground: true);
        return groundTops;
    }

    /// <summary>The columns over the ground's patches, or over the other static colliders, raised to their boxes as the tree and their shapes hold them.</summary>
    private void MakeTops(bool ground)
    {
        if (ground) groundTopsMadeFrom = groundChanges;
        else staticTopsMadeFrom = staticChanges;
        var tops = ground ? groundTops : staticTops;
        var tree = world!.DynamicTree;
        var nodes = tree.Nodes;
        var proxies = tree.Proxies;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < proxies.Count; i++)
            {
                var proxy = proxies[i];
                if (proxy is TerrainPatch != ground) continue;
                var box = nodes[proxy.NodePtr].ExpandedBox.AsJBoundingBox();
                if (!ground)
                {
                    if (OwnerOf(proxy) is not { StaticBody: not null } || proxy is not RigidBodyShape shape) continue;
                    JBoundingBox.CreateMerged(box, shape.WorldBoundingBox, out box);
                }
                if (pass == 1)
                {
                    if (proxy is TerrainPatch patch) tops.Raise(patch);
                    else tops.Raise(box);
                    continue;
                }
                minX = MathF.Min(minX, box.Min.X); minZ = MathF.Min(minZ, box.Min.Z);
                maxX = MathF.Max(maxX, box.Max.X); maxZ = MathF.Max(maxZ, box.Max.Z);
                // A box not finite spans the grid over everything.
                if (!float.IsFinite(box.Min.X + box.Min.Y + box.Min.Z + box.Max.X + box.Max.Y + box.Max.Z)) minX = float.NaN;
            }
            if (pass == 0) tops.Shape(minX, minZ, maxX, maxZ);
        }
    }
}
