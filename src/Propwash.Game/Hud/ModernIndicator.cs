using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Interface;

namespace Propwash.Game.Hud;

/// <summary>
/// The green head-up display of the cockpit view, instead of the plain indicator: the cockpit crosshair and the
/// markers, an artificial horizon and an altitude tape that both roll with the aircraft about the screen centre,
/// and the speed in whole units per second, which stays level (with a dark shadow, so it reads over cloud). Outside the cockpit, or while paused, it draws
/// nothing.
/// </summary>
public class ModernIndicator : Indicator
{
    public Texture? horizonTexture;

    /// <summary>One repeat of the tape; five fill its 400 lines and it scrolls one repeat per 100 units of height.</summary>
    public Texture? altitudeTapeTexture;

    /// <summary>Multiplies the display's own sizes (the tape's 400 lines, the speed label's place), which are
    /// written for a 1080-line window; 1 keeps them as written.</summary>
    public float pixelScale = 1;

    /// <summary>Style of the speed readout; the skin's label style when not set.</summary>
    public GuiStyle? speedStyle;

    private UIController? uiController;

    protected override void OnFirstRun()
    {
        if (show) uiController = Scene.FindFirst<UIController>();
    }

    protected override void OnGui()
    {
        if (!show) return;
        Gui.Color = Color.Green;
        if (viewMode != IndicatorViewMode.Cockpit || HudFlags.Paused(uiController)) return;
        if (crosshairCockpit is not null) DrawCentreCrosshair(crosshairCockpit, crosshairThirdOffset);
        DrawNavEnemy();

        int w = Gui.ScreenWidth, h = Gui.ScreenHeight;
        var centre = new Vector2(w / 2, h / 2);
        float k = pixelScale;
        Gui.PushMatrix();
        Gui.RotateAroundPivot(Transform.EulerAngles.Z, centre);
        if (horizonTexture is not null)
            Gui.DrawTexture(new Vector2(w / 2 - horizonTexture.Width / 2, h / 2 - horizonTexture.Height / 2), horizonTexture);
        if (altitudeTapeTexture is not null)
            Gui.DrawTextureWithTexCoords(new Rect(w / 2 - altitudeTapeTexture.Width / 2, h / 2 - 200 * k, altitudeTapeTexture.Width, 400 * k),
                altitudeTapeTexture, new Rect(1, Transform.Position.Y * 0.01f, 1, 5));
        Gui.PopMatrix();

        var style = speedStyle ?? Gui.Skin.Label;
        style.Alignment = TextAnchor.UpperLeft;
        HudText.Shadowed(Gui, new Rect(w / 2 - 170 * k, h / 2 - 150 * k, 400 * k, 30 * k), NumberText.Of((int)MathF.Round(Speed())), style, k);
    }

    /// <summary>The flight model's body speed, units per second; 0 without one.</summary>
    private float Speed()
    {
        if (!flightSystem.Exists()) return 0;
        var body = flightSystem!.GetComponent<RigidBody>();
        return body.Exists() ? body!.Velocity.Length() : 0;
    }
}
