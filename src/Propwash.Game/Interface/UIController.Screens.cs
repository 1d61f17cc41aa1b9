using System.Globalization;
using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Engine.Timing;
using Propwash.Engine.Ui;
using Propwash.Game.Content;
using Propwash.Game.Missions;

namespace Propwash.Game.Interface;

/// <summary>
/// INTERIM mission screens, until the full complete, failed and pause screens replace them: the result panel
/// after a won or lost mission and the pause panel, their keys, and leaving the mission. A won mission unlocks
/// the next level and banks its battle cash plus the level reward; time stands still while any panel shows.
/// The panels are built by <see cref="InterimMissionScreens"/>.
/// </summary>
public sealed partial class UIController
{
    public const Key RetryKey = Key.R;

    public SceneObject? levelCompletePanel;
    public SceneObject? levelFailedPanel;
    public SceneObject? pausePanel;

    public TextLabel? levelRewardLabel;
    public TextLabel? earnedCashLabel;
    public TextLabel? completeBalanceLabel;
    public TextLabel? failedBalanceLabel;

    /// <summary>The complete panel's buttons, usable once the win is banked; Next takes the keyboard selection.</summary>
    public List<Button> completeButtons = new();
    public Button? nextLevelButton;
    public Button? failedRetryButton;
    public Button? resumeButton;

    /// <summary>Game seconds between the last kill and the complete panel; play goes on meanwhile.</summary>
    public float completeDelaySeconds = 4f;

    /// <summary>Game seconds between the player's death and the failed panel.</summary>
    public float failedDelaySeconds = 2f;

    private bool completionStarted;
    private bool completeBanked;

    /// <summary>Whether a pause or result panel is up; time is held at 0 while it is.</summary>
    public bool IsScreenShown =>
        ShownNow(pausePanel) || ShownNow(levelCompletePanel) || ShownNow(levelFailedPanel);

    private static bool ShownNow(SceneObject? panel) => panel.Exists() && panel!.ActiveSelf;

    private IEnumerator<Wait> LevelCompleteSequence()
    {
        completionStarted = true;
        yield return Wait.ForSeconds(completeDelaySeconds);
        ShowResult(levelCompletePanel);
        foreach (var b in completeButtons) b.Interactable = false;
        Progression.UnlockAfterCompletion(Store);
        yield return Wait.ForRealSeconds(0.5f);

        var game = Scene.FindFirst<GameManager>();
        int earned = game.Exists() ? game!.battleCash : 0;
        Progression.BankCompletion(Store, earned);
        completeBanked = true;
        if (levelRewardLabel.Exists() && earnedCashLabel.Exists() && completeBalanceLabel.Exists())
        {
            levelRewardLabel!.Text = Progression.LevelReward.ToString(CultureInfo.InvariantCulture);
            earnedCashLabel!.Text = earned.ToString(CultureInfo.InvariantCulture);
            completeBalanceLabel!.Text = SavedKeys.Cash.Read(Store).ToString(CultureInfo.InvariantCulture);
        }
        foreach (var b in completeButtons) b.Interactable = true;
        if (nextLevelButton.Exists()) Runtime.Ui.Select(nextLevelButton);
    }

    private IEnumerator<Wait> LevelFailedSequence()
    {
        yield return Wait.ForSeconds(failedDelaySeconds);
        // A win meanwhile, or a plane flying again (a revive), leaves nothing to show.
        if (completionStarted || Scene.CountWithTag(PlaneCatalog.PlayerTag) > 0) yield break;
        ShowResult(levelFailedPanel);
        if (failedBalanceLabel.Exists())
            failedBalanceLabel!.Text = SavedKeys.Cash.Read(Store).ToString(CultureInfo.InvariantCulture);
        if (failedRetryButton.Exists()) Runtime.Ui.Select(failedRetryButton);
    }

    private void ShowResult(SceneObject? panel)
    {
        if (pausePanel.Exists()) pausePanel!.SetActive(false);
        if (panel.Exists()) panel!.SetActive(true);
        isPaused = true;
        Time.Scale = 0f;
    }

    /// <summary>Stops the mission: the pause panel shows from the next frame, with time at 0. Once the mission is
    /// won there is nothing to pause: the complete panel is on its way.</summary>
    public void PauseGame()
    {
        if (isPaused || completionStarted) return;
        isPaused = true;
        StartSequence(PauseSequence());
    }

    private IEnumerator<Wait> PauseSequence()
    {
        yield return Wait.NextFrame;
        if (pausePanel.Exists()) pausePanel!.SetActive(true);
        Time.Scale = 0f;
        if (resumeButton.Exists()) Runtime.Ui.Select(resumeButton);
    }

    public void ResumeGame()
    {
        if (!ShownNow(pausePanel)) return;
        pausePanel!.SetActive(false);
        Time.Scale = 1f;
        isPaused = false;
        Runtime.Ui.Select(null);
    }

    /// <summary>One level on (after the last, the first) and a fresh mission.</summary>
    public void NextLevel()
    {
        if (!completeBanked) return;
        Progression.AdvanceToNextLevel(Store);
        Leave(GameScenes.Mission);
    }

    /// <summary>The same level again.</summary>
    public void Restart() => Leave(GameScenes.Mission);

    public void Menu() => Leave(GameScenes.Menu);

    private void Leave(int scene)
    {
        // A won mission leaves only once it is banked, so a quick press never loses the pay.
        if (completionStarted && !completeBanked) return;
        foreach (var panel in new[] { pausePanel, levelCompletePanel, levelFailedPanel })
            if (panel.Exists()) panel!.SetActive(false);
        Time.Scale = 1f;
        Runtime.Scenes.Load(scene);
    }

    /// <summary>Escape: the pause panel in flight, resume from it, the menu from a result panel.</summary>
    public void Back()
    {
        if (ShownNow(levelCompletePanel) || ShownNow(levelFailedPanel)) Menu();
        else if (ShownNow(pausePanel)) ResumeGame();
        else PauseGame();
    }

    protected override void OnFrame()
    {
        ApplyControlScheme();
        if (Input.WasKeyPressed(RetryKey) && (ShownNow(levelCompletePanel) || ShownNow(levelFailedPanel))) Restart();
    }

    /// <summary>Whatever else sets the time scale meanwhile (the slow motion after a kill ends on its own clock),
    /// a panel on show keeps the mission still.</summary>
    protected override void OnLateFrame()
    {
        if (IsScreenShown) Time.Scale = 0f;
    }
}
