using System.Runtime.CompilerServices;
using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Engine.Storage;
using Propwash.Game.Missions;

namespace Propwash.Game.Flight;

/// <summary>
/// The desktop's control and comfort settings, one model with its defaults and ranges: sensitivity and inverted
/// pitch per device, the stick's dead zone, hold or toggle fire, rumble, screen shake, the HUD's size and a
/// colour-blind-safe palette, and the key and pad button of
/// every flight action (<see cref="Bindings"/>). They live in their own
/// file, "settings.json" in the data folder, written through the same crash-safe store as progress, so a damaged
/// settings file is set aside and brings back the defaults without touching "preferences.json". Stored values
/// out of range are read as the nearest allowed value. One model per runtime (<see cref="For"/>).
/// </summary>
public sealed class ControlSettings
{
    public const string FileName = "settings.json";
    public const float MinSensitivity = 0.5f;
    public const float MaxSensitivity = 2f;
    public const float DefaultDeadZone = 0.15f;
    public const float MaxDeadZone = 0.5f;

    private static readonly ConditionalWeakTable<Runtime, ControlSettings> Loaded = new();
    private static readonly string[] SensitivityKeys = Keys("Sensitivity");
    private static readonly string[] InvertKeys = Keys("InvertPitch");
    private const string DeadZoneKey = "StickDeadZone";
    private const string RumbleKey = "Rumble";
    private const string ToggleFireKey = "ToggleFire";
    private const string ShakeKey = "ScreenShake";
    private const string InterfaceScaleKey = "HudScale";
    private const string ColourSafeKey = "ColourSafePalette";
    public const float MinInterfaceScale = 0.75f;
    public const float MaxInterfaceScale = 1.5f;

    private readonly Preferences store;

    public ControlSettings(Preferences store)
    {
        this.store = store;
        Bindings = new BindingMap(store);
    }

    /// <summary>The keys and pad buttons of the flight actions, as the player has bound them.</summary>
    public BindingMap Bindings { get; }

    /// <summary>The runtime's settings, loaded from its data folder on first use (in memory without one). A copy that
    /// may not save its progress saves no settings either.</summary>
    public static ControlSettings For(Runtime runtime) =>
        Loaded.GetValue(runtime, static r => new ControlSettings(new Preferences(r.DataFolder, r.Log, r.Store.SaveProblem, FileName)));

    /// <summary>Why settings are not being saved, or null.</summary>
    public string? SaveProblem => store.SaveProblem;

    /// <summary>A device's gain on its steering, 0.5..2 (1 as the game is tuned).</summary>
    public float Sensitivity(InputDevice device) =>
        Math.Clamp(store.GetFloat(SensitivityKeys[(int)device], 1f), MinSensitivity, MaxSensitivity);

    public void SetSensitivity(InputDevice device, float value) =>
        store.SetFloat(SensitivityKeys[(int)device], Math.Clamp(value, MinSensitivity, MaxSensitivity));

    /// <summary>Pitch reversed for this device, on top of the mission's INVERT CONTROLS.</summary>
    public bool InvertPitch(InputDevice device) => store.GetInt(InvertKeys[(int)device]) == SavedKeys.On;

    public void SetInvertPitch(InputDevice device, bool on) => store.SetInt(InvertKeys[(int)device], on ? SavedKeys.On : 0);

    /// <summary>Share of the gamepad stick's travel that reads as centred, 0..0.5.</summary>
    public float StickDeadZone
    {
        get => Math.Clamp(store.GetFloat(DeadZoneKey, DefaultDeadZone), 0f, MaxDeadZone);
        set => store.SetFloat(DeadZoneKey, Math.Clamp(value, 0f, MaxDeadZone));
    }

    /// <summary>The gamepad rumbles on hits taken, kills and a crash; on unless switched off.</summary>
    public bool Rumble
    {
        get => store.GetInt(RumbleKey) != SavedKeys.ChosenOff;
        set => store.SetInt(RumbleKey, value ? SavedKeys.On : SavedKeys.ChosenOff);
    }

