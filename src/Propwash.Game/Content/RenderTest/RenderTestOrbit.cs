using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;

namespace Propwash.Game.Content.RenderTest;

/// <summary>Flies its object round a level circle, banked into the turn, so trails and smoke have something to follow.</summary>
public sealed class RenderTestOrbit : Component
{
    public Vector3 centre;
    public float radius = 60f;
    public float degreesPerSecond = 25f;
    public float bank = 30f;
    private float angle;

    protected override void OnFrame()
    {
        angle += degreesPerSecond * Time.DeltaTime;
        float a = angle * Geometry.DegToRad;
        Transform.Position = centre + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * radius;
        var ahead = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
        Transform.Rotation = Geometry.LookRotation(ahead) * Geometry.Euler(0, 0, bank);
    }
}
