/*
 * Builds one textured quad per visible particle on the CPU, turned to the camera by its right and
 * up axes. The constructor uploads a soft white sprite that every Draw call shares until Dispose
 * unloads it, so both need a live GL context. SceneRenderer calls Draw between the see-through
 * batch's Begin and End, with depth writes and backface culling off.
 */
using System.Numerics;
using Propwash.Engine.Rendering;
using Raylib_cs;
using EngineColor = Propwash.Engine.Rendering.Color;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Particles as camera-facing squares with a soft round sprite, emitters farthest first, through the plain batch
/// inside the 3D pass (depth tested, not written; see <see cref="SeeThroughBatch"/>).
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    private readonly Texture2D sprite;

    public ParticleRenderer()
    {
        sprite = SoftDisc(64);
    }

    public void Draw(ParticleEmitter emitter, RenderSettings render, in View view)
    {
        var particles = emitter.Particles;
        if (particles.Length == 0) return;
        var right = GlSpace.Direction(view.Right);
        var up = GlSpace.Direction(view.Up);
        Rlgl.SetTexture(sprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        SeeThroughBatch.Adds(emitter.Additive);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var world = emitter.WorldPosition(p);
            float half = emitter.SizeAt(p) * 0.5f;
            // Tested before the colour and fog work, so a particle out of view costs only its
            // position and size.
            if (!view.MaySee(world, half)) continue;
            var c = LitShader.ToRaylib(Fog.Apply(emitter.ColorAt(p), render, view.Position, world, emitter.Additive));
            var centre = GlSpace.Point(world);
            var r = right * half;
            var u = up * half;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            // The corners go round the outline, so the quad does not cross itself; a size of 2
            // puts each one 1 along right and 1 along up from the centre.
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(centre.X - r.X + u.X, centre.Y - r.Y + u.Y, centre.Z - r.Z + u.Z);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(centre.X - r.X - u.X, centre.Y - r.Y - u.Y, centre.Z - r.Z - u.Z);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(centre.X + r.X - u.X, centre.Y + r.Y - u.Y, centre.Z + r.Z - u.Z);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(centre.X + r.X + u.X, centre.Y + r.Y + u.Y, centre.Z + r.Z + u.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose() => Raylib.UnloadTexture(sprite);

    private static unsafe Texture2D SoftDisc(int size)
    {
        var bytes = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(1f - d, 0f, 1f);
                // Smoothstep flattens the fade at both ends, so no rim shows: d = 0.25 gives 0.84,
                // d = 0.5 gives 0.5, and the corners past d = 1 stay 0.
                a = a * a * (3 - 2 * a);
                int i = (y * size + x) * 4;
                // White even where alpha is 0, so filtering brings in no dark edge and the vertex
                // colour alone tints.
                bytes[i] = bytes[i + 1] = bytes[i + 2] = 255;
                bytes[i + 3] = MeshCache.ToByte(a);
            }
        // The array must stay pinned until the upload returns.
        fixed (byte* data = bytes)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
