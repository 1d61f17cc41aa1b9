using System.Numerics;
using Propwash.Engine.Gui;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

internal static partial class GuiPainter
{
    /// <summary>Largest angle, in degrees, one triangle of a radial fill spans (corners are always exact).</summary>
    private const float RadialStep = 6f;

    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private static void PaintImage(in GuiCommand c)
    {
        var r = c.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var (gpu, cuts) = c.Texture is null ? default : Textures.Get(c.Texture);
        uint texture = c.Texture is null ? Flat : gpu.Id;
        var color = ToRaylib(c.Color);
        switch (c.Fill)
        {
            case FillMethod.Horizontal:
                if (c.FillAmount <= 0) return;
                Quad(in c, new Rect(r.X, r.Y, r.Width * c.FillAmount, r.Height), texture, color);
                break;
            case FillMethod.Radial360:
                if (c.FillAmount <= 0) return;
                if (c.FillAmount >= 1) Quad(in c, r, texture, color);
                else RadialFill(in c, texture, color);
                break;
            default:
                if (cuts.Any && c.TexCoords == WholeTexture) Octagon(in c, texture, color, cuts, gpu.Width, gpu.Height);
                else Quad(in c, r, texture, color);
                break;
        }
    }

    private static void Quad(in GuiCommand c, Rect part, uint texture, Color color)
    {
        Runs.Begin(texture, color);
        Vertex(in c, new Vector2(part.X, part.Y));
        Vertex(in c, new Vector2(part.X, part.YMax));
        Vertex(in c, new Vector2(part.XMax, part.YMax));
        Vertex(in c, new Vector2(part.XMax, part.Y));
        Runs.End();
    }

    /// <summary>
    /// The whole texture over the command's rectangle without its see-through corners: the octagon left as three
    /// quads (a corner not cut leaves a triangle). The corners' pixels would have kept what was under them.
    /// </summary>
    private static void Octagon(in GuiCommand c, uint texture, Color color, CornerCuts cuts, int width, int height)
    {
        var r = c.Rect;
        float sx = r.Width / width, sy = r.Height / height;
        var p0 = new Vector2(r.X + cuts.TopLeft * sx, r.Y);
        var p1 = new Vector2(r.XMax - cuts.TopRight * sx, r.Y);
        var p2 = new Vector2(r.XMax, r.Y + cuts.TopRight * sy);
        var p3 = new Vector2(r.XMax, r.YMax - cuts.BottomRight * sy);
        var p4 = new Vector2(r.XMax - cuts.BottomRight * sx, r.YMax);
        var p5 = new Vector2(r.X + cuts.BottomLeft * sx, r.YMax);
        var p6 = new Vector2(r.X, r.YMax - cuts.BottomLeft * sy);
        var p7 = new Vector2(r.X, r.Y + cuts.TopLeft * sy);
        Runs.Begin(texture, color);
        Vertex(in c, p0); Vertex(in c, p7); Vertex(in c, p6); Vertex(in c, p5);
        Vertex(in c, p0); Vertex(in c, p5); Vertex(in c, p4); Vertex(in c, p1);
        Vertex(in c, p1); Vertex(in c, p4); Vertex(in c, p3); Vertex(in c, p2);
        Runs.End();
    }

    /// <summary>
    /// A sector of the rectangle sweeping clockwise from twelve o'clock: a fan from the centre, each slice sent as a
    /// quad with a repeated corner so it joins the batch of the textured quads around it.
    /// </summary>
    private static void RadialFill(in GuiCommand c, uint texture, Color color)
    {
        var r = c.Rect;
        var centre = r.Center;
        float sweep = c.FillAmount * 360f;
        float cornerAngle = MathF.Atan2(r.Width, r.Height) * (180f / MathF.PI);
        Span<float> corners = [cornerAngle, 180 - cornerAngle, 180 + cornerAngle, 360 - cornerAngle];
        Runs.Begin(texture, color);
        float a = 0;
        int corner = 0;
        var previous = EdgePoint(r, 0);
        while (a < sweep)
        {
            float next = Math.Min(a + RadialStep, sweep);
            while (corner < corners.Length && corners[corner] <= a) corner++;
            if (corner < corners.Length && corners[corner] < next) next = corners[corner];
            var p = EdgePoint(r, next);
            Vertex(in c, centre);
            Vertex(in c, previous);
            Vertex(in c, p);
            Vertex(in c, p);
            previous = p;
            a = next;
        }
        Runs.End();
    }

    /// <summary>Where a ray from the rectangle's centre at <paramref name="degrees"/> clockwise from up meets its edge.</summary>
    private static Vector2 EdgePoint(Rect r, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Sin(rad), -MathF.Cos(rad));
        float hx = r.Width / 2, hy = r.Height / 2;
        float k = Math.Min(MathF.Abs(d.X) > 1e-6f ? hx / MathF.Abs(d.X) : float.MaxValue,
                           MathF.Abs(d.Y) > 1e-6f ? hy / MathF.Abs(d.Y) : float.MaxValue);
        return r.Center + d * k;
    }

    /// <summary>One vertex at a local point: texture coordinates from the command's part of the texture, position through its matrix.</summary>
    private static void Vertex(in GuiCommand c, Vector2 local)
    {
        var r = c.Rect;
        var tc = c.TexCoords;
        float fx = (local.X - r.X) / r.Width;
        float fy = (local.Y - r.Y) / r.Height;
        float u = tc.X + fx * tc.Width;
        float vUp = tc.Y + (1 - fy) * tc.Height;
        Runs.Add(Vector2.Transform(local, c.Matrix), new Vector2(u, 1 - vUp));
    }

    private static void PaintOutline(in GuiCommand c)
    {
        var r = c.Rect;
        float t = c.FontSize;
        var color = ToRaylib(c.Color);
        var plain = c;
        plain.TexCoords = new Rect(0, 0, 1, 1);
        Edge(in plain, new Rect(r.X - t, r.Y - t, r.Width + 2 * t, t), Flat, color);
        Edge(in plain, new Rect(r.X - t, r.YMax, r.Width + 2 * t, t), Flat, color);
        Edge(in plain, new Rect(r.X - t, r.Y, t, r.Height), Flat, color);
        Edge(in plain, new Rect(r.XMax, r.Y, t, r.Height), Flat, color);
    }

    private static void Edge(in GuiCommand c, Rect strip, uint texture, Color color)
    {
        var one = c;
        one.Rect = strip;
        Quad(in one, strip, texture, color);
    }
}
