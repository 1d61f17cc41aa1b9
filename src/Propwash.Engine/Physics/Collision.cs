using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Engine.Physics;

/// <summary>The start of a collision, as told to the components of one of the two objects.</summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public SceneObject OtherObject => Other.SceneObject;
}

/// <summary>The nearest hit of a ray cast.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
