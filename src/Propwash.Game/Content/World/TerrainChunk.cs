using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.World;

/// <summary>One square of the drawn ground, placed at its corner: the full mesh and its stand-ins for the distance, nearest first.</summary>
internal sealed record TerrainChunk(Vector3 Corner, Mesh Mesh, DetailLevel[] Coarser);
