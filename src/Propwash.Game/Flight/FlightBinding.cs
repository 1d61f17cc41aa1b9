using Propwash.Engine.Input;

namespace Propwash.Game.Flight;

/// <summary>One desktop binding as the game ships it: the keys and pad buttons that trigger an action, and how the
/// help names them (the player's own choices lie over these, in <see cref="BindingMap"/>).</summary>
public sealed record FlightBinding(FlightAction Action, Key[] Keys, GamepadButton[] Buttons, string KeysText, string PadText, string Meaning);
