using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.World;

/// <summary>A hazy summer afternoon over a blue-green sea: a warm sun from the south-west, soft blue shadows, distance haze.</summary>
internal static class Atmosphere
{
    public static void Apply(RenderSettings render)
    {
        render.SunDirection = Vector3.Normalize(new Vector3(0.45f, -0.62f, 0.55f));
        render.SunColor = new Color(1f, 0.95f, 0.84f);
        render.Ambient = new Color(0.46f, 0.52f, 0.6f);
        render.SkyTop = new Color(0.24f, 0.44f, 0.74f);
        render.SkyHorizon = new Color(0.74f, 0.82f, 0.88f);
        render.FogColor = new Color(0.72f, 0.8f, 0.86f);
        render.FogStart = 900f;
        render.FogEnd = 5200f;
        render.SeaColor = new Color(0.1f, 0.34f, 0.46f);
        render.SeaLevel = 0f;
        render.DrawSea = true;
    }
}
