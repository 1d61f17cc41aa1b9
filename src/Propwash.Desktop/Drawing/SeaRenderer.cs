using System.Numerics;
using Propwash.Engine.Rendering;
using Raylib_cs;
using EngineColor = Propwash.Engine.Rendering.Color;
using EngineMesh = Propwash.Engine.Rendering.Mesh;
using EngineTexture = Propwash.Engine.Rendering.Texture;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// The sea: a plane at <see cref="RenderSettings.SeaLevel"/> reaching past the far clip in every direction, kept
/// under the camera, with a rippled texture fixed to the world and the sun's glint.
/// </summary>
internal sealed class SeaRenderer
{
    private const float RippleSize = 60f;
    private readonly EngineMesh plane;
    private readonly EngineTexture ripples;

    public SeaRenderer()
    {
        // A unit square in x/z facing up, wound clockwise seen from above (the engine's front).
        plane = new EngineMesh("sea",
            [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [EngineColor.White, EngineColor.White, EngineColor.White, EngineColor.White],
            [0, 1, 2, 0, 2, 3],
            [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        ripples = RippleTexture(128);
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
        foreach (var part in gpu.Parts)
            glossy.DrawGlossy(part.Mesh, GlSpace.ForRaylib(model), render.SeaColor, textures.Get(ripples), shine: 90f);
    }

    private void SetUvScale(float scale)
    {
        var uvs = plane.Uvs!;
        if (uvs[2].X == scale) return;
        uvs[1] = new Vector2(0, scale); uvs[2] = new Vector2(scale, scale); uvs[3] = new Vector2(scale, 0);
        plane.MarkChanged();
    }

    /// <summary>Soft, tileable light and dark patches around 1 (the sea colour is the tint).</summary>
    private static EngineTexture RippleTexture(int size)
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
                float k = 0.85f + h * 0.3f;
                pixels[y * size + x] = new EngineColor(k * 0.97f, k, k * 1.02f);
            }
        return new EngineTexture("sea ripples", size, size, pixels);
    }
}
