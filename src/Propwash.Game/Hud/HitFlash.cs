using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Combat;
using Propwash.Game.Interface;

namespace Propwash.Game.Hud;

/// <summary>Which edge of the window a hit is shown on: ahead is the top, behind the bottom.</summary>
public enum HitSide { Ahead, Right, Behind, Left }

/// <summary>
/// A red glow along the window's edge on the side a hit came from, fading over <see cref="seconds"/>: it hears
/// the same "ApplyDamage" as the plane's hit points and takes the side from where the shooter is, as seen from the
/// view. A hit from nowhere known (no shooter) glows on every edge.
/// </summary>
public sealed class HitFlash : Component, IApplyDamage
{
    public Texture? glowTexture;
    public float seconds = 0.7f;

    /// <summary>Multiplies the glow's depth, written for a 1080-line window.</summary>
    public float pixelScale = 1;
    public Camera? viewCamera;

    private HitSide side;
    private bool everySide;
    private double shownAt = double.NegativeInfinity;
    private UIController? uiController;

    /// <summary>The side the last hit came from (meaningless while it glowed on every side).</summary>
    public HitSide Side => side;

    protected override void OnFirstRun() => uiController = Scene.FindFirst<UIController>();

    protected override void OnFrame() => viewCamera = ViewCamera.Follow(Scene, viewCamera);

    public void ApplyDamage(DamagePackage package)
    {
        if (package.damage <= 0) return;
        shownAt = Time.RealTime;
        everySide = !package.owner.Exists() || package.owner == SceneObject;
        if (!everySide) side = SideOf(package.owner!.Transform.Position);
    }

    /// <summary>The side of the view facing <paramref name="source"/>, judged on the view's level plane.</summary>
    public HitSide SideOf(Vector3 source)
    {
        var view = viewCamera.Exists() ? viewCamera!.Transform : Transform;
        var local = view.InverseTransformDirection(source - Transform.Position);
        if (MathF.Abs(local.X) > MathF.Abs(local.Z)) return local.X > 0 ? HitSide.Right : HitSide.Left;
        return local.Z >= 0 ? HitSide.Ahead : HitSide.Behind;
    }

    protected override void OnGui()
    {
        float age = (float)(Time.RealTime - shownAt);
        if (glowTexture is null || age >= seconds || HudFlags.Paused(uiController)) return;
        Gui.Color = Color.White.WithAlpha(1 - age / seconds);
        if (everySide)
        {
            for (int i = 0; i < 4; i++) Glow((HitSide)i);
        }
        else Glow(side);
    }

    /// <summary>The glow image runs from its top (strong) to its bottom (clear); it is turned to face inward from each edge.</summary>
    private void Glow(HitSide edge)
    {
        float w = Gui.ScreenWidth, h = Gui.ScreenHeight, depth = 150 * pixelScale;
        var t = glowTexture!;
        switch (edge)
        {
            case HitSide.Ahead:
                Gui.DrawTexture(new Rect(0, 0, w, depth), t);
                break;
            case HitSide.Behind:
                Gui.DrawTextureWithTexCoords(new Rect(0, h - depth, w, depth), t, new Rect(0, 1, 1, -1));
                break;
            case HitSide.Left:
            case HitSide.Right:
                // A strip as long as the window is tall, turned a quarter about its own centre onto the edge.
                var centre = new Vector2(edge == HitSide.Left ? depth / 2 : w - depth / 2, h / 2);
                Gui.PushMatrix();
                Gui.RotateAroundPivot(edge == HitSide.Left ? -90 : 90, centre);
                Gui.DrawTexture(new Rect(centre.X - h / 2, centre.Y - depth / 2, h, depth), t);
                Gui.PopMatrix();
                break;
        }
    }
}
