using System.Numerics;
using Propwash.Engine.Rendering;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Fills the picture with the sky seen from the view: gradient, horizon haze and the sun. It is drawn after the
/// opaque world at the far end of the depth range, so only the pixels nothing else covers are shaded.
/// </summary>
internal sealed class SkyRenderer : IDisposable
{
    private readonly Shader shader;
    private readonly Uniforms uniforms;
    private readonly int screenSize, camRight, camUp, camForward, tanHalf, skyTop, skyHorizon, fogColor, sunDirection, sunColor, sunVisible;

    public SkyRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
        uniforms = new Uniforms(shader);
        screenSize = uniforms.Find("screenSize");
        camRight = uniforms.Find("camRight");
        camUp = uniforms.Find("camUp");
        camForward = uniforms.Find("camForward");
        tanHalf = uniforms.Find("tanHalf");
        skyTop = uniforms.Find("skyTop");
        skyHorizon = uniforms.Find("skyHorizon");
        fogColor = uniforms.Find("fogColor");
        sunDirection = uniforms.Find("sunDirection");
        sunColor = uniforms.Find("sunColor");
        sunVisible = uniforms.Find("sunVisible");
    }

    /// <summary>Draws inside the 3D pass, after everything opaque and before anything see-through; it writes no depth.</summary>
    public void Draw(RenderSettings render, in View view)
    {
        uniforms.Set(screenSize, new Vector2(Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight()));
        uniforms.Set(camRight, GlSpace.Direction(view.Right));
        uniforms.Set(camUp, GlSpace.Direction(view.Up));
        uniforms.Set(camForward, GlSpace.Direction(view.Forward));
        uniforms.Set(tanHalf, new Vector2(view.TanHalfX, view.TanHalfY));
        uniforms.Set(skyTop, render.SkyTop);
        uniforms.Set(skyHorizon, render.SkyHorizon);
        uniforms.Set(fogColor, render.FogColor);
        uniforms.SetSun(sunDirection, render);
        uniforms.Set(sunColor, render.SunColor);
        uniforms.Set(sunVisible, render.DrawSun ? 1f : 0f);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        // The whole screen in clip space; the vertex shader puts it on the far plane.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Vertex3f(-1, -1, 0); Rlgl.Vertex3f(1, -1, 0); Rlgl.Vertex3f(1, 1, 0); Rlgl.Vertex3f(-1, 1, 0);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
