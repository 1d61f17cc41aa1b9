using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Engine.Ui;
using Propwash.Game.Flight;

namespace Propwash.Game.Interface;

/// <summary>
/// The KEYS &amp; BUTTONS page at work: a press on an action's key or pad cell waits for the next key or pad button,
/// which the page's <see cref="BindingMap"/> takes or refuses (the message line says which and why). Escape or the
/// pad's B cancels the wait (through <see cref="UIController.Back"/>). The press that opened the wait is never taken
/// for the answer.
/// </summary>
public sealed class RebindCapture : Component
{
    public const string Prompt = "Click a key or button cell, then press the new key or pad button.";

    /// <summary>Each action's key and pad cell captions, in <see cref="FlightBindings.All"/> order (null for fixed ones).</summary>
    public readonly List<(FlightAction Action, TextLabel Key, TextLabel Pad)> rows = new();
    public TextLabel? message;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    private FlightAction? waitingFor;
    private bool forPad;
    private bool fresh;

    public bool IsWaiting => waitingFor is not null;

    public BindingMap Map => ControlSettings.For(Runtime).Bindings;

    public void WaitForKey(FlightAction action) => Wait(action, pad: false);

    public void WaitForButton(FlightAction action) => Wait(action, pad: true);

    public void Cancel()
    {
        waitingFor = null;
        Say(Prompt);
        Refresh();
    }

    public void ResetAll()
    {
        waitingFor = null;
        Map.Reset();
        Say("Every action is back on its first keys and buttons.");
        Refresh();
    }

    /// <summary>Writes every cell from the map; a cell waiting for its answer reads "press…".</summary>
    public void Refresh()
    {
        foreach (var (action, key, pad) in rows)
        {
            key.Text = waitingFor == action && !forPad ? "press a key…" : Map.KeysText(action);
            pad.Text = waitingFor == action && forPad ? "press a button…" : Dash(Map.PadText(action));
        }
    }

    protected override void OnActivate()
    {
        waitingFor = null;
        Say(Prompt);
        Refresh();
    }

    protected override void OnFrame()
    {
        if (waitingFor is not { } action) return;
        if (fresh)
        {
            fresh = false;
            return;
        }
        string? refused = null;
        bool answered = false;
        if (!forPad)
        {
            foreach (var k in AllKeys)
            {
                if (k == Key.None || k == Key.Escape || !Input.WasKeyPressed(k)) continue;
                refused = Map.Rebind(action, k);
                answered = true;
                break;
            }
        }
        else if (Input.GamepadConnected)
        {
            foreach (var b in AllButtons)
            {
                if (b == GamepadButton.East || !Input.WasButtonPressed(b)) continue;
                refused = Map.Rebind(action, b);
                answered = true;
                break;
            }
        }
        if (!answered) return;
        if (refused is null)
        {
            waitingFor = null;
            Say($"\"{FlightBindings.For(action).Meaning}\" is now on {(forPad ? Map.PadText(action) : Map.KeysText(action))}.");
        }
        else
        {
            Say(refused);
        }
        Refresh();
    }

    private void Wait(FlightAction action, bool pad)
    {
        waitingFor = action;
        forPad = pad;
        fresh = true;
        Say(pad ? $"Press the pad button for \"{FlightBindings.For(action).Meaning}\" (B cancels)."
                : $"Press the key for \"{FlightBindings.For(action).Meaning}\" (Esc cancels).");
        Refresh();
    }

    private void Say(string text)
    {
        if (message.Exists()) message!.Text = text;
    }

    private static string Dash(string text) => text.Length > 0 ? text : "-";
}
