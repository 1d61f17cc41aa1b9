using Propwash.Engine.Core;
using Propwash.Engine.Timing;
using Propwash.Engine.Ui;
using Propwash.Game.Content;
using Propwash.Game.Missions;

namespace Propwash.Game.Interface;

/// <summary>
/// The screens that stop play and hand it back: briefing, pause, settings, help, leaving the mission, the rating
/// prompt and the kill banner. While a screen is up the time scale is held at 0, whatever else sets it meanwhile
/// (the slow motion after a kill ends by its own clock).
/// </summary>
public sealed partial class UIController
{
    private bool settingsFromPause;
    private bool leaving;
    private bool pauseShown;

    /// <summary>The screen up now.</summary>
    public MissionScreen Screen { get; private set; }

    /// <summary>Briefing up, time stopped: 4 game seconds after first run, or at the tutorial's end.</summary>
    public void OpenObjectivePanel()
    {
        if (Screen != MissionScreen.None || missionEnded) return;
        ObjectiveMusic();
        Show(controlPanel, false);
        StopFor(MissionScreen.Briefing, objectivePanel);
    }

    public void BeginMission()
    {
        if (Screen != MissionScreen.Briefing) return;
        Click();
        GameMusic();
        Show(objectivePanel, false);
        BackToFlight();
    }

    /// <summary>The pause button: the pause screen from the next frame, with an interstitial.</summary>
    public void PauseGame()
    {
        if (!CanPause) return;
        Click();
        MenuMusic();
        ShowInterstitialAd();
        StartPause();
    }

    /// <summary>The window lost the focus in flight: the same pause, without an advertisement over it.</summary>
    public void PauseOnFocusLoss()
    {
        if (!CanPause) return;
        MenuMusic();
        StartPause();
    }

    /// <summary>Not over another screen, after the end, or during the tutorial (whose panels hold time themselves).</summary>
    private bool CanPause => Screen == MissionScreen.None && !isPaused && !missionEnded && !IsTutorialRunning;

    private void StartPause()
    {
        isPaused = true;
        Screen = MissionScreen.Pause;
        StartSequence(PauseSequence());
        DisablePlaneAudio();
    }

    private IEnumerator<Wait> PauseSequence()
    {
        yield return Wait.NextFrame;
        if (Screen != MissionScreen.Pause) yield break;
        pauseShown = true;
        Show(controlPanel, false);
        Show(pausePanel, true);
        Time.Scale = 0f;
        SelectFirstButton(pausePanel);
    }

    public void ResumeGame()
    {
        if (Screen != MissionScreen.Pause) return;
        Click();
        GameMusic();
        Show(pausePanel, false);
        pauseShown = false;
        BackToFlight();
        Analytics.LogEvent("LevelDesignEvents", "ResumeClicked", LevelValue(" "));
    }

    /// <summary>Settings over flight or over the pause screen; closing goes back to where it was opened.</summary>
    public void OpenSettingPanel()
    {
        if (Screen != MissionScreen.None && Screen != MissionScreen.Pause) return;
        Click();
        MenuMusic();
        settingsFromPause = Screen == MissionScreen.Pause;
        Show(pausePanel, false);
        Show(settingsPanel, true);
        Time.Scale = 0f;
        isPaused = true;
        DisablePlaneAudio();
        Screen = MissionScreen.Settings;
        SelectFirstButton(settingsPanel);
    }

    public void CloseSettingPanel()
    {
        if (Screen != MissionScreen.Settings) return;
        Click();
        Show(settingsPanel, false);
        if (settingsFromPause)
        {
            // Play under a pause panel would be neither paused nor playable: hand back to the pause screen.
            Show(pausePanel, true);
            Screen = MissionScreen.Pause;
            SelectFirstButton(pausePanel);
            return;
        }
        GameMusic();
        Time.Scale = 1f;
        isPaused = false;
        EnablePlaneAudio();
        Show(controlPanel, true);
        Screen = MissionScreen.None;
        Runtime.Ui.Select(null);
    }

    public void UpdateSoundVolume(float value) => SavedKeys.SoundVolume.Write(Store, value);

    public void UpdateMusicVolume(float value) => SavedKeys.MusicVolume.Write(Store, value);

    /// <summary>The next level (after the last, the first), then a fresh mission.</summary>
    public void NextLevel()
    {
        if (!CanLeave) return;
        Click();
        if (PracticeStart.In(Scene) is { } practice) practice.AdvanceToNextLevel();
        else Progression.AdvanceToNextLevel(Store);
        Analytics.LogEvent("LevelDesignEvents", "NextClicked", LevelValue(""));
        Leave(GameScenes.Mission);
    }

