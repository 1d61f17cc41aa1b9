using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Game.Content.World;

namespace Propwash.Game.Content.Playground;

/// <summary>The flight demo's world, its hero and the hero's circle: centre (at sea level), altitude, radius and turn rate.</summary>
internal readonly record struct DemoCircuit(ArchipelagoWorld World, SceneObject Hero, Vector3 Centre, float Altitude, float Radius, float DegreesPerSecond);
