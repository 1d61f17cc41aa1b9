using System.Numerics;
using Propwash.Engine.Rendering;
using Raylib_cs;
using EngineColor = Propwash.Engine.Rendering.Color;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// A lit, fogged shader and the one window-library material that carries it: <see cref="Mesh"/> and
/// <see cref="Textured"/> for meshes (light worked out per corner, lit or unlit), <see cref="Copies"/> for many
/// copies of an untextured mesh in one draw, <see cref="Glossy"/> for the sea (light and the sun's highlight per pixel).
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Uniforms uniforms;
    private readonly int sunDirection, sunColor, ambient, fogColor, fogRange, cameraPosition, lit, shininess;
    private float currentLit = -1, currentShininess = -1;

    private LitShader(string vertex, string fragment, bool glossy)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        uniforms = new Uniforms(Shader);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = uniforms.Find("matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = uniforms.Find("matNormal");
        sunDirection = uniforms.Find("sunDirection");
        sunColor = uniforms.Find("sunColor");
        ambient = uniforms.Find("ambient");
        fogColor = uniforms.Find("fogColor");
        fogRange = uniforms.Find("fogRange");
        cameraPosition = uniforms.Find("cameraPosition");
        lit = glossy ? -1 : uniforms.Find("lit");
        shininess = glossy ? uniforms.Find("shininess") : -1;
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public static LitShader Mesh() => new(Shaders.MeshVertex, Shaders.ColorFragment, glossy: false);

    public static LitShader Textured() => new(Shaders.TexturedVertex, Shaders.TexturedFragment, glossy: false);

    public static LitShader Glossy() => new(Shaders.GlossyVertex, Shaders.GlossyFragment, glossy: true);

    public static LitShader Copies()
    {
        var copies = new LitShader(Shaders.MeshCopiesVertex, Shaders.ColorFragment, glossy: false);
        // The window library's instanced draw hands the copies' matrices to the attribute at the model matrix's slot.
        copies.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Shaders.InstanceModelLocation;
        return copies;
    }

    public Shader Shader { get; }
    public Raylib_cs.Material Material;

    public bool IsValid => Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Once a picture: the light, fog and eye (OpenGL world).</summary>
    public void SetScene(RenderSettings render, in View view)
    {
        uniforms.SetSun(sunDirection, render);
        uniforms.Set(sunColor, render.SunColor);
        uniforms.Set(ambient, render.Ambient);
        uniforms.Set(fogColor, render.FogColor);
        uniforms.Set(fogRange, new Vector2(render.FogStart, render.FogEnd));
        uniforms.Set(cameraPosition, GlSpace.Point(view.Position));
        currentLit = currentShininess = -1;
    }

    /// <summary>Draws one part of a mesh with a tint and texture, lit or not.</summary>
    public void Draw(Raylib_cs.Mesh part, Matrix4x4 raylibModel, EngineColor tint, Texture2D texture, bool isLit)
    {
        float l = isLit ? 1f : 0f;
        if (l != currentLit) { uniforms.Set(lit, l); currentLit = l; }
        Draw(part, raylibModel, tint, texture);
    }

    /// <summary>Draws the first <paramref name="count"/> copies of a mesh placed by <paramref name="raylibModels"/> in one draw (the <see cref="Copies"/> shader).</summary>
    public void DrawCopies(Raylib_cs.Mesh mesh, Matrix4x4[] raylibModels, int count, EngineColor tint, bool isLit)
    {
        float l = isLit ? 1f : 0f;
        if (l != currentLit) { uniforms.Set(lit, l); currentLit = l; }
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(tint);
        Raylib.DrawMeshInstanced(mesh, Material, raylibModels, count);
    }

    /// <summary>Draws one part with the sun's highlight as sharp as <paramref name="shine"/> (the glossy shader).</summary>
    public void DrawGlossy(Raylib_cs.Mesh part, Matrix4x4 raylibModel, EngineColor tint, Texture2D texture, float shine)
    {
        if (shine != currentShininess) { uniforms.Set(shininess, shine); currentShininess = shine; }
        Draw(part, raylibModel, tint, texture);
    }

    private void Draw(Raylib_cs.Mesh part, Matrix4x4 raylibModel, EngineColor tint, Texture2D texture)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(tint);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.DrawMesh(part, Material, raylibModel);
    }

    public static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new(MeshCache.ToByte(c.R), MeshCache.ToByte(c.G), MeshCache.ToByte(c.B), MeshCache.ToByte(c.A));

    public void Dispose()
    {
        Material.Shader = default;
        Raylib.UnloadShader(Shader);
    }
}
