using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;

namespace Propwash.Engine.Rendering;

/// <summary>
/// A ribbon following its object through the world (tracers, smoke and wing-tip trails). The object lays a point
/// each time it has moved <see cref="MinVertexDistance"/> from the last one; each point lives <see cref="Time"/> game
/// seconds. The host draws a camera-facing strip from the object's current position (age 0: start width and colour)
/// back through the points (oldest: end width and colour). Points sit in a ring of <see cref="MaxPoints"/>; when it
/// is full the oldest gives way.
/// </summary>
public sealed class TrailRenderer : Component
{
    private TrailPoint[] ring = Array.Empty<TrailPoint>();
    private int head;
    private int count;

    /// <summary>Seconds a point lives.</summary>
    public new float Time { get; set; } = 1f;
    public float StartWidth { get; set; } = 1f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float MinVertexDistance { get; set; } = 1f;
    public int MaxPoints { get; set; } = 64;
    public bool Additive { get; set; }

    /// <summary>While false no new points are laid; the old ones still age away.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => count;

    /// <summary>Point <paramref name="index"/>, 0 the oldest, <see cref="PointCount"/> − 1 the newest.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return ring[(head - count + index + ring.Length) % ring.Length];
    }

    /// <summary>How far through its life a point laid at <paramref name="time"/> is: 0 new, 1 about to go.</summary>
    public float AgeFraction(double time) => Time > 0 ? Math.Clamp((float)((Runtime.Time.GameTime - time) / Time), 0f, 1f) : 1f;

    public float WidthAt(float ageFraction) => Geometry.Blend(StartWidth, EndWidth, ageFraction);

    public Color ColorAt(float ageFraction) => Color.Lerp(StartColor, EndColor, ageFraction);

    /// <summary>Forgets every point (a pooled bullet reused elsewhere must not draw a line from its last flight).</summary>
    public void Clear() => count = 0;

    protected internal override void OnReuse()
    {
        head = count = 0;
        Emitting = true;
    }

    /// <summary>The first point is laid at the end of the first frame, after the object was placed for it.</summary>
    protected internal override void OnActivate()
    {
        if (ring.Length != Math.Max(2, MaxPoints)) { ring = new TrailPoint[Math.Max(2, MaxPoints)]; head = count = 0; }
    }

    protected internal override void OnLateFrame()
    {
        double now = Runtime.Time.GameTime;
        while (count > 0 && now - GetPoint(0).Time >= Time) count--;
        if (!Emitting) return;
        var here = Transform.Position;
        if (count == 0 || Vector3.DistanceSquared(here, GetPoint(count - 1).Position) >= MinVertexDistance * MinVertexDistance)
            Lay(here);
    }

    private void Lay(Vector3 position)
    {
        ring[head] = new TrailPoint(position, Runtime.Time.GameTime);
        head = (head + 1) % ring.Length;
        if (count < ring.Length) count++;
    }
}
