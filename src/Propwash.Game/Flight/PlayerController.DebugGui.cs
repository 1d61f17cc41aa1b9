using Propwash.Engine.Core;
using Propwash.Engine.Gui;

namespace Propwash.Game.Flight;

public sealed partial class PlayerController
{
    protected override void OnGui()
    {
        if (!showDebugGui) return;
        if (GuiButton(new Rect(20, 150, 200, 40), useGyroscope ? "Gyroscope True" : "Gyroscope False"))
            useGyroscope = !useGyroscope;
        if (GuiButton(new Rect(20, 200, 200, 40), "Change View") && flightView.Exists())
            flightView!.SwitchCameras();
        if (GuiButton(new Rect(20, 250, 200, 40), "Change Weapons"))
            ChangeWeapons();
        if (GuiButton(new Rect(20, 300, 200, 40), simpleControl ? "Simple Control True" : "Simple Control False") && flightSystem.Exists())
            simpleControl = !simpleControl;
    }

    private bool GuiButton(Rect rect, string label) => Gui.Button(rect, label);
}
