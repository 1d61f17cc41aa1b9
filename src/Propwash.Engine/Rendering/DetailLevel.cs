namespace Propwash.Engine.Rendering;

/// <summary>
/// A cheaper stand-in for a <see cref="MeshRenderer"/>'s mesh, drawn once the camera is at least <see cref="From"/>
/// units from the mesh's centre; a null <see cref="Mesh"/> draws nothing from there on.
/// </summary>
public readonly record struct DetailLevel(Mesh? Mesh, float From);
