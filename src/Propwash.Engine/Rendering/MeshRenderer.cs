using Propwash.Engine.Core;

namespace Propwash.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's transform while the object is active and the component enabled. Far from the camera
/// it may draw a coarser stand-in instead (<see cref="Coarser"/>, sooner in haze); the host culls and sorts by <see cref="Mesh"/>'s
/// bounds whichever is drawn, so a stand-in should fill about the same box. Anything whose bounding sphere would be
/// under a pixel or two across on the screen is not drawn at all.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new();

    /// <summary>Stand-ins by distance, nearest <see cref="DetailLevel.From"/> first; empty: always <see cref="Mesh"/>.</summary>
    public DetailLevel[] Coarser { get; set; } = [];

    /// <summary>
    /// The mesh to draw with the camera <paramref name="distance"/> units from the mesh's centre, seen through
    /// <paramref name="air"/>'s haze (null: nothing). A level's <see cref="DetailLevel.From"/> is where it passes for
    /// the mesh in clear air; haze fades whatever a stand-in changes along with the mesh, so it takes over where the
    /// change, showing through at 1 − haze, looks no larger than at <see cref="DetailLevel.From"/> in clear air.
    /// </summary>
    public Mesh? MeshAt(float distance, RenderSettings air)
    {
        float clear = distance / MathF.Max(1f - air.HazeAt(distance), 1e-3f);
        var chosen = Mesh;
        var levels = Coarser;
        for (int i = 0; i < levels.Length && clear >= levels[i].From; i++) chosen = levels[i].Mesh;
        return chosen;
    }
}
