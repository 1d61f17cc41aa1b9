using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Game.Content.Playground;

/// <summary>Circles its object round the origin, level with it, so the gallery's markers travel in and out of view.</summary>
public sealed class UiGalleryOrbit : Component
{
    public float radius = 150;
    public float phase;
    public float rate = 0.3f;

    protected override void OnFrame()
    {
        float a = phase + (float)Time.GameTime * rate;
        Transform.Position = new Vector3(MathF.Sin(a) * radius, 10 + MathF.Sin(a * 2) * 20, MathF.Cos(a) * radius);
    }
}
