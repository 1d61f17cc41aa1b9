using Propwash.Engine.Input;
using Propwash.Engine.Storage;

namespace Propwash.Game.Flight;

/// <summary>
/// The keys and pad buttons each flight action answers to now: the defaults of <see cref="FlightBindings.All"/>,
/// with the player's own choices laid over them (one key and one pad button per action, kept in the settings
/// store). A key or button already used by another action, or kept for steering and the screens, is refused with
/// a message that says why; nothing changes then.
/// </summary>
public sealed class BindingMap
{
    /// <summary>Keys the window, the screens, the steering and the tilt emulation read directly.</summary>
    public static readonly Key[] ReservedKeys =
    [
        Key.Escape, Key.Enter, Key.Tab, Key.F11, Key.F12, Key.P,
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.I, Key.J, Key.K, Key.L,
    ];

    /// <summary>Pad buttons the screens read directly: Start pauses, B backs out.</summary>
    public static readonly GamepadButton[] ReservedButtons = [GamepadButton.Start, GamepadButton.East];

    private static readonly int Count = Enum.GetValues<FlightAction>().Length;
    private static readonly string[] KeyKeys = StoreKeys("Key.");
    private static readonly string[] PadKeys = StoreKeys("Pad.");

    private readonly Preferences store;
    private readonly Key[][] keys = new Key[Count][];
    private readonly GamepadButton[][] buttons = new GamepadButton[Count][];
    private readonly string[] keysText = new string[Count];
    private readonly string[] padText = new string[Count];

    public BindingMap(Preferences store)
    {
        this.store = store;
        foreach (var b in FlightBindings.All) Load(b);
    }

    /// <summary>Whether an action can be bound anew (pause stays on P and Start, which the screens read).</summary>
    public static bool CanRebind(FlightAction action) => action != FlightAction.Pause;

    public bool IsHeld(FlightAction action, InputState input)
    {
        foreach (var k in keys[(int)action]) if (input.IsKeyDown(k)) return true;
        if (!input.GamepadConnected) return false;
        foreach (var b in buttons[(int)action]) if (input.IsButtonDown(b)) return true;
        return false;
    }

    public string KeysText(FlightAction action) => keysText[(int)action];

    public string PadText(FlightAction action) => padText[(int)action];

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/> in place of its keys; returns null, or why not.</summary>
    public string? Rebind(FlightAction action, Key key)
    {
        if (!CanRebind(action)) return $"{Meaning(action)} stays on {keysText[(int)action]}.";
        if (Array.IndexOf(ReservedKeys, key) >= 0) return $"{KeyName(key)} is kept for steering and the screens: choose another key.";
        foreach (var b in FlightBindings.All)
            if (b.Action != action && Array.IndexOf(keys[(int)b.Action], key) >= 0)
                return $"{KeyName(key)} is already \"{b.Meaning}\": choose another key, or rebind that first.";
        store.SetInt(KeyKeys[(int)action], (int)key);
        Load(FlightBindings.For(action));
        return null;
    }

    /// <summary>Binds <paramref name="button"/> to <paramref name="action"/> in place of its pad buttons; returns null, or why not.</summary>
    public string? Rebind(FlightAction action, GamepadButton button)
    {
        if (!CanRebind(action)) return $"{Meaning(action)} stays on {padText[(int)action]}.";
        if (Array.IndexOf(ReservedButtons, button) >= 0) return $"{ButtonName(button)} is kept for the screens: choose another button.";
        foreach (var b in FlightBindings.All)
            if (b.Action != action && Array.IndexOf(buttons[(int)b.Action], button) >= 0)
                return $"{ButtonName(button)} is already \"{b.Meaning}\": choose another button, or rebind that first.";
        store.SetInt(PadKeys[(int)action], (int)button);
        Load(FlightBindings.For(action));
        return null;
    }

    /// <summary>Every action back on its default keys and buttons.</summary>
    public void Reset()
    {
        foreach (var b in FlightBindings.All)
        {
            store.SetInt(KeyKeys[(int)b.Action], -1);
            store.SetInt(PadKeys[(int)b.Action], -1);
            Load(b);
        }
    }

    private void Load(FlightBinding b)
    {
        int i = (int)b.Action;
        int key = store.GetInt(KeyKeys[i], -1);
        if (key > (int)Key.None && Enum.IsDefined((Key)key) && CanRebind(b.Action))
        {
            keys[i] = [(Key)key];
            keysText[i] = KeyName((Key)key);
        }
        else
        {
            keys[i] = b.Keys;
            keysText[i] = b.KeysText;
        }
        int pad = store.GetInt(PadKeys[i], -1);
        if (pad >= 0 && Enum.IsDefined((GamepadButton)pad) && CanRebind(b.Action))
        {
            buttons[i] = [(GamepadButton)pad];
            padText[i] = ButtonName((GamepadButton)pad);
        }
        else
        {
            buttons[i] = b.Buttons;
            padText[i] = b.PadText;
        }
    }

    private static string Meaning(FlightAction action) => FlightBindings.For(action).Meaning;

    /// <summary>A key as the player knows it: "Space", "Left Shift", "7", "F3".</summary>
    public static string KeyName(Key key)
    {
        string name = key.ToString();
        if (name.StartsWith("Digit", StringComparison.Ordinal)) return name[5..];
        var text = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }

    /// <summary>A pad button by the face letters most pads print (A below, B right, X left, Y above).</summary>
    public static string ButtonName(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftBumper => "Left bumper",
        GamepadButton.RightBumper => "Right bumper",
        GamepadButton.LeftStick => "Left stick click",
        GamepadButton.RightStick => "Right stick click",
        GamepadButton.DPadUp => "D-pad up",
        GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left",
        GamepadButton.DPadRight => "D-pad right",
        _ => button.ToString(),
    };

    private static string[] StoreKeys(string prefix)
    {
        var names = new string[Count];
        foreach (var a in Enum.GetValues<FlightAction>()) names[(int)a] = prefix + a;
        return names;
    }
}
