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
    private readonly int screenSize, camRight, camUp, camForward, tanHalf, skyTop, skyHorizon, fogColor, sunDirection, sunColor, sunVisible;

    public SkyRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
        screenSize = Raylib.GetShaderLocation(shader, "screenSize");
        camRight = Raylib.GetShaderLocation(shader, "camRight");
        camUp = Raylib.GetShaderLocation(shader, "camUp");
        camForward = Raylib.GetShaderLocation(shader, "camForward");
        tanHalf = Raylib.GetShaderLocation(shader, "tanHalf");
        skyTop = Raylib.GetShaderLocation(shader, "skyTop");
        skyHorizon = Raylib.GetShaderLocation(shader, "skyHorizon");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        sunVisible = Raylib.GetShaderLocation(shader, "sunVisible");
    }

    /// <summary>Draws inside the 3D pass, after everything opaque and before anything see-through; it writes no depth.</summary>
    public void Draw(RenderSettings render, in View view)
    {
        Raylib.SetShaderValue(shader, screenSize, new Vector2(Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight()), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, camRight, GlSpace.Direction(view.Right), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, camUp, GlSpace.Direction(view.Up), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, camForward, GlSpace.Direction(view.Forward), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, tanHalf, new Vector2(view.TanHalfX, view.TanHalfY), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, skyTop, LitShader.Rgb(render.SkyTop), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, skyHorizon, LitShader.Rgb(render.SkyHorizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColor, LitShader.Rgb(render.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunDirection, Vector3.Normalize(GlSpace.Direction(render.SunDirection)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColor, LitShader.Rgb(render.SunColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunVisible, render.DrawSun ? 1f : 0f, ShaderUniformDataType.Float);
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
