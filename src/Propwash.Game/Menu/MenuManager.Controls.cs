using Propwash.Engine.Core;
using Propwash.Game.Interface;

namespace Propwash.Game.Menu;

/// <summary>The CONTROLS page and its KEYS &amp; BUTTONS page, reached from the main menu: the same pages as the
/// mission's settings, each in the place of the one it came from; Escape or B steps back one page (first cancelling
/// a rebind that waits).</summary>
public sealed partial class MenuManager
{
    public SceneObject? controlsPanel;
    public SceneObject? bindingsPanel;

    public void ControlsOpen()
    {
        if (!mainMenuPanel!.ActiveSelf) return;
        Click();
        mainMenuPanel.SetActive(false);
        controlsPanel!.SetActive(true);
        FocusOn(controlsPanel);
    }

    public void ControlsClose()
    {
        if (!controlsPanel!.ActiveSelf) return;
        Click();
        controlsPanel.SetActive(false);
        mainMenuPanel!.SetActive(true);
        FocusOn(mainMenuPanel);
    }

    public void BindingsOpen()
    {
        if (!controlsPanel!.ActiveSelf) return;
        Click();
        controlsPanel.SetActive(false);
        bindingsPanel!.SetActive(true);
        FocusOn(bindingsPanel);
    }

    public void BindingsClose()
    {
        if (!bindingsPanel!.ActiveSelf) return;
        Click();
        bindingsPanel.SetActive(false);
        controlsPanel!.SetActive(true);
        FocusOn(controlsPanel);
    }

    /// <summary>One step back inside the controls pages; false when neither is up.</summary>
    private bool BackInControls()
    {
        if (bindingsPanel.Exists() && bindingsPanel!.ActiveSelf)
        {
            var capture = bindingsPanel.GetComponent<RebindCapture>();
            if (capture.Exists() && capture!.IsWaiting) capture.Cancel();
            else BindingsClose();
            return true;
        }
        if (!controlsPanel.Exists() || !controlsPanel!.ActiveSelf) return false;
        ControlsClose();
        return true;
    }
}
