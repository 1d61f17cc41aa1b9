using System.Numerics;
using Propwash.Engine.Rendering;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// The sky seen from the view: gradient, horizon haze and the sun's glow on a dome around the eye, coloured per
/// corner, and the sun's disc on a small square of its own, the only part shaded per pixel. Both are drawn after
/// the opaque world at the far end of the depth range, so only the pixels nothing else covers are filled.
/// </summary>
internal sealed unsafe class SkyRenderer : IDisposable
{
    /// <summary>Elevations of the dome's rings in degrees: close together at the horizon, where haze and gradient change fastest.</summary>
    private static readonly float[] RingElevations =
        [-90f, -30f, -5f, -0.01f, 0f, 0.4f, 0.8f, 1.5f, 2.5f, 4f, 6f, 8.5f, 11.5f, 15f, 20f, 26f, 33f, 41f, 50f, 60f, 70f, 80f, 90f];

    private const int Segments = 64;

    /// <summary>Half the sun square's width as a tangent: its tight glow has faded to nothing 10° from its centre.</summary>
    private const float SunHalfWidth = 0.18f;

    private readonly Shader skyShader, sunShader;
    private readonly Uniforms sky, sun;
    private readonly int skyTop, skyHorizon, fogColor, skySunDirection, skySunColor, sunVisible, sunDirection, sunColor;
    private Raylib_cs.Material skyMaterial, sunMaterial;
    private Raylib_cs.Mesh dome, sunSquare;

    public SkyRenderer()
    {
        skyShader = Raylib.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
        sunShader = Raylib.LoadShaderFromMemory(Shaders.SunVertex, Shaders.SunFragment);
        sky = new Uniforms(skyShader);
        sun = new Uniforms(sunShader);
        sunShader.Locs[(int)ShaderLocationIndex.MatrixModel] = sun.Find("matModel");
        skyTop = sky.Find("skyTop");
        skyHorizon = sky.Find("skyHorizon");
        fogColor = sky.Find("fogColor");
        skySunDirection = sky.Find("sunDirection");
        skySunColor = sky.Find("sunColor");
        sunVisible = sky.Find("sunVisible");
        sunDirection = sun.Find("sunDirection");
        sunColor = sun.Find("sunColor");
        skyMaterial = Raylib.LoadMaterialDefault();
        skyMaterial.Shader = skyShader;
        sunMaterial = Raylib.LoadMaterialDefault();
        sunMaterial.Shader = sunShader;
        dome = Dome();
        sunSquare = SunSquare();
    }

    /// <summary>Draws inside the 3D pass, after everything opaque and before anything see-through; it writes no depth. The dome is drawn unblended.</summary>
    public void Draw(RenderSettings render, in View view)
    {
        sky.Set(skyTop, render.SkyTop);
        sky.Set(skyHorizon, render.SkyHorizon);
        sky.Set(fogColor, render.FogColor);
        sky.SetSun(skySunDirection, render);
        sky.Set(skySunColor, render.SunColor);
        sky.Set(sunVisible, render.DrawSun ? 1f : 0f);
        var eye = Matrix4x4.CreateTranslation(GlSpace.Point(view.Position));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(dome, skyMaterial, GlSpace.ForRaylib(eye));
        if (render.DrawSun)
        {
            sun.SetSun(sunDirection, render);
            sun.Set(sunColor, render.SunColor);
            Rlgl.EnableColorBlend();
            Raylib.BeginBlendMode(BlendMode.Additive);
            Raylib.DrawMesh(sunSquare, sunMaterial, GlSpace.ForRaylib(TowardSun(render) * eye));
            Raylib.EndBlendMode();
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Turns the square, which faces +z, toward the sun (OpenGL world).</summary>
    private static Matrix4x4 TowardSun(RenderSettings render)
    {
        var toSun = -Vector3.Normalize(GlSpace.Direction(render.SunDirection));
        var side = Vector3.Cross(toSun, Vector3.UnitY);
        side = side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side);
        var up = Vector3.Cross(side, toSun);
        return new Matrix4x4(
            side.X, side.Y, side.Z, 0,
            up.X, up.Y, up.Z, 0,
            toSun.X, toSun.Y, toSun.Z, 0,
            0, 0, 0, 1);
    }

    private static Raylib_cs.Mesh Dome()
    {
        int rings = RingElevations.Length;
        var positions = new Vector3[rings * Segments];
        for (int r = 0; r < rings; r++)
        {
            float elevation = RingElevations[r] * MathF.PI / 180f;
            for (int s = 0; s < Segments; s++)
            {
                float azimuth = s * MathF.Tau / Segments;
                positions[r * Segments + s] = new Vector3(
                    MathF.Cos(elevation) * MathF.Cos(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Sin(azimuth));
            }
        }
        var indices = new List<int>((rings - 1) * Segments * 6);
        for (int r = 0; r + 1 < rings; r++)
            for (int s = 0; s < Segments; s++)
            {
                int a = r * Segments + s, b = r * Segments + (s + 1) % Segments;
                int c = a + Segments, d = b + Segments;
                indices.AddRange([a, b, d, a, d, c]);
            }
        return Upload(positions, indices);
    }

    private static Raylib_cs.Mesh SunSquare()
    {
        float w = SunHalfWidth;
        return Upload([new(-w, -w, 1), new(w, -w, 1), new(w, w, 1), new(-w, w, 1)], [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>Uploads positions alone, keeping no CPU copy: these meshes never change.</summary>
    private static Raylib_cs.Mesh Upload(Vector3[] positions, List<int> indices)
    {
        var m = new Raylib_cs.Mesh
        {
            VertexCount = positions.Length,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(positions.Length * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort))),
        };
        for (int i = 0; i < positions.Length; i++)
        {
            m.Vertices[i * 3] = positions[i].X; m.Vertices[i * 3 + 1] = positions[i].Y; m.Vertices[i * 3 + 2] = positions[i].Z;
        }
        for (int i = 0; i < indices.Count; i++) m.Indices[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref m, false);
        MeshCache.ReleaseCpuCopy(ref m);
        return m;
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(dome);
        Raylib.UnloadMesh(sunSquare);
        skyMaterial.Shader = default;
        sunMaterial.Shader = default;
        Raylib.UnloadShader(skyShader);
        Raylib.UnloadShader(sunShader);
    }
}
