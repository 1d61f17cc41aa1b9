using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// The plain batch as the see-through pass uses it for billboards and ribbons: one shader and one blend mode for
/// covering and added light alike (<see cref="Shaders.BlendFragment"/>), so a run of them between two meshes goes to
/// the GL as one draw; a draw of its own for each would cost the software GL as much as a few hundred triangles.
/// </summary>
internal sealed class SeeThroughBatch : IDisposable
{
    private readonly Shader shader = Raylib.LoadShaderFromMemory(Shaders.BlendVertex, Shaders.BlendFragment);

    public bool IsValid => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>Draws what the batch holds: before a mesh, which is drawn at once, and at the end of the pass.</summary>
    public static void Flush() => Rlgl.DrawRenderBatchActive();

    /// <summary>Back to the blend mode of the batch after a mesh drew in its own.</summary>
    public static void Resume() => Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
    }

    /// <summary>Whether the corners given next add light (or cover what is behind them).</summary>
    public static void Adds(bool additive) => Rlgl.Normal3f(additive ? 1f : 0f, 0f, 0f);

    public void Dispose() => Raylib.UnloadShader(shader);
}
