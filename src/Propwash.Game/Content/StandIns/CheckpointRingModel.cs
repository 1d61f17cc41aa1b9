using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.StandIns;

/// <summary>Stand-in checkpoint ring facing +z until the real model is in.</summary>
public static class CheckpointRingModel
{
    public static void Add(SceneObject root, float radius)
    {
        var ring = root.Scene.CreateObject("Ring", root);
        ring.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshKit.Ring("CheckpointRing", radius, radius * 0.12f, new Color(1f, 0.8f, 0.1f));
            r.Material = new Material { Lit = false };
        });
    }
}
