using Propwash.Engine.Core;

namespace Propwash.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform while the object is active and the component enabled.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new();
}
