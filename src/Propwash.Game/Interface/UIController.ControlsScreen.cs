using Propwash.Engine.Core;

namespace Propwash.Game.Interface;

/// <summary>The CONTROLS screen, a page of the settings screen: it takes the settings panel's place while it is up,
/// and Escape or DONE hands back to the settings.</summary>
public sealed partial class UIController
{
    public SceneObject? controlsPanel;

    public bool IsControlsOpen => controlsPanel.Exists() && controlsPanel.ActiveSelf;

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
}
