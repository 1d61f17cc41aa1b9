using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Game.Flight;

namespace Propwash.Game.Interface;

/// <summary>
/// The key hint in the corner of a control panel button: the action's key as the player has bound it, or its pad
/// button once the gamepad is the device in use (<see cref="ControlSettings.PadInUse"/>), back to the key after the
/// next key press or mouse move. An action with no pad button shows nothing while the pad is in use.
/// </summary>
public sealed class BindingPrompt : Component
{
    public FlightAction action;

    private TextLabel? label;
    private ControlSettings? settings;

    protected override void OnFirstRun()
    {
        label = GetComponent<TextLabel>();
        settings = ControlSettings.For(Runtime);
    }

    protected override void OnLateFrame()
    {
        if (!label.Exists()) return;
        var map = settings!.Bindings;
        string text = settings.PadInUse ? map.PadText(action) : map.KeysText(action);
        if (!ReferenceEquals(text, label!.Text)) label.Text = text;
    }
}
