using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>
/// The shared, built-once meshes and points of one aircraft model, centred so a box of <see cref="HalfExtents"/>
/// round the origin holds it, propellers included.
/// </summary>
internal sealed record AircraftBlueprint(
    Mesh Airframe,
    Mesh Propeller,
    Vector3[] PropellerPositions,
    Vector3[] GunPorts,
    Vector3[] TurretMounts,
    Vector3 CockpitEye,
    Vector3 HalfExtents)
{
    /// <summary>Centres the airframe and its propellers together and makes the blueprint.</summary>
    public static AircraftBlueprint Centred(
        string name, MeshBuilder airframe, Mesh propeller, Vector3[] propellers, Vector3[] guns, Vector3[] turrets, Vector3 eye)
    {
        var box = airframe.Bounds;
        var min = box.Min;
        var max = box.Max;
        foreach (var p in propellers)
        {
            min = Vector3.Min(min, p + propeller.Bounds.Min);
            max = Vector3.Max(max, p + propeller.Bounds.Max);
        }
        var centre = (min + max) * 0.5f;
        var shift = new Vector3(0, -centre.Y, -centre.Z);
        airframe.Translate(shift);
        var half = (max - min) * 0.5f;
        half.X = MathF.Max(MathF.Abs(min.X), MathF.Abs(max.X));
        return new AircraftBlueprint(
            airframe.Build(name), propeller, Shifted(propellers, shift), Shifted(guns, shift), Shifted(turrets, shift), eye + shift, half);
    }

    private static Vector3[] Shifted(Vector3[] points, Vector3 shift)
    {
        var r = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) r[i] = points[i] + shift;
        return r;
    }
}
