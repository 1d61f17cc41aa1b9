using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Combat;

namespace Propwash.Game.Hud;

/// <summary>
/// Above the ammunition count in the lower right: the selected weapon's icon and name, and while it reloads a bar
/// filling toward ready.
/// </summary>
public sealed class WeaponReadout : Component
{
    /// <summary>How far the readout's plate reaches in from the right edge and up from the bottom (1080 lines, before
    /// <see cref="offset"/>); the ammunition count's plate below it lies within the same reach.</summary>
    public static readonly Vector2 Reach = new(242, 166);

    public GuiStyle? nameStyle;

    /// <summary>Multiplies the readout's place and size, written for a 1080-line window.</summary>
    public float pixelScale = 1;
    /// <summary>Moves the readout with the overlay's ammunition count, which it sits on, pixels.</summary>
    public Vector2 offset;
    public Color barColor = new(1f, 0.85f, 0.3f, 0.9f);
    public Color plateColor = new(0.03f, 0.05f, 0.07f, 0.5f);
    private WeaponController? weapons;
    private WeaponLauncher? named;
    private string name = "";

    protected override void OnFirstRun()
    {
        weapons = GetComponent<WeaponController>();
    }

    protected override void OnGui()
    {
        // Shown while paused too, as the overlay's count below it is.
        if (!weapons.Exists()) return;
        var launcher = weapons!.GetCurrentWeapon();
        if (launcher is null) return;
        if (launcher != named)
        {
            named = launcher;
            name = launcher.SceneObject.Name.ToUpperInvariant();
        }
        float k = pixelScale, w = Gui.ScreenWidth + offset.X, h = Gui.ScreenHeight + offset.Y;
        // The count's own plate (the overlay's) lies right below this one.
        var plate = new Rect(w - Reach.X * k, h - Reach.Y * k, 224 * k, 40 * k);
        Gui.DrawRect(plate, plateColor);
        if (launcher.icon is { } icon)
        {
            float iw = 48 * k, ih = iw * icon.Height / icon.Width;
            Gui.DrawTexture(new Rect(plate.X + 10 * k, h - 158 * k + (28 * k - ih) / 2, iw, ih), icon);
        }
        Gui.Label(new Rect(w - 230 * k, h - 158 * k, 200 * k, 28 * k), name, nameStyle);
        if (launcher.isReloading)
        {
            var bar = new Rect(w - 230 * k, h - 92 * k, 200 * k, 5 * k);
            Gui.DrawRect(bar, new Color(0, 0, 0, 0.5f));
            Gui.DrawRect(bar with { Width = bar.Width * Math.Clamp(1 - launcher.reloadRemaining, 0, 1) }, barColor);
        }
    }
}
