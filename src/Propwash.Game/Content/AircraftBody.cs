using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;
using Propwash.Game.Flight;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Content;

/// <summary>What every aircraft template has beside its flight model: a body, a box collider round the model on
/// the root (the object that carries the aircraft's tag), and spinning propellers. The body's mass comes from the
/// flight model when it first runs.</summary>
internal static class AircraftBody
{
    public const float PropellerDegreesPerSecond = 1800f;

    public static void Add(SceneObject root, AircraftParts parts)
    {
        root.AddComponent<RigidBody>(static b => b.AngularDrag = 2f);
        root.AddComponent<BoxCollider>().Size = parts.HalfExtents * 2;
        foreach (var propeller in parts.Propellers)
            propeller.AddComponent<Wheel>(static w => w.spinRate = new Vector3(0, 0, PropellerDegreesPerSecond));
    }
}
