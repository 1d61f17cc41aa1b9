using System.Collections.Concurrent;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>
/// A glowing ring for a checkpoint, in the root's x-y plane so it faces ±z: an unlit, see-through band with a faint
/// additive halo. Returns the ring object so its owner can recolour or hide it.
/// </summary>
public static class CheckpointRingModel
{
    public static readonly Color Glow = new(1f, 0.78f, 0.18f, 0.85f);
    private static readonly ConcurrentDictionary<float, (Mesh Band, Mesh Halo)> Meshes = new();

    public static SceneObject Add(SceneObject root, float radius)
    {
        var (band, halo) = Meshes.GetOrAdd(radius, static r =>
        {
            var b = new MeshBuilder();
            b.Torus(System.Numerics.Vector3.Zero, r, r * 0.06f, 36, 6, Color.White);
            var h = new MeshBuilder();
            h.Torus(System.Numerics.Vector3.Zero, r, r * 0.14f, 36, 6, Color.White);
            return (b.Build($"Checkpoint ring {r}"), h.Build($"Checkpoint halo {r}"));
        });
        var ring = root.Scene.CreateObject("Ring", root);
        ring.AddComponent<MeshRenderer>(m =>
        {
            m.Mesh = band;
            m.Material = new Material { Color = Glow, Lit = false, Transparent = true };
        });
        var glow = root.Scene.CreateObject("Halo", ring);
        glow.AddComponent<MeshRenderer>(m =>
        {
            m.Mesh = halo;
            m.Material = new Material { Color = Glow.WithAlpha(0.25f), Lit = false, Additive = true };
        });
        return ring;
    }
}
