using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Combat.Pending;

/// <summary>Stand-in for the engine's line until it is in main; removed on merge.</summary>
public class LineRenderer : Component
{
    public Vector3 Start { get; set; }
    public Vector3 End { get; set; } = new(0, 0, 1);
    public bool WorldSpace { get; set; }
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public bool Additive { get; set; }
}
