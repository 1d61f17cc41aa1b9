using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Desktop.Drawing;

/// <summary>The lit shader's distance fog for things drawn through the plain batch (billboards, ribbons).</summary>
internal static class Fog
{
    public static Color Apply(Color c, RenderSettings render, Vector3 eye, Vector3 point, bool additive)
    {
        float d = Vector3.Distance(eye, point);
        float f = Math.Clamp((d - render.FogStart) / MathF.Max(render.FogEnd - render.FogStart, 0.001f), 0f, 1f);
        // Added light fades out in fog; covering colour turns into the fog's.
        if (additive) return c * (1f - f);
        var fog = render.FogColor;
        return new Color(c.R + (fog.R - c.R) * f, c.G + (fog.G - c.G) * f, c.B + (fog.B - c.B) * f, c.A);
    }
}
