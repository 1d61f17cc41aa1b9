using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Game.Content.Models;

/// <summary>
/// What a built aircraft model offers its behaviours, all in the root's local frame (nose along +z):
/// the propeller objects that spin about their local z, muzzle points, bomber gunner positions (none on fighters),
/// a cockpit eye point and the half size (half span, half height, half length) of a box centred on the root.
/// </summary>
public readonly record struct AircraftParts(
    PropellerSet Propellers,
    IReadOnlyList<Vector3> GunPorts,
    IReadOnlyList<Vector3> TurretMounts,
    Vector3 CockpitEye,
    Vector3 HalfExtents);
