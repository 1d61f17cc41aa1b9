using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Combat.Pending;

/// <summary>Stand-in for the engine's trail until it is in main; removed on merge.</summary>
public class TrailRenderer : Component
{
    public new float Time { get; set; } = 1f;
    public float StartWidth { get; set; } = 1f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float MinVertexDistance { get; set; } = 1f;
    public int MaxPoints { get; set; } = 64;
    public bool Additive { get; set; }
    public bool Emitting { get; set; } = true;
}
