namespace Propwash.Engine.Physics;

/// <summary>A physics-library shape that stands for (part of) one engine collider.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}
