using Propwash.Engine.Core;

namespace Propwash.Game.Flight;

/// <summary>
/// Shows the on-screen stick (<see cref="stick"/>) only while the player's plane flies the joystick scheme, and
/// hides it while no player plane is alive. The stick's axes are read whether it shows or not.
/// </summary>
public sealed class SchemeJoystick : Component
{
    public SceneObject? stick;

    protected override void OnLateFrame()
    {
        if (!stick.Exists()) return;
        var controller = Scene.FindFirst<PlayerController>();
        bool show = controller.Exists() && ControlSchemeChoice.Of(controller!) == ControlScheme.Joystick;
        if (stick!.ActiveSelf != show) stick.SetActive(show);
    }
}
