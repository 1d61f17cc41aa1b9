using System.Numerics;
using Propwash.Engine.Rendering;
using Raylib_cs;
using EngineColor = Propwash.Engine.Rendering.Color;
using EngineMesh = Propwash.Engine.Rendering.Mesh;
using EngineTexture = Propwash.Engine.Rendering.Texture;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// The sea: a plane at <see cref="RenderSettings.SeaLevel"/> reaching past the far clip in every direction, kept
/// under the camera, with a rippled texture fixed to the world and the sun's glint. The plane is a disc of rings
/// that widen with the distance from its centre, so light, fog and glint can be worked out per corner and still
/// change smoothly across the water. How rough it looks follows <see cref="RenderSettings.SeaWaves"/>: a calm sea
/// has faint ripples and a tight, bright glint, a storm sea strong dark-and-light chop and a broad dull sheen.
/// </summary>
internal sealed class SeaRenderer
{
    private const float RippleSize = 60f;

    /// <summary>Each ring is this much wider than the one inside it; the innermost is the disc's radius over <c>Growth^Rings</c>.</summary>
    private const float Growth = 1.35f;
    private const int Rings = 30;
    private const int Segments = 48;

    private readonly EngineMesh plane;
    private readonly Vector2[] unitUvs;
    /// <summary>Ripple textures from calm to rough; a weather picks the nearest.</summary>
    private readonly EngineTexture[] ripples;
    private float uvScale = -1;

    public SeaRenderer()
    {
        plane = Disc(out unitUvs);
        ripples = [RippleTexture(128, 0.12f), RippleTexture(128, 0.3f), RippleTexture(128, 0.55f), RippleTexture(128, 0.85f)];
    }

    /// <summary>
    /// A unit disc in x/z facing up, wound clockwise seen from above (the engine's front): a centre corner, then
    /// <see cref="Rings"/> rings of <see cref="Segments"/> corners. Texture coordinates run 0..1 across the square
    /// round it, as the corners of that square would give them.
    /// </summary>
    private static EngineMesh Disc(out Vector2[] unitUvs)
    {
        int count = 1 + Rings * Segments;
        var positions = new Vector3[count];
        var indices = new List<int>(Segments * 3 + (Rings - 1) * Segments * 6);
        for (int r = 0; r < Rings; r++)
        {
            float radius = MathF.Pow(Growth, r + 1 - Rings);
            for (int s = 0; s < Segments; s++)
            {
                float a = s * MathF.Tau / Segments;
                positions[1 + r * Segments + s] = new Vector3(radius * MathF.Cos(a), 0, radius * MathF.Sin(a));
            }
        }
        for (int s = 0; s < Segments; s++) indices.AddRange([0, 1 + (s + 1) % Segments, 1 + s]);
        for (int r = 0; r + 1 < Rings; r++)
            for (int s = 0; s < Segments; s++)
            {
                int a = 1 + r * Segments + s, b = 1 + r * Segments + (s + 1) % Segments;
                int c = a + Segments, d = b + Segments;
                indices.AddRange([a, d, c, a, b, d]);
            }
        unitUvs = new Vector2[count];
        for (int i = 0; i < count; i++) unitUvs[i] = new Vector2((positions[i].X + 1) * 0.5f, (positions[i].Z + 1) * 0.5f);
        var normals = new Vector3[count];
        Array.Fill(normals, Vector3.UnitY);
        var colors = new EngineColor[count];
        Array.Fill(colors, EngineColor.White);
        return new EngineMesh("sea", positions, normals, colors, [.. indices], (Vector2[])unitUvs.Clone());
    }

    public void Draw(RenderSettings render, in View view, MeshCache meshes, TextureCache textures, LitShader glossy)
    {
        float reach = view.Far * 1.5f;
        // Snap to whole ripple tiles so the pattern stays fixed to the world as the plane follows the camera.
        float tiles = MathF.Ceiling(reach / RippleSize);
        reach = tiles * RippleSize;
        float cx = MathF.Round(view.Position.X / RippleSize) * RippleSize;
        float cz = MathF.Round(view.Position.Z / RippleSize) * RippleSize;
        SetUvScale(tiles * 2);
        var model = GlSpace.Model(new Vector3(cx, render.SeaLevel, cz), Quaternion.Identity, new Vector3(reach, 1, reach));
        var gpu = meshes.Get(plane);
        float waves = Math.Clamp(render.SeaWaves, 0f, 1f);
        var texture = textures.Get(ripples[(int)MathF.Round(waves * (ripples.Length - 1))]);
        float shine = 140f - 120f * waves;
        foreach (var part in gpu.Parts)
            glossy.DrawGlossy(part.Mesh, GlSpace.ForRaylib(model), render.SeaColor, texture, shine);
    }

    private void SetUvScale(float scale)
    {
        if (uvScale == scale) return;
        uvScale = scale;
        var uvs = plane.Uvs!;
        for (int i = 0; i < uvs.Length; i++) uvs[i] = unitUvs[i] * scale;
        plane.MarkChanged();
    }

    /// <summary>Soft, tileable light and dark patches around 1 (the sea colour is the tint), as strong as <paramref name="chop"/>.</summary>
    private static EngineTexture RippleTexture(int size, float chop)
    {
        var pixels = new EngineColor[size * size];
        var random = new Random(7);
        var waves = new (float Kx, float Ky, float Phase, float Amp)[9];
        for (int i = 0; i < waves.Length; i++)
            waves[i] = (random.Next(1, 7), random.Next(-6, 7), (float)(random.NextDouble() * MathF.Tau), 0.5f / (i + 2));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (float)x / size, v = (float)y / size, h = 0;
                foreach (var w in waves) h += w.Amp * MathF.Sin(MathF.Tau * (w.Kx * u + w.Ky * v) + w.Phase);
                float k = 0.85f + h * chop;
                pixels[y * size + x] = new EngineColor(k * 0.97f, k, k * 1.02f);
            }
        return new EngineTexture("sea ripples", size, size, pixels);
    }
}
