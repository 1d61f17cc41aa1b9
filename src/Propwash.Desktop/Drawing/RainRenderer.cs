using System.Numerics;
using Propwash.Engine.Rendering;
using Raylib_cs;
using EngineColor = Propwash.Engine.Rendering.Color;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Rain round the eye as <see cref="RenderSettings.Rain"/> asks: up to <see cref="MostDrops"/> streaks in one batch
/// of lines. The drops sit on a lattice fixed to the world and repeated every <see cref="Box"/> units, so a plane
/// flies through them, and they fall and drift with the wind; nothing is stored per frame.
/// </summary>
internal sealed class RainRenderer
{
    public const int MostDrops = 900;

    /// <summary>Side of the box of rain kept round the eye.</summary>
    private const float Box = 140f;
    private const float FallSpeed = 55f;
    private static readonly Vector3 Fall = new(6f, -FallSpeed, 3f);

    /// <summary>Seconds of fall one streak shows.</summary>
    private const float StreakSeconds = 0.045f;

    private static readonly EngineColor Streak = new(0.78f, 0.82f, 0.88f, 0.42f);

    private readonly Vector3[] drops = new Vector3[MostDrops];

    public RainRenderer()
    {
        var random = new Random(1944);
        for (int i = 0; i < drops.Length; i++)
            drops[i] = new Vector3((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble()) * Box;
    }

    /// <summary>Draws inside the 3D pass with alpha blending, after everything else see-through.</summary>
    public void Draw(RenderSettings render, in View view, float seconds)
    {
        int count = (int)(Math.Clamp(render.Rain, 0f, 1f) * MostDrops);
        if (count == 0) return;
        var colour = LitShader.ToRaylib(Fog.Apply(Streak, render, Vector3.Zero, new Vector3(0, 0, Box * 0.25f), false));
        var fallen = Fall * seconds;
        var streak = Fall * StreakSeconds;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Lines);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var eye = view.Position;
        for (int i = 0; i < count; i++)
        {
            var p = eye + Wrap(drops[i] + fallen - eye);
            if (p.Y < render.SeaLevel || Vector3.Dot(p - eye, view.Forward) < 0f) continue;
            var a = GlSpace.Point(p);
            var b = GlSpace.Point(p + streak);
            Rlgl.Vertex3f(a.X, a.Y, a.Z);
            Rlgl.Vertex3f(b.X, b.Y, b.Z);
        }
        Rlgl.End();
        Raylib.EndBlendMode();
    }

    /// <summary>Each component brought into −Box/2 .. Box/2.</summary>
    private static Vector3 Wrap(Vector3 v) => new(Wrap(v.X), Wrap(v.Y), Wrap(v.Z));

    private static float Wrap(float x) => x - Box * MathF.Floor(x / Box + 0.5f);
}
