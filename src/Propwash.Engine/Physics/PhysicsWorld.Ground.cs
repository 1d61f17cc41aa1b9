using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Propwash.Engine.Physics;

/// <summary>
/// The ground in the world: a terrain collider's field enters the physics library's tree as a few squares of cells
/// (<see cref="TerrainPatch"/>) instead of a volume per triangle, and its contacts with bodies are made from the
/// triangles under each volume, the way the world makes them between two volumes.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Counts ground patches coming and going, for what is made from them once (the ground's columns).
    private int groundChanges;

    private void JoinGround(TerrainCollider terrain, JBody body)
    {
        if (terrain.Field is not { } field) return;
        var patches = TerrainPatch.Cover(terrain, field, body);
        var tree = world!.DynamicTree;
        for (int i = 0; i < patches.Length; i++) tree.AddProxy(patches[i], false);
        terrain.Patches = patches;
        groundChanges++;
    }

    private void LeaveGround(TerrainCollider terrain)
    {
        var tree = world!.DynamicTree;
        var patches = terrain.Patches;
        for (int i = 0; i < patches.Length; i++) tree.RemoveProxy(patches[i]);
        terrain.Patches = [];
        groundChanges++;
    }

    /// <summary>A sweep of <paramref name="c"/> met <paramref name="proxy"/> first: another volume, or the ground.</summary>
    private void TouchSwept(Collider c, RigidBodyShape shape, IDynamicTreeProxy? proxy, in JVector pointB, in JVector normal)
    {
        if (OwnerOf(proxy) is not { } other) return;
        if (proxy is RigidBodyShape otherShape) Touch(c, other, shape, otherShape, pointB, normal);
        else if (proxy is TerrainPatch patch) Touch(c, other, shape, null, patch.TriangleBoxAt(pointB), pointB, normal);
    }

    /// <summary>
    /// Contacts of a moving volume with the triangles of one patch under it, as the world makes them between two
    /// volumes: only an awake dynamic body collides with static ground, each touching triangle is one pair
    /// (deepest points by MPR/EPA, extra points on flat faces), and ignored pairs, contact starts and triggers
    /// follow the world's pair filter.
    /// </summary>
    private void CollideWithGround(TerrainPatch patch, RigidBodyShape shape)
    {
        if (shape.RigidBody is not { MotionType: MotionType.Dynamic, IsActive: true } body) return;
        var ground = patch.Owner;
        if (OwnerOf(shape) is not { } other || IsIgnoring(ground, other)) return;
        var w = world!;
        var orientation = body.Orientation;
        var position = body.Position;
        var cursor = patch.Under(shape.WorldBoundingBox);
        while (cursor.Next(out var triangle, out int x, out int z, out int half))
        {
            if (!NarrowPhase.MprEpa(triangle, shape, JQuaternion.Identity, orientation, JVector.Zero, position,
                    out var pointA, out var pointB, out var normal, out float penetration)) continue;
            if (penetration >= 0) Touch(ground, other, null, shape, triangle.Box, (pointA + pointB) * 0.5f, normal);
            if (other.IsTrigger) continue;
            ulong id = patch.TriangleId(x, z, half);
            if (w.EnableAuxiliaryContactPoints)
            {
                var manifold = new CollisionManifold();
                manifold.BuildManifold(triangle, shape, JQuaternion.Identity, orientation, JVector.Zero, position,
                    pointA, pointB, normal);
                w.RegisterContact(id, shape.ShapeId, patch.Body, body, normal, ref manifold, ContactData.SolveMode.None);
            }
            else w.RegisterContact(id, shape.ShapeId, patch.Body, body, pointA, pointB, normal, ContactData.SolveMode.None);
        }
    }
}
