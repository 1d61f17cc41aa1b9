using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.World;

/// <summary>
/// One square of the drawn ground, placed at its corner: the full mesh, and the coarse one drawn from
/// <see cref="TerrainMesh.CoarseFrom"/> units away.
/// </summary>
internal sealed record TerrainChunk(Vector3 Corner, Mesh Mesh, Mesh Coarse);
