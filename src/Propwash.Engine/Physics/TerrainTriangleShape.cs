using Jitter2.Collision.Shapes;

namespace Propwash.Engine.Physics;

/// <summary>One triangle of a terrain collider's height field.</summary>
internal sealed class TerrainTriangleShape : TriangleShape, IColliderShape
{
    public TerrainTriangleShape(Collider owner, TriangleMesh mesh, int index) : base(mesh, index)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
