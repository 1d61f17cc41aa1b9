using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Game.Content.Playground;

/// <summary>The stress fight's view: circles the battle centre slowly from outside the fight, looking into it.</summary>
public sealed class StressView : Component
{
    public Vector3 centre;
    public float radius = 1100f;
    public float height = 120f;
    /// <summary>Radians per game second.</summary>
    public float rate = 0.04f;

    protected override void OnLateFrame()
    {
        float a = (float)Time.GameTime * rate + 1.2f;
        Transform.Position = centre + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        Transform.LookAt(centre);
    }
}
