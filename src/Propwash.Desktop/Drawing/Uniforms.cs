using System.Numerics;
using Propwash.Engine.Rendering;
using Raylib_cs;
using EngineColor = Propwash.Engine.Rendering.Color;

namespace Propwash.Desktop.Drawing;

/// <summary>One shader's uniforms by location: engine colours go in as RGB, the sun as a unit direction in the OpenGL world.</summary>
internal readonly struct Uniforms(Shader shader)
{
    public int Find(string name) => Raylib.GetShaderLocation(shader, name);

    public void Set(int location, float value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector2 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, EngineColor rgb) => Set(location, new Vector3(rgb.R, rgb.G, rgb.B));

    public void SetSun(int location, RenderSettings render) => Set(location, Vector3.Normalize(GlSpace.Direction(render.SunDirection)));
}
