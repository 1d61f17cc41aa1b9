using System.Numerics;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Ui;

/// <summary>Perspective projection of a world point through a camera: x, y pixels from the bottom left, z distance along the view.</summary>
internal static class ScreenProjection
{
    public static Vector3 WorldToScreenPoint(Camera camera, Vector3 world, int screenWidth, int screenHeight)
    {
        var t = camera.Transform;
        var v = Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
        float f = 1f / MathF.Tan(camera.FieldOfView * Geometry.DegToRad / 2);
        float aspect = screenWidth / (float)Math.Max(1, screenHeight);
        float z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        float ndcX = v.X * f / aspect / z;
        float ndcY = v.Y * f / z;
        return new Vector3((ndcX + 1) / 2 * screenWidth, (ndcY + 1) / 2 * screenHeight, v.Z);
    }
}
