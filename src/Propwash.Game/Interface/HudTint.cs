using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Flight;

namespace Propwash.Game.Interface;

/// <summary>Colours its image with <see cref="normal"/>, or with <see cref="colourSafe"/> while the colour-blind-safe
/// palette is on (the health bar and its trail: blue over orange instead of green over red).</summary>
public sealed class HudTint : Component
{
    public Color normal;
    public Color colourSafe;

    private Image? image;
    private ControlSettings? settings;

    protected override void OnFirstRun()
    {
        image = GetComponent<Image>();
        settings = ControlSettings.For(Runtime);
    }

    protected override void OnLateFrame()
    {
        if (image.Exists()) image!.Color = settings!.ColourSafe ? colourSafe : normal;
    }
}
