using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>
/// The shared, built-once meshes and points of one aircraft model, centred so a box of <see cref="HalfExtents"/>
/// round the origin holds it, propellers included. Far off it is drawn coarser: <see cref="MediumAirframe"/> and
/// <see cref="MediumPropeller"/> (details under a pixel pooled away), then <see cref="DistantAirframe"/>, a few boxes
/// in the livery's colours with no propeller.
/// </summary>
internal sealed record AircraftBlueprint(
    Mesh Airframe,
    Mesh MediumAirframe,
    Mesh DistantAirframe,
    Mesh Propeller,
    Mesh MediumPropeller,
    Vector3[] PropellerPositions,
    Vector3[] GunPorts,
    Vector3[] TurretMounts,
    Vector3 CockpitEye,
    Vector3 HalfExtents)
{
    /// <summary>The airframe's stand-ins by distance, shared by every copy (never written to).</summary>
    public DetailLevel[] AirframeStandIns { get; } =
        [new DetailLevel(MediumAirframe, AircraftModels.MediumFrom), new DetailLevel(DistantAirframe, AircraftModels.DistantFrom)];

    /// <summary>A propeller's stand-ins: the medium mesh, then nothing.</summary>
    public DetailLevel[] PropellerStandIns { get; } =
        [new DetailLevel(MediumPropeller, AircraftModels.MediumFrom), new DetailLevel(null, AircraftModels.DistantFrom)];

    /// <summary>Cube size of the medium meshes' pooling: well under a pixel from <see cref="AircraftModels.MediumFrom"/> on.</summary>
    private const float MediumCube = 0.45f;

    /// <summary>
    /// Centres the airframe (and its distant stand-in, built in the same frame) and its propellers together and
    /// makes the blueprint.
    /// </summary>
    public static AircraftBlueprint Centred(string name, MeshBuilder airframe, MeshBuilder distant, Mesh propeller,
        Vector3[] propellers, Vector3[] guns, Vector3[] turrets, Vector3 eye)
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
        distant.Translate(shift);
        var half = (max - min) * 0.5f;
        half.X = MathF.Max(MathF.Abs(min.X), MathF.Abs(max.X));
        var full = airframe.Build(name);
        return new AircraftBlueprint(
            full, MeshClustering.Coarser(full, MediumCube, $"{name} medium"), distant.Build($"{name} distant"),
            propeller, MeshClustering.Coarser(propeller, MediumCube, $"{propeller.Name} medium"),
            Shifted(propellers, shift), Shifted(guns, shift), Shifted(turrets, shift), eye + shift, half);
    }

    private static Vector3[] Shifted(Vector3[] points, Vector3 shift)
    {
        var r = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) r[i] = points[i] + shift;
        return r;
    }
}
