using System.Numerics;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// The frame's interface is recorded as <see cref="GuiRuns"/> and drawn at the end, group by group. Flat colour is
/// drawn by a shader that reads no texture: a software GL would fetch a texel for every pixel of it.
/// </summary>
internal static partial class GuiPainter
{
    /// <summary>The texture key of flat-colour runs.</summary>
    private const uint Flat = 0;

    private const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private static readonly GuiRuns Runs = new();
    private static Shader flatShader;

    /// <summary>Draws every group in order and empties the runs.</summary>
    private static void DrawRuns()
    {
        uint white = Rlgl.GetTextureIdDefault();
        for (int g = 0; g < Runs.GroupCount; g++)
        {
            bool flat = Runs.GroupTexture(g) == Flat;
            if (flat) Raylib.BeginShaderMode(flatShader);
            for (int run = Runs.FirstRun(g); run >= 0; run = Runs.NextRun(run))
            {
                var positions = Runs.Positions(run);
                var texCoords = Runs.TexCoords(run);
                var color = Runs.RunColor(run);
                Rlgl.CheckRenderBatchLimit(positions.Length);
                Rlgl.SetTexture(flat ? white : Runs.GroupTexture(g));
                Rlgl.Begin((int)DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                for (int v = 0; v < positions.Length; v++)
                {
                    Rlgl.TexCoord2f(texCoords[v].X, texCoords[v].Y);
                    Rlgl.Vertex2f(positions[v].X, positions[v].Y);
                }
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
            if (flat) Raylib.EndShaderMode();
        }
        Runs.Clear();
    }
}
