using System.Numerics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// A portrait of one of our aircraft for the house advertisements: its real model (airframe and propellers) drawn
/// into a texture by a small depth-buffered rasteriser, three-quarters from the front and a little above, lit by a
/// low sun, over an evening sky. Made once per model on first use.
/// </summary>
internal static class PlanePicture
{
    public const int Width = 640, Height = 360;

    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.5f, 0.8f, -0.4f));
    private static readonly Color SkyTop = new(0.16f, 0.3f, 0.52f), SkyLow = new(0.95f, 0.66f, 0.4f);

    public static Texture Render(string name, AircraftBlueprint model, float yawDegrees, float pitchDegrees)
    {
        var pixels = new Color[Width * Height];
        var depth = new float[Width * Height];
        Array.Fill(depth, float.MaxValue);
        for (int y = 0; y < Height; y++)
        {
            var row = Color.Lerp(SkyTop, SkyLow, y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) pixels[y * Width + x] = row;
        }

        var view = Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateRotationX(pitchDegrees * MathF.PI / 180f);
        float radius = model.HalfExtents.Length();
        float scale = Height * 0.5f / radius * 1.6f;
        var canvas = new Raster(pixels, depth, view, scale);
        canvas.Draw(model.Airframe, Vector3.Zero);
        foreach (var at in model.PropellerPositions) canvas.Draw(model.Propeller, at);
        return new Texture(name, Width, Height, pixels);
    }

    private readonly struct Raster(Color[] pixels, float[] depth, Matrix4x4 view, float scale)
    {
        public void Draw(Mesh mesh, Vector3 offset)
        {
            var p = mesh.Positions;
            var idx = mesh.Indices;
            for (int i = 0; i + 2 < idx.Length; i += 3)
            {
                Vector3 a = p[idx[i]] + offset, b = p[idx[i + 1]] + offset, c = p[idx[i + 2]] + offset;
                var normal = Vector3.Cross(b - a, c - a);
                if (normal.LengthSquared() < 1e-12f) continue;
                normal = Vector3.Normalize(normal);
                var colour = Average(mesh.Colors[idx[i]], mesh.Colors[idx[i + 1]], mesh.Colors[idx[i + 2]]);
                // Either winding may face the viewer (who looks along +z): light the side that does.
                if (Vector3.TransformNormal(normal, view).Z > 0) normal = -normal;
                float light = 0.42f + 0.68f * MathF.Max(0, Vector3.Dot(normal, Sun));
                Fill(Project(a), Project(b), Project(c), Shade(colour, light));
            }
        }

        private static Color Average(Color a, Color b, Color c) => new((a.R + b.R + c.R) / 3f, (a.G + b.G + c.G) / 3f, (a.B + b.B + c.B) / 3f);

        private static Color Shade(Color c, float light) => new(MathF.Min(1, c.R * light), MathF.Min(1, c.G * light), MathF.Min(1, c.B * light));

        /// <summary>To pixels: x right, y down, depth growing away from the viewer (the view looks along +z).</summary>
        private Vector3 Project(Vector3 world)
        {
            var v = Vector3.Transform(world, view);
            return new Vector3(Width * 0.5f + v.X * scale, Height * 0.52f - v.Y * scale, v.Z);
        }

        private void Fill(Vector3 a, Vector3 b, Vector3 c, Color colour)
        {
            int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            int maxX = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            int maxY = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            float area = Edge(a, b, c.X, c.Y);
            if (MathF.Abs(area) < 1e-6f) return;
            for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float w0 = Edge(b, c, px, py) / area, w1 = Edge(c, a, px, py) / area, w2 = 1 - w0 - w1;
                if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                float z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                int at = y * Width + x;
                if (z >= depth[at]) continue;
                depth[at] = z;
                pixels[at] = colour;
            }
        }

        private static float Edge(Vector3 a, Vector3 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);
    }
}
