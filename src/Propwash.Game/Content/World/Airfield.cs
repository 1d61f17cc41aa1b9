using System.Numerics;
using Propwash.Engine.Mathematics;

namespace Propwash.Game.Content.World;

/// <summary>The flat ground of the airfield: the runway's centre (x, z), its heading (yaw in degrees) and the pad's height.</summary>
internal readonly record struct Airfield(Vector2 Centre, float Heading, float Height)
{
    public const float RunwayLength = 900f, RunwayWidth = 40f;

    /// <summary>Half size of the levelled pad round the runway, hangars and apron: along and across the runway.</summary>
    public static readonly Vector2 PadHalf = new(190f, RunwayLength * 0.5f + 90f);

    public Quaternion Rotation => Geometry.Euler(0, Heading, 0);

    /// <summary>A point given in the runway's frame (x across, z along) in world x, z.</summary>
    public Vector2 ToWorld(float across, float along)
    {
        var p = Vector3.Transform(new Vector3(across, 0, along), Rotation);
        return Centre + new Vector2(p.X, p.Z);
    }

    /// <summary>A world point (x, z) in the runway's frame (across, along).</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        var d = world - Centre;
        var p = Vector3.Transform(new Vector3(d.X, 0, d.Y), Quaternion.Inverse(Rotation));
        return new Vector2(p.X, p.Z);
    }
}
