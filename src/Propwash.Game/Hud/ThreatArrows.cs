using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Combat;
using Propwash.Game.Interface;

namespace Propwash.Game.Hud;

/// <summary>
/// Where the enemies are when the markers cannot say: an arrow at the window's edge toward each enemy outside the
/// view (within <see cref="farRange"/>), and a small caret over each one in view beyond the markers' range.
/// </summary>
public sealed class ThreatArrows : Component
{
    public string tag = GameTags.Enemy;
    public Texture? arrowTexture;
    public Texture? caretTexture;

    /// <summary>Enemies nearer than this and in view already carry the indicator's marker.</summary>
    public float markerRange = 800;
    public float farRange = 12000;

    /// <summary>Distance of the arrows' centres from the window's edge, pixels.</summary>
    public float margin = 40;
    public float alpha = 0.85f;
    public Camera? viewCamera;
    private UIController? uiController;

    protected override void OnFirstRun() => uiController = Scene.FindFirst<UIController>();

    protected override void OnFrame() => viewCamera = ViewCamera.Follow(Scene, viewCamera);

    protected override void OnGui()
    {
        if (!viewCamera.Exists() || HudFlags.Paused(uiController)) return;
        Gui.Color = Color.White.WithAlpha(alpha);
        var camera = viewCamera!.Transform;
        var inverse = Quaternion.Inverse(camera.Rotation);
        var origin = camera.Position;
        var self = Transform.Position;
        var tagged = TagScan.Tagged(Scene, tag);
        for (int i = 0; i < tagged.Count; i++)
        {
            var p = tagged[i].Transform.Position;
            float distance = Vector3.Distance(self, p);
            if (distance > farRange) continue;
            var local = Vector3.Transform(p - origin, inverse);
            var s = viewCamera.WorldToScreenPoint(p);
            bool onScreen = local.Z > 0 && s.X >= 0 && s.X <= Gui.ScreenWidth && s.Y >= 0 && s.Y <= Gui.ScreenHeight;
            if (onScreen)
            {
                if (distance >= markerRange && caretTexture is not null) DrawCaret(s);
            }
            else if (arrowTexture is not null) DrawArrow(new Vector2(local.X, -local.Y));
        }
    }

    private void DrawCaret(Vector3 s)
    {
        var t = caretTexture!;
        var at = ScreenSpace.ToGui(s, Gui.ScreenHeight);
        Gui.DrawTexture(new Vector2(at.X - t.Width / 2f, at.Y - t.Height * 1.6f), t);
    }

    /// <summary>An arrow on the border inset by <see cref="margin"/>, along <paramref name="direction"/> (GUI axes, y down) from the centre.</summary>
    private void DrawArrow(Vector2 direction)
    {
        if (direction.LengthSquared() < 1e-8f) direction = new Vector2(0, 1);
        direction = Vector2.Normalize(direction);
        var centre = new Vector2(Gui.ScreenWidth / 2f, Gui.ScreenHeight / 2f);
        float hx = centre.X - margin, hy = centre.Y - margin;
        float reach = MathF.Min(MathF.Abs(direction.X) > 1e-6f ? hx / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? hy / MathF.Abs(direction.Y) : float.MaxValue);
        var at = centre + direction * reach;
        var t = arrowTexture!;
        Gui.PushMatrix();
        Gui.RotateAroundPivot(MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI), at);
        Gui.DrawTexture(new Vector2(at.X - t.Width / 2f, at.Y - t.Height / 2f), t);
        Gui.PopMatrix();
    }
}
