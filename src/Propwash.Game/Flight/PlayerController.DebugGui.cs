/*
 * Draws the mouse-aim circle and, while showDebugGui is set, a column of buttons whose clicks flip
 * control flags or switch camera and weapon.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Gui;

namespace Propwash.Game.Flight;

public sealed partial class PlayerController
{
    protected override void OnGui()
    {
        // Stays ahead of the debug check, so the circle does not depend on showDebugGui.
        DrawAimCircle();
        if (!showDebugGui) return;
        if (skin is not null) Gui.Skin = skin;
        if (Gui.Button(new Rect(20, 150, 200, 40), useGyroscope ? "Gyroscope True" : "Gyroscope False"))
            useGyroscope = !useGyroscope;
        // Button is evaluated first, so it is drawn even without a flight view; a click then does
        // nothing.
        if (Gui.Button(new Rect(20, 200, 200, 40), "Change View") && flightView.Exists())
            flightView!.SwitchCameras();
        if (Gui.Button(new Rect(20, 250, 200, 40), "Change Weapons"))
            ChangeWeapons();
        if (Gui.Button(new Rect(20, 300, 200, 40), simpleControl ? "Simple Control True" : "Simple Control False") && flightSystem.Exists())
            simpleControl = !simpleControl;
    }
}
