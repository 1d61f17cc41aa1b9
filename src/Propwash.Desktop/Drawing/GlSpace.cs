using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// The one crossing from the engine's left-handed world (x right, y up, z forward) into OpenGL's right-handed one
/// (the camera looks down −z). Everything drawn goes through here: mirroring z turns one frame into the other, so a
/// point keeps its place on the screen and a camera keeps its right and up. Mirroring turns triangle order
/// around as well: the engine's front faces, clockwise seen from the front, reach OpenGL still clockwise on the
/// screen, where counter-clockwise is front, so <see cref="MeshCache"/> swaps two corners of every triangle.
/// Matrices are built in System.Numerics' row-vector form and handed to the window library transposed
/// (<see cref="ForRaylib"/>), which reads them column by column.
/// </summary>
internal static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>The model matrix of a transform, taking local engine coordinates to OpenGL world coordinates.</summary>
    public static Matrix4x4 Model(Transform transform) => Model(transform.Position, transform.Rotation, transform.LossyScale);

    public static Matrix4x4 Model(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * Mirror;

    public static Matrix4x4 ForRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);
}
