using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Engine.Ui;

namespace Propwash.Game.Interface;

/// <summary>
/// The desktop's ways into the screens. Escape (and the gamepad's B) backs out of whatever is up and pauses in
/// flight; P and the gamepad's Start pause and resume; the window losing the focus in flight pauses; F1 (and the
/// gamepad's Back) opens the help, which stops time like any other screen. The flight keys themselves are bound
/// in <c>FlightBindings</c> to the same operations as the panel's buttons.
/// </summary>
public sealed partial class UIController
{
    public const Key PauseKey = Key.P;

    /// <summary>The help screen, and its steering text, written for the scheme in use each time it opens.</summary>
    public SceneObject? helpPanel;
    public TextLabel? helpLabel;

    private void ReadDesktopControls()
    {
        if (Input.FocusLost) PauseOnFocusLoss();
        // A card over everything (an advertisement) has the keys to itself.
        if (Runtime.Ui.ModalUp) return;
        if (Input.WasKeyPressed(PauseKey) || Input.WasButtonPressed(GamepadButton.Start))
        {
            if (Screen == MissionScreen.Pause) ResumeGame();
            else PauseGame();
        }
    }

    /// <summary>Whether the first level's tutorial is on (its panel object is up).</summary>
    public bool IsTutorialRunning => tutorialPanel.Exists() && tutorialPanel.ActiveSelf;

    /// <summary>F1: the help over flight, or back to flight from it. Never over another screen.</summary>
    public void ToggleHelp()
    {
        if (Screen == MissionScreen.Help)
        {
            CloseHelp();
            return;
        }
        if (Screen != MissionScreen.None || missionEnded || IsTutorialRunning || Runtime.Ui.ModalUp) return;
        if (helpLabel.Exists()) helpLabel.Text = Flight.FlightBindings.SteeringHelp[(int)scheme];
        RefreshHelpBindings();
        Show(controlPanel, false);
        StopFor(MissionScreen.Help, helpPanel);
    }

    private void CloseHelp()
    {
        Show(helpPanel, false);
        BackToFlight();
    }

    /// <summary>Escape or the gamepad's B: one step back from whatever is up; in flight, the pause screen.</summary>
    public void Back()
    {
        if (IsTutorialRunning)
        {
            tutorialPanel!.GetComponent<Missions.TutorialManager>()?.SkipTutorial();
            return;
        }
        if (IsRatePromptShown)
        {
            LaterRateUs();
            return;
        }
        switch (Screen)
        {
            case MissionScreen.None: PauseGame(); break;
            case MissionScreen.Briefing: BeginMission(); break;
            case MissionScreen.Pause: ResumeGame(); break;
            case MissionScreen.Settings:
                if (!BackInControls()) CloseSettingPanel();
                break;
            case MissionScreen.Help: CloseHelp(); break;
            case MissionScreen.Complete:
            case MissionScreen.Failed: Menu(); break;
        }
    }
}
