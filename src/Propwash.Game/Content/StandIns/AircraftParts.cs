using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Game.Content.StandIns;

/// <summary>Stand-in: the parts of a built aircraft model that behaviours attach to.</summary>
public sealed record AircraftParts(
    IReadOnlyList<SceneObject> Propellers,
    IReadOnlyList<Vector3> GunPorts,
    IReadOnlyList<Vector3> TurretMounts,
    Vector3 CockpitEye,
    Vector3 HalfExtents);
