using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Combat.Pending;

/// <summary>Stand-in for the camera's main/current look-up and projection until they are in main; removed on merge.</summary>
public static class CameraView
{
    public static Camera? Main(Scene scene) => scene.FindFirst<Camera>();

    public static Camera? Current => null;

    /// <summary>x, y pixels from the bottom left; z distance along the view (negative behind).</summary>
    public static Vector3 WorldToScreenPoint(Camera camera, Vector3 world, int width, int height)
    {
        var t = camera.Transform;
        var local = Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
        float f = 1f / MathF.Tan(camera.FieldOfView * 0.5f * Geometry.DegToRad);
        float z = local.Z;
        float aspect = width / (float)height;
        float nx = z != 0 ? local.X * f / (aspect * z) : 0;
        float ny = z != 0 ? local.Y * f / z : 0;
        return new Vector3((nx + 1) * 0.5f * width, (ny + 1) * 0.5f * height, z);
    }
}
