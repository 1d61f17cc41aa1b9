using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Propwash.Engine.Physics;

/// <summary>A box of full edge lengths <see cref="Size"/> along the object's local axes, times its world scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; GeometryChanged(); }
    }

    internal override Vector4? VolumeKey => new(size, 0);

    internal override RigidBodyShape BuildVolume(Vector3 scale, out float thickness)
    {
        var s = new Vector3(Positive(MathF.Abs(size.X * scale.X)), Positive(MathF.Abs(size.Y * scale.Y)), Positive(MathF.Abs(size.Z * scale.Z)));
        thickness = MathF.Min(s.X, MathF.Min(s.Y, s.Z)) / 2;
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
