using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Interface;

namespace Propwash.Game.Tests.Hud;

/// <summary>
/// A bare scene for HUD drawing: a mission interface, a main camera at the origin looking north (+z) and a plane
/// root there facing the same way with a disabled cockpit camera as its child. Tests add the components they need
/// to <see cref="Plane"/> and read what the last repaint pass recorded.
/// </summary>
internal sealed class HudWorld : IDisposable
{
    public static readonly Texture Small = Solid("Small", 4, 4);

    public readonly TestWorld World = new();
    public UIController Ui = null!;
    public SceneObject Plane = null!;
    public Camera MainCamera = null!;
    public Camera Cockpit = null!;

    public HudWorld(int width = 1280, int height = 720, Action<SceneObject>? equip = null)
    {
        World.Runner.ScreenWidth = width;
        World.Runner.ScreenHeight = height;
        World.Load(scene =>
        {
            Ui = scene.CreateObject("UI").AddComponent<UIController>();
            MainCamera = scene.CreateObject("Main Camera").AddComponent<Camera>();
            Plane = scene.CreateObject("Plane", null, "Player");
            Cockpit = scene.CreateObject("Cockpit", Plane).AddComponent<Camera>(c => { c.Enabled = false; c.Depth = 1; });
            equip?.Invoke(Plane);
        });
    }

    public Scene Scene => World.Scene;

    public static Texture Solid(string name, int width, int height) =>
        new(name, width, height, Enumerable.Repeat(Color.White, width * height).ToArray());

    public SceneObject Enemy(Vector3 at, string tag = "Enemy")
    {
        var o = Scene.CreateObject("Enemy", null, tag);
        o.Transform.Position = at;
        return o;
    }

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>The images the last repaint drew with <paramref name="texture"/>.</summary>
    public GuiCommand[] Drawn(Texture texture) =>
        World.Runtime.Gui.DrawList.Commands.ToArray().Where(c => c.Kind == GuiCommandKind.Image && c.Texture == texture).ToArray();

    public GuiCommand[] Texts(string text) =>
        World.Runtime.Gui.DrawList.Commands.ToArray().Where(c => c.Kind == GuiCommandKind.Text && c.Text == text).ToArray();

    /// <summary>A command's rectangle's centre on the screen, through its matrix.</summary>
    public static Vector2 ScreenCentre(in GuiCommand c) => Vector2.Transform(c.Rect.Center, c.Matrix);

    /// <summary>The turn of a command's matrix, degrees clockwise on screen.</summary>
    public static float Turn(in GuiCommand c) => MathF.Atan2(c.Matrix.M12, c.Matrix.M11) * 180f / MathF.PI;

    public void Dispose() => World.Dispose();
}
