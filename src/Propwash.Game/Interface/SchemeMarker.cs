using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;

namespace Propwash.Game.Interface;

/// <summary>Colours its scheme button while that scheme is the one in use, so the panel shows how the plane steers.</summary>
public sealed class SchemeMarker : Component
{
    public Flight.ControlScheme scheme;
    public Color chosenColor = new(0.86f, 0.6f, 0.16f, 0.9f);
    public Color otherColor = new(0.2f, 0.4f, 0.64f, 0.78f);

    private UIController? ui;
    private Image? face;

    protected override void OnFirstRun()
    {
        ui = Scene.FindFirst<UIController>();
        face = GetComponent<Image>();
    }

    protected override void OnLateFrame()
    {
        if (ui.Exists() && face.Exists()) face.Color = ui.CurrentScheme == scheme ? chosenColor : otherColor;
    }
}
