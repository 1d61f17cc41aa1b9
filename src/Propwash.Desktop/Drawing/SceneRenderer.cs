using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Draws the scene through its main camera: opaque meshes nearest first, the sea, the sky where neither covers it,
/// then everything see-through farthest first (transparent and additive meshes, trails, lines, particles), and rain last. Meshes
/// outside the view, wholly beyond the fog's end or under <see cref="SmallestPixels"/> across are skipped; far ones
/// draw their coarser stand-in (<see cref="MeshRenderer.MeshAt"/>). Nothing is allocated per frame once the lists
/// have grown to the scene's size.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// Meshes whose bounding sphere would cover fewer pixels across than this are not drawn: the sphere is wider
    /// than the shape, so what it holds is a speck at most, and in the fog besides.
    /// </summary>
    private const float SmallestPixels = 1.5f;

    /// <summary>
    /// Untextured meshes in one part smaller than this across on the screen are drawn with their copies
    /// (<see cref="MeshCopies"/>) instead of one by one in the nearest-first order.
    /// </summary>
    private const float CopiesUnderPixels = 64f;

    /// <summary>See-through things from which the opaque picture is handed to the pixel threads before they are drawn (<see cref="GlFlush"/>).</summary>
    private const int EarlyFlushFrom = 1000;

    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly LitShader plain = LitShader.Mesh();
    private readonly LitShader textured = LitShader.Textured();
    private readonly LitShader glossy = LitShader.Glossy();
    private readonly LitShader copiesShader = LitShader.Copies();
    private readonly MeshCopies copies = new();
    private readonly SkyRenderer sky = new();
    private readonly SeaRenderer sea = new();
    private readonly ParticleRenderer particles = new();
    private readonly RibbonRenderer ribbons = new();
    private readonly RainRenderer rain = new();
    private readonly SeeThroughBatch batch = new();
    private readonly List<MeshRenderer> renderers = new(256);
    private readonly List<ParticleEmitter> emitters = new(64);
    private readonly List<TrailRenderer> trails = new(64);
    private readonly List<LineRenderer> lines = new(16);
    private readonly List<DrawItem> opaque = new(256);
    private readonly List<DrawItem> seeThrough = new(256);
    private readonly Texture2D white;

    /// <summary>The triangles drawn so far, by kind of mesh.</summary>
    public TriangleTally Triangles { get; } = new();

    public SceneRenderer()
    {
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public bool ShadersCompiled => plain.IsValid && textured.IsValid && glossy.IsValid && copiesShader.IsValid && batch.IsValid;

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
        DepthClear.Now(LitShader.ToRaylib(render.FogColor));

        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(new Camera3D
        {
            Position = GlSpace.Point(view.Position),
            Target = GlSpace.Point(view.Position + view.Forward),
            Up = GlSpace.Direction(view.Up),
            FovY = view.FieldOfView,
            Projection = CameraProjection.Perspective,
        });
        plain.SetScene(render, view);
        textured.SetScene(render, view);
        glossy.SetScene(render, view);
        copiesShader.SetScene(render, view);

        runtime.Scene.FindAll(renderers);
        opaque.Clear();
        seeThrough.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is null || !Visible(r, view, render.FogEnd, out float distance) || r.MeshAt(distance, render) is null) continue;
            (r.Material.Transparent || r.Material.Additive ? seeThrough : opaque).Add(new DrawItem(r, distance));
        }
        opaque.Sort(DrawItem.NearestFirst);
        // Opaque surfaces, the sea and the sky cover what is behind them: blending them would read and mix every
        // pixel they shade for nothing, which a software rasteriser pays in full.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (int i = 0; i < opaque.Count; i++) DrawMesh(opaque[i], view, render, copies);
        copies.Draw(plain, copiesShader, white, Triangles);
        if (render.DrawSea) sea.Draw(render, view, meshes, textures, glossy);
        sky.Draw(render, view);
        Rlgl.EnableColorBlend();

        Gather(runtime.Scene, view);
        // A flush makes the GL store and reload every tile of the picture, a few milliseconds of pixel work: it pays
        // only when the main thread has as long a see-through pass ahead (a fight's thousands of tracers and puffs).
        if (seeThrough.Count >= EarlyFlushFrom) GlFlush.Now();
        seeThrough.Sort(DrawItem.FarthestFirst);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        batch.Begin();
        for (int i = 0; i < seeThrough.Count; i++) DrawSeeThrough(seeThrough[i], render, view);
        batch.End();
        rain.Draw(render, view, (float)runtime.Time.GameTime);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        meshes.EndFrame();
        Triangles.EndFrame();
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

    private void DrawSeeThrough(DrawItem item, RenderSettings render, in View view)
    {
        switch (item.Source)
        {
            case MeshRenderer r:
                SeeThroughBatch.Flush();
                Raylib.BeginBlendMode(r.Material.Additive ? BlendMode.Additive : BlendMode.Alpha);
                // See-through meshes are closed shapes (clouds, rings): their far side, behind a surface that lets
                // little through, is not worth its pixels. Additive glows need both sides to shine as bright.
                if (!r.Material.Additive) Rlgl.EnableBackfaceCulling();
                DrawMesh(item, view, render, null);
                Rlgl.DisableBackfaceCulling();
                SeeThroughBatch.Resume();
                break;
            case ParticleEmitter e:
                particles.Draw(e, render, view);
                Triangles.Add("Particles", 2 * e.ParticleCount);
                break;
            case TrailRenderer t:
                ribbons.Draw(t, render, view);
                break;
            case LineRenderer l:
                ribbons.Draw(l, render, view);
                break;
        }
    }

    private static bool Visible(MeshRenderer r, in View view, float fogEnd, out float distance)
    {
        var t = r.Transform;
        var bounds = r.Mesh!.Bounds;
        var centre = t.TransformPoint(bounds.Center);
        float radius = bounds.Size.Length() * 0.5f * LargestScale(t);
        distance = Vector3.Distance(view.Position, centre);
        return view.Shows(centre, radius, fogEnd) && view.PixelsAcross(radius, distance) >= SmallestPixels;
    }

    /// <summary>Whether a scale is the same along all three axes, so that a model matrix turns normals as it turns the mesh.</summary>
    private static bool ScaledAlike(Vector3 s) => MathF.Abs(s.X - s.Y) + MathF.Abs(s.X - s.Z) <= 1e-4f * MathF.Abs(s.X);

    private static float LargestScale(Propwash.Engine.Core.Transform t)
    {
        var scale = t.LossyScale;
        return MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
    }

    /// <summary>
    /// Draws a mesh at the detail its distance asks for; of a mesh in several parts, only the parts that may show. A
    /// small one goes to <paramref name="gathered"/> when given, to be drawn with its copies.
    /// </summary>
    private void DrawMesh(DrawItem item, in View view, RenderSettings render, MeshCopies? gathered)
    {
        var r = (MeshRenderer)item.Source;
        var material = r.Material;
        var shader = material.Texture is null ? plain : textured;
        var texture = material.Texture is null ? white : textures.Get(material.Texture);
        var t = r.Transform;
        var model = GlSpace.ForRaylib(GlSpace.Model(t));
        var gpu = meshes.Get(r.MeshAt(item.Distance, render)!);
        var parts = gpu.Parts;
        if (gathered is not null && material.Texture is null && parts.Length == 1 && ScaledAlike(t.LossyScale)
            && view.PixelsAcross(parts[0].Radius * LargestScale(t), item.Distance) < CopiesUnderPixels)
        {
            gathered.Add(parts[0].Mesh, material.Color, material.Lit, model, gpu.Kind);
            return;
        }
        float scale = parts.Length > 1 ? LargestScale(t) : 0f;
        int triangles = 0, draws = 0;
        foreach (var part in parts)
        {
            if (parts.Length > 1 && !view.Shows(t.TransformPoint(part.Centre), part.Radius * scale, render.FogEnd)) continue;
            shader.Draw(part.Mesh, model, material.Color, texture, material.Lit);
            triangles += part.Mesh.TriangleCount;
            draws++;
        }
        Triangles.Add(gpu.Kind, triangles, draws);
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        plain.Dispose();
        textured.Dispose();
        glossy.Dispose();
        copiesShader.Dispose();
        sky.Dispose();
        particles.Dispose();
        batch.Dispose();
    }
}
