namespace Propwash.Engine.Core;

/// <summary>The destroyed instances of one pooled <see cref="Template"/> in one scene, waiting to be reused.</summary>
internal sealed class InstancePool
{
    public Stack<SceneObject> Parked { get; } = new();
}
