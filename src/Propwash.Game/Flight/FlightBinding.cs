using Propwash.Engine.Input;

namespace Propwash.Game.Flight;

/// <summary>One desktop binding: the keys and pad buttons that trigger an action, and how the help names them.</summary>
public sealed record FlightBinding(FlightAction Action, Key[] Keys, GamepadButton[] Buttons, string KeysText, string PadText, string Meaning)
{
    /// <summary>Whether any of the binding's keys or pad buttons is held this frame.</summary>
    public bool IsHeld(InputState input)
    {
        foreach (var k in Keys) if (input.IsKeyDown(k)) return true;
        if (!input.GamepadConnected) return false;
        foreach (var b in Buttons) if (input.IsButtonDown(b)) return true;
        return false;
    }
}
