using System.Numerics;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;

namespace Propwash.Desktop.Drawing;

/// <summary>The camera of one picture, in engine terms (for culling and sorting) and in OpenGL terms (for drawing).</summary>
internal readonly struct View
{
    public View(Camera camera, int width, int height, Vector3 shake)
    {
        Position = camera.Transform.Position + shake;
        Rotation = camera.Transform.Rotation;
        Forward = Vector3.Transform(Geometry.Forward, Rotation);
        Right = Vector3.Transform(Geometry.Right, Rotation);
        Up = Vector3.Transform(Geometry.Up, Rotation);
        FieldOfView = Math.Clamp(camera.FieldOfView, 1f, 179f);
        Near = MathF.Max(0.01f, camera.NearClip);
        Far = MathF.Max(Near + 1f, camera.FarClip);
        Aspect = (float)width / Math.Max(1, height);
        TanHalfY = MathF.Tan(FieldOfView * 0.5f * Geometry.DegToRad);
        TanHalfX = TanHalfY * Aspect;
        Width = width;
        Height = height;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public Vector3 Forward { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public float FieldOfView { get; }
    public float Near { get; }
    public float Far { get; }
    public float Aspect { get; }
    public float TanHalfX { get; }
    public float TanHalfY { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Whether a sphere (engine world) may show: inside the view (<see cref="MaySee"/>) and not wholly beyond
    /// <paramref name="fogEnd"/>, where the fog has turned everything into the fog colour, which the sky and the
    /// sea already are there.
    /// </summary>
    public bool Shows(Vector3 centre, float radius, float fogEnd) =>
        Vector3.DistanceSquared(centre, Position) <= (fogEnd + radius) * (fogEnd + radius) && MaySee(centre, radius);

    /// <summary>Whether a sphere (engine world) may show: inside the near/far range and the four side planes.</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        var d = centre - Position;
        float z = Vector3.Dot(d, Forward);
        if (z < Near - radius || z > Far + radius) return false;
        float x = MathF.Abs(Vector3.Dot(d, Right));
        float y = MathF.Abs(Vector3.Dot(d, Up));
        return (x - z * TanHalfX) <= radius * MathF.Sqrt(1 + TanHalfX * TanHalfX)
            && (y - z * TanHalfY) <= radius * MathF.Sqrt(1 + TanHalfY * TanHalfY);
    }
}
