namespace Propwash.Engine.Core;

/// <summary>The destroyed instances of one pooled <see cref="Template"/> in one scene, waiting to be reused.</summary>
internal sealed class InstancePool
{
    public Stack<SceneObject> Parked { get; } = new();

    /// <summary>How many components the builder adds to a root: an instance that lost one is not reused.</summary>
    public int ComponentCount { get; set; }
}
