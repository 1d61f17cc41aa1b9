/*
 * Draws trails and single lines as flat quads, one per segment, widened sideways to face the eye.
 * Both Draw overloads follow the same path: Begin opens a quad list, Segment adds four corners for
 * each stretch, and Rlgl.End closes the list. Nothing is kept between calls, and SceneRenderer
 * makes them inside its see-through batch.
 */
using System.Numerics;
using Propwash.Engine.Rendering;
using Raylib_cs;
using EngineColor = Propwash.Engine.Rendering.Color;

namespace Propwash.Desktop.Drawing;

/// <summary>Trails and lines as camera-facing strips through the plain batch inside the 3D pass (see <see cref="SeeThroughBatch"/>).</summary>
internal sealed class RibbonRenderer
{
    public void Draw(TrailRenderer trail, RenderSettings render, in View view)
    {
        int n = trail.PointCount;
        if (n == 0) return;
        // From the head (the object now, age 0) back to the oldest point.
        var previous = trail.Transform.Position;
        float previousAge = 0;
        Begin(trail.Additive);
        for (int i = n - 1; i >= 0; i--)
        {
            var point = trail.GetPoint(i);
            float age = trail.AgeFraction(point.Time);
            // Points within 0.001 units of the last one get no quad, as when the newest point sits
            // on the object; the walk still moves on to them, so the next segment starts there.
            if (Vector3.DistanceSquared(previous, point.Position) > 1e-6f)
                Segment(previous, point.Position, trail.WidthAt(previousAge), trail.WidthAt(age),
                    trail.ColorAt(previousAge), trail.ColorAt(age), trail.Additive, render, view);
            previous = point.Position;
            previousAge = age;
        }
        Rlgl.End();
    }

    public void Draw(LineRenderer line, RenderSettings render, in View view)
    {
        Begin(line.Additive);
        Segment(line.WorldStart, line.WorldEnd, line.StartWidth, line.EndWidth, line.StartColor, line.EndColor, line.Additive, render, view);
        Rlgl.End();
    }

    /// <summary>
    /// The caller must close the list with Rlgl.End. The default texture is plain white, so the
    /// vertex colours show unchanged.
    /// </summary>
    private static void Begin(bool additive)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        SeeThroughBatch.Adds(additive);
    }

    private static void Segment(Vector3 a, Vector3 b, float widthA, float widthB, EngineColor colorA, EngineColor colorB,
        bool additive, RenderSettings render, in View view)
    {
        var along = b - a;
        // Taken from the midpoint, so one side vector serves both ends and the quad stays flat.
        var toEye = view.Position - (a + b) * 0.5f;
        var side = Vector3.Cross(along, toEye);
        // The cross product vanishes when the segment has no length or points straight at the eye;
        // normalising it would then give NaN corners.
        if (side.LengthSquared() < 1e-12f) return;
        side = Vector3.Normalize(side);
        var ca = LitShader.ToRaylib(Fog.Apply(colorA, render, view.Position, a, additive));
        var cb = LitShader.ToRaylib(Fog.Apply(colorB, render, view.Position, b, additive));
        var a0 = GlSpace.Point(a - side * (widthA * 0.5f));
        var a1 = GlSpace.Point(a + side * (widthA * 0.5f));
        var b0 = GlSpace.Point(b - side * (widthB * 0.5f));
        var b1 = GlSpace.Point(b + side * (widthB * 0.5f));
        // Colour is set before each vertex so that width, tint and fog blend from end a to end b;
        // the order a0, b0, b1, a1 follows the outline.
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A); Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(a0.X, a0.Y, a0.Z);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A); Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(b0.X, b0.Y, b0.Z);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A); Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(b1.X, b1.Y, b1.Z);
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A); Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(a1.X, a1.Y, a1.Z);
    }
}
