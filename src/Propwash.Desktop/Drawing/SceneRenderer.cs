using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Draws the scene through its main camera: sky, opaque meshes, the sea, then everything see-through farthest
/// first (transparent and additive meshes, trails, lines, particles). Nothing is allocated per frame once the
/// lists have grown to the scene's size.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly LitShader lit = new();
    private readonly SkyRenderer sky = new();
    private readonly SeaRenderer sea = new();
    private readonly ParticleRenderer particles = new();
    private readonly RibbonRenderer ribbons = new();
    private readonly List<MeshRenderer> renderers = new(256);
    private readonly List<ParticleEmitter> emitters = new(64);
    private readonly List<TrailRenderer> trails = new(64);
    private readonly List<LineRenderer> lines = new(16);
    private readonly List<DrawItem> seeThrough = new(256);
    private readonly Texture2D white;

    public SceneRenderer()
    {
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public bool ShadersCompiled => lit.IsValid;

    /// <summary>Draws one picture; returns the camera used (null: no camera, the sky colour only).</summary>
    public Camera? Draw(Runtime runtime, int width, int height, Vector3 shake)
    {
        var render = runtime.Render;
        var camera = Camera.FindMain(runtime.Scene);
        if (camera is null)
        {
            Raylib.ClearBackground(LitShader.ToRaylib(render.SkyHorizon));
            meshes.EndFrame();
            return null;
        }
        var view = new View(camera, width, height, shake);
        Raylib.ClearBackground(LitShader.ToRaylib(render.FogColor));
        sky.Draw(render, view);

        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(new Camera3D
        {
            Position = GlSpace.Point(view.Position),
            Target = GlSpace.Point(view.Position + view.Forward),
            Up = GlSpace.Direction(view.Up),
            FovY = view.FieldOfView,
            Projection = CameraProjection.Perspective,
        });
        lit.SetScene(render, view);

        runtime.Scene.FindAll(renderers);
        seeThrough.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is null || !Visible(r, view, out float distance)) continue;
            if (r.Material.Transparent || r.Material.Additive) seeThrough.Add(new DrawItem(r, distance));
            else DrawMesh(r);
        }
        if (render.DrawSea) sea.Draw(render, view, meshes, textures, lit);

        Gather(runtime.Scene, view);
        seeThrough.Sort(DrawItem.FarthestFirst);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < seeThrough.Count; i++) DrawSeeThrough(seeThrough[i].Source, render, view);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        meshes.EndFrame();
        return camera;
    }

    private void Gather(Scene scene, in View view)
    {
        scene.FindAll(emitters);
        foreach (var e in emitters)
            if (e.ParticleCount > 0) seeThrough.Add(new DrawItem(e, Vector3.Distance(view.Position, e.Transform.Position)));
        scene.FindAll(trails);
        foreach (var t in trails)
            if (t.PointCount > 0) seeThrough.Add(new DrawItem(t, Vector3.Distance(view.Position, t.Transform.Position)));
        scene.FindAll(lines);
        foreach (var l in lines)
            seeThrough.Add(new DrawItem(l, Vector3.Distance(view.Position, (l.WorldStart + l.WorldEnd) * 0.5f)));
    }

    private void DrawSeeThrough(object source, RenderSettings render, in View view)
    {
        switch (source)
        {
            case MeshRenderer r:
                Blend(r.Material.Additive);
                DrawMesh(r);
                break;
            case ParticleEmitter e:
                Blend(e.Additive);
                particles.Draw(e, render, view);
                break;
            case TrailRenderer t:
                Blend(t.Additive);
                ribbons.Draw(t, render, view);
                break;
            case LineRenderer l:
                Blend(l.Additive);
                ribbons.Draw(l, render, view);
                break;
        }
    }

    private static void Blend(bool additive)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
    }

    private static bool Visible(MeshRenderer r, in View view, out float distance)
    {
        var t = r.Transform;
        var bounds = r.Mesh!.Bounds;
        var scale = t.LossyScale;
        float maxScale = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var centre = t.TransformPoint(bounds.Center);
        float radius = bounds.Size.Length() * 0.5f * maxScale;
        distance = Vector3.Distance(view.Position, centre);
        return view.MaySee(centre, radius);
    }

    private void DrawMesh(MeshRenderer r)
    {
        var material = r.Material;
        var texture = material.Texture is null ? white : textures.Get(material.Texture);
        var model = GlSpace.ForRaylib(GlSpace.Model(r.Transform));
        var gpu = meshes.Get(r.Mesh!);
        foreach (var part in gpu.Parts) lit.Draw(part, model, material.Color, texture, material.Lit, 0f);
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        lit.Dispose();
        sky.Dispose();
        particles.Dispose();
    }
}