    public void Restart()
    {
        if (!CanLeave) return;
        Click();
        Time.Scale = 1f;
        Analytics.LogEvent("LevelDesignEvents", "RestartClicked", LevelValue(""));
        Leave(GameScenes.Mission);
    }

    public void Menu()
    {
        if (!CanLeave) return;
        Click();
        Time.Scale = 1f;
        Analytics.LogEvent("LevelDesignEvents", "MainMenuClicked", LevelValue(""));
        Leave(GameScenes.Menu);
    }

    /// <summary>Not twice in one frame, and not in the half second before a win's screen is complete.</summary>
    private bool CanLeave => !leaving && !(missionWon && !completeSettled);

    private void Leave(int scene)
    {
        leaving = true;
        Time.Scale = 1f;
        Runtime.Scenes.Load(scene);
    }

    /// <summary>"Level " or "Level" (the two prefixes of the reports) and the level the mission started with.</summary>
    private string LevelValue(string separator) =>
        "Level" + separator + (gameManager.Exists() ? gameManager.currentLevelIndex : currentLevel).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The rating prompt while the player has not rated, otherwise an interstitial.</summary>
    public void CallRateus()
    {
        if (SavedKeys.HaveRated.Holds(Store, SavedKeys.Rated))
        {
            ShowInterstitialAd();
            return;
        }
        Show(rateUsPanel, true);
        SelectFirstButton(rateUsPanel);
    }

    public void RateUs()
    {
        Click();
        SavedKeys.HaveRated.Write(Store, SavedKeys.Rated);
        Device.OpenUrl(GameLinks.StorePage);
        CloseRatePrompt();
    }

    public void LaterRateUs()
    {
        Click();
        CloseRatePrompt();
    }

    public bool IsRatePromptShown => rateUsPanel.Exists() && rateUsPanel.ActiveSelf;

    private void CloseRatePrompt()
    {
        Show(rateUsPanel, false);
        SelectFirstButton(levelCompletePanel);
    }

    /// <summary>A banner for 2.5 real seconds after a kill; a call while one is up is dropped.</summary>
    public void ShowAchievement()
    {
        if (isAchievementShowing) return;
        isAchievementShowing = true;
        StartSequence(AchievementSequence());
    }

    public bool IsAchievementShowing => isAchievementShowing;

    private IEnumerator<Wait> AchievementSequence()
    {
        Show(achievementPanel, true);
        if (achievementLabel.Exists() && achievementMessages.Count > 0)
            achievementLabel.Text = achievementMessages[Random.Range(0, achievementMessages.Count)];
        try
        {
            yield return Wait.ForRealSeconds(2.5f);
        }
        finally
        {
            Show(achievementPanel, false);
            isAchievementShowing = false;
        }
    }

    /// <summary>Whatever sets the time scale meanwhile, a screen on show keeps the mission still.</summary>
    private void HoldScreensStill()
    {
        if (!leaving && Screen != MissionScreen.None && (Screen != MissionScreen.Pause || pauseShown)) Time.Scale = 0f;
    }

    /// <summary>A screen that stops play comes up: time at 0, the plane's engine silent, its first button selected.
    /// The caller has hidden what the screen replaces.</summary>
    private void StopFor(MissionScreen screen, SceneObject? panel)
    {
        Show(panel, true);
        Time.Scale = 0f;
        isPaused = true;
        DisablePlaneAudio();
        Screen = screen;
        SelectFirstButton(panel);
    }

    /// <summary>Back to flight from a screen the caller has hidden: the control panel up, time running, the
    /// engine heard again, nothing selected.</summary>
    private void BackToFlight()
    {
        Show(controlPanel, true);
        Time.Scale = 1f;
        isPaused = false;
        EnablePlaneAudio();
        Screen = MissionScreen.None;
        Runtime.Ui.Select(null);
    }

    private static void Show(SceneObject? panel, bool on)
    {
        if (panel.Exists() && panel.ActiveSelf != on) panel.SetActive(on);
    }

    /// <summary>Keyboard and gamepad start on a screen's first button.</summary>
    private void SelectFirstButton(SceneObject? panel)
    {
        if (!panel.Exists()) return;
        var button = panel.GetComponentInChildren<Button>();
        Runtime.Ui.Select(button.Exists() && button.Navigable ? button : null);
    }
}
