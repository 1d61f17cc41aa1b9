using Propwash.Engine.Core;
using Propwash.Game.Flight;

namespace Propwash.Game.Interface;

/// <summary>The CONTROLS page of the settings screen and its KEYS &amp; BUTTONS page: each takes the place of the
/// page it was opened from, and Escape or DONE hands back one page (first cancelling a rebind that waits).</summary>
public sealed partial class UIController
{
    public SceneObject? controlsPanel;
    public SceneObject? bindingsPanel;

    /// <summary>The help's keys and gamepad columns, rewritten from the bindings each time the help opens.</summary>
    public Engine.Ui.TextLabel? helpKeysLabel;
    public Engine.Ui.TextLabel? helpPadLabel;

    public bool IsControlsOpen => controlsPanel.Exists() && controlsPanel.ActiveSelf;

    public bool IsBindingsOpen => bindingsPanel.Exists() && bindingsPanel.ActiveSelf;

    public void OpenControls()
    {
        if (Screen != MissionScreen.Settings) return;
        Click();
        Show(settingsPanel, false);
        Show(controlsPanel, true);
        SelectFirstButton(controlsPanel);
    }

    public void CloseControls()
    {
        if (!IsControlsOpen) return;
        Click();
        Show(controlsPanel, false);
        Show(settingsPanel, true);
        SelectFirstButton(settingsPanel);
    }

    public void OpenBindings()
    {
        if (!IsControlsOpen) return;
        Click();
        Show(controlsPanel, false);
        Show(bindingsPanel, true);
        SelectFirstButton(bindingsPanel);
    }

    public void CloseBindings()
    {
        if (!IsBindingsOpen) return;
        Click();
        Show(bindingsPanel, false);
        Show(controlsPanel, true);
        SelectFirstButton(controlsPanel);
    }

    /// <summary>One step back inside the controls pages; false when neither is up.</summary>
    private bool BackInControls()
    {
        if (IsBindingsOpen)
        {
            var capture = bindingsPanel!.GetComponent<RebindCapture>();
            if (capture.Exists() && capture!.IsWaiting) capture.Cancel();
            else CloseBindings();
            return true;
        }
        if (!IsControlsOpen) return false;
        CloseControls();
        return true;
    }

    private void RefreshHelpBindings()
    {
        if (!helpKeysLabel.Exists() || !helpPadLabel.Exists()) return;
        var (keys, pad, _) = FlightBindings.HelpColumns(ControlSettings.For(Runtime).Bindings);
        helpKeysLabel!.Text = keys;
        helpPadLabel!.Text = pad;
    }
}