    /// <summary>One press of fire starts firing and the next stops it, instead of firing while held.</summary>
    public bool ToggleFire
    {
        get => store.GetInt(ToggleFireKey) == SavedKeys.On;
        set => store.SetInt(ToggleFireKey, value ? SavedKeys.On : 0);
    }

    /// <summary>Screen shake and the cockpit camera's sway; on unless switched off.</summary>
    public bool ScreenShake
    {
        get => store.GetInt(ShakeKey) != SavedKeys.ChosenOff;
        set => store.SetInt(ShakeKey, value ? SavedKeys.On : SavedKeys.ChosenOff);
    }

    /// <summary>Size of the whole interface (the HUD, the control panel, the screens) against its size for the window,
    /// 0.75..1.5. Kept under its first name, "HudScale", from when it sized the HUD alone.</summary>
    public float InterfaceScale
    {
        get => Math.Clamp(store.GetFloat(InterfaceScaleKey, 1f), MinInterfaceScale, MaxInterfaceScale);
        set => store.SetFloat(InterfaceScaleKey, Math.Clamp(value, MinInterfaceScale, MaxInterfaceScale));
    }

    /// <summary>Markers, radar blips and health in colours told apart with any colour vision, enemies also by shape.</summary>
    public bool ColourSafe
    {
        get => store.GetInt(ColourSafeKey) == SavedKeys.On;
        set => store.SetInt(ColourSafeKey, value ? SavedKeys.On : 0);
    }

    /// <summary>Whether the gamepad is the device in use, so prompts name its buttons: set by a pad button or the
    /// stick off its centre, cleared by a key press or a mouse move. Not stored.</summary>
    public bool PadInUse { get; private set; }

    private System.Numerics.Vector2 lastMouse;
    private bool mouseSeen;

    /// <summary>Follows which device the player last touched; called once a frame by the mission's bindings.</summary>
    public void NoticeDevice(InputState input)
    {
        bool mouseMoved = mouseSeen && input.MousePosition != lastMouse || input.MousePressed;
        lastMouse = input.MousePosition;
        mouseSeen = true;
        if (mouseMoved) { PadInUse = false; return; }
        foreach (var k in AllKeys) if (input.WasKeyPressed(k)) { PadInUse = false; return; }
        if (!input.GamepadConnected) return;
        foreach (var b in AllButtons) if (input.WasButtonPressed(b)) { PadInUse = true; return; }
        float zone = MathF.Max(StickDeadZone, 0.3f);
        if (MathF.Abs(input.GetGamepadAxis(GamepadAxis.LeftX)) > zone || MathF.Abs(input.GetGamepadAxis(GamepadAxis.LeftY)) > zone
            || input.GetGamepadAxis(GamepadAxis.RightTrigger) > FlightBindings.TriggerThreshold) PadInUse = true;
    }

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    /// <summary>A stick reading with its centre <paramref name="zone"/> cut out and the rest stretched back to full travel.</summary>
    public static float ApplyDeadZone(float value, float zone)
    {
        float size = MathF.Abs(value);
        if (size <= zone || zone >= 1f) return 0f;
        return MathF.Sign(value) * MathF.Min((size - zone) / (1f - zone), 1f);
    }

    /// <summary>What is driving the joystick axes this frame: a steering key, else the gamepad stick off its
    /// centre, else the on-screen stick under the mouse.</summary>
    public InputDevice JoystickDevice(InputState input)
    {
        foreach (var k in SteeringKeys) if (input.IsKeyDown(k)) return InputDevice.Keys;
        if (input.GamepadConnected)
        {
            float zone = StickDeadZone;
            if (MathF.Abs(input.GetGamepadAxis(GamepadAxis.LeftX)) > zone || MathF.Abs(input.GetGamepadAxis(GamepadAxis.LeftY)) > zone)
                return InputDevice.Stick;
        }
        return InputDevice.Mouse;
    }

    /// <summary>The keys that move the joystick axes.</summary>
    public static readonly Key[] SteeringKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right];

    private static string[] Keys(string what)
    {
        var devices = Enum.GetValues<InputDevice>();
        var keys = new string[devices.Length];
        foreach (var d in devices) keys[(int)d] = d + what;
        return keys;
    }
}
