/*
 * Keeps the gallery's widgets current: CountClick rewrites its label at once, while each late
 * frame copies the slider to the bar and rewrites the axes text when the axes have changed.
 */
using System.Globalization;
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Ui;

namespace Propwash.Game.Content.Playground;

/// <summary>The gallery's live readouts: the click count, the health bar following the volume slider, the joystick's axes.</summary>
public sealed class UiGalleryStatus : Component
{
    public TextLabel? clicksLabel;
    public TextLabel? axesLabel;
    public Image? healthBar;
    public Slider? volume;
    public VirtualJoystick? joystick;
    private int clicks;
    /// <summary>
    /// NaN equals nothing, so the first comparison in OnLateFrame finds a difference and the label
    /// gets its text even with the axes at rest.
    /// </summary>
    private Vector2 shownAxes = new(float.NaN);

    public void CountClick()
    {
        clicks++;
        if (clicksLabel.Exists()) clicksLabel!.Text = clicks == 1 ? "1 click" : clicks.ToString(CultureInfo.InvariantCulture) + " clicks";
    }

    protected override void OnLateFrame()
    {
        if (healthBar.Exists() && volume.Exists()) healthBar!.FillAmount = volume!.NormalizedValue;
        var axes = new Vector2(Input.GetAxis(Engine.Input.InputState.Horizontal), Input.GetAxis(Engine.Input.InputState.Vertical));
        if (axesLabel.Exists() && axes != shownAxes)
        {
            shownAxes = axes;
            string drag = joystick.Exists() && joystick!.IsDragging ? "stick" : "keys";
            // The third format section pads zero with a space, making " 0.00" as wide as "+0.50".
            axesLabel!.Text = string.Create(CultureInfo.InvariantCulture, $"H {axes.X:+0.00;-0.00; 0.00}\nV {axes.Y:+0.00;-0.00; 0.00}\n{drag}");
        }
    }
}
