using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Engine.Rendering;

/// <summary>
/// A straight camera-facing segment from <see cref="Start"/> to <see cref="End"/> (a tracer's streak, a laser of a
/// gun sight), in its object's local frame unless <see cref="WorldSpace"/>.
/// </summary>
public sealed class LineRenderer : Component
{
    public Vector3 Start { get; set; }
    public Vector3 End { get; set; } = new(0, 0, 1);
    public bool WorldSpace { get; set; }
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public bool Additive { get; set; }

    public Vector3 WorldStart => WorldSpace ? Start : Transform.TransformPoint(Start);
    public Vector3 WorldEnd => WorldSpace ? End : Transform.TransformPoint(End);
}
