using System.Numerics;

namespace Propwash.Game.Content.World;

/// <summary>
/// One island of the archipelago: its outline's centre and long radius (x, z), stretched along the unit
/// <see cref="Axis"/> with the short radius <see cref="Aspect"/> times the long one, and its mountain massif.
/// </summary>
internal readonly record struct Island(Vector2 Centre, float Radius, float Peak, Vector2 MountainCentre, float MountainRadius, Vector2 Axis, float Aspect);
