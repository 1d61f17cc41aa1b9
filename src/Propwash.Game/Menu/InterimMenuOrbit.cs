using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;

namespace Propwash.Game.Menu;

/// <summary>INTERIM menu backdrop: circles its camera slowly round <see cref="centre"/>, looking down at it.
/// Real time, so it keeps turning whatever the time scale.</summary>
public sealed class InterimMenuOrbit : Component
{
    public Vector3 centre;
    public float radius = 1900f;
    public float height = 520f;

    /// <summary>Degrees a second round the centre.</summary>
    public float rate = 2.5f;

    protected override void OnFrame()
    {
        float a = (float)Time.RealTime * rate * Geometry.DegToRad;
        var at = centre + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        Transform.SetPositionAndRotation(at, Geometry.LookRotation(centre - at));
    }
}
