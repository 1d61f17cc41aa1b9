using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Propwash.Engine.Physics;

/// <summary>
/// A capsule along the local z axis (a fuselage) unless <see cref="Axis"/> says otherwise (0 x, 1 y, 2 z).
/// <see cref="Height"/> is the full length, end caps included; a height below twice the radius makes a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int axis = 2;

    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; GeometryChanged(); }
    }

    public int Axis
    {
        get => axis;
        set { axis = Math.Clamp(value, 0, 2); GeometryChanged(); }
    }

    internal override Vector4? VolumeKey => new(radius, height, axis, 0);

    internal override RigidBodyShape BuildVolume(Vector3 scale, out float thickness)
    {
        var a = MathF.Abs(scale.X); var b = MathF.Abs(scale.Y); var c = MathF.Abs(scale.Z);
        (float along, float across) = axis switch
        {
            0 => (a, MathF.Max(b, c)),
            1 => (b, MathF.Max(a, c)),
            _ => (c, MathF.Max(a, b)),
        };
        float r = Positive(radius * across);
        float length = MathF.Max(0, height * along - 2 * r);
        thickness = r;
        var capsule = new CapsuleShape(r, length);
        if (axis == 1) return capsule;
        // The library's capsule lies along y; turn it onto the wanted axis.
        var turn = axis == 0 ? JMatrix.CreateRotationZ(MathF.PI / 2) : JMatrix.CreateRotationX(MathF.PI / 2);
        return new TransformedShape(capsule, turn);
    }
}
