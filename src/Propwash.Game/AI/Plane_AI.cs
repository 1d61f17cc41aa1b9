using Propwash.Engine.Core;

namespace Propwash.Game.AI;

/// <summary>Marks an aircraft as flown by a program. It has no behaviour; <see cref="AIController"/> does the flying.</summary>
public sealed class Plane_AI : Component
{
}
