/*
 * Builds the complete, failed and pause panels, all hidden, and stores them with their labels and
 * buttons in the fields of the UIController. Nothing is kept here: after Build the controller
 * holds what it needs to fill in figures and show a panel, and clicks lead back to its methods.
 * Panel makes the shared frame and Row adds one line of figures to it.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Ui;
using Propwash.Game.Interface;

namespace Propwash.Game.Content;

/// <summary>
/// INTERIM mission screens, until the full mission interface replaces them: the complete, failed and pause
/// panels on one canvas above the flight controls, bound to the mission interface's operations. Escape opens
/// and closes the pause panel and leaves a result panel for the menu; the buttons name their keys.
/// </summary>
public static class InterimMissionScreens
{
    /// <summary>
    /// Taken from the controller so that both use the same wording.
    /// </summary>
    public const string CompleteTitle = UIController.CompleteText;
    public const string FailedTitle = UIController.FailedText;
    public const string PausedTitle = "PAUSED";

    public static void Build(Scene scene, UIController ui)
    {
        var canvas = UiParts.NewCanvas(scene, "MissionScreensCanvas", 10);
        // One handler serves the three panels, so what Back does is decided in the controller, not
        // per panel.
        canvas.GetComponent<Canvas>()!.Back += ui.Back;

        var complete = Panel(scene, canvas, "LevelCompletePanel", CompleteTitle, 560);
        // The out argument writes the new label straight into the controller's field; it stays
        // blank until a figure is set there.
        Row(scene, complete, 150, "Battle cash", out ui.earnedCashLabel);
        Row(scene, complete, 210, "Level reward", out ui.levelRewardLabel);
        Row(scene, complete, 270, "Balance", out ui.completeBalanceLabel);
        // The three buttons span 40 to 860 with gaps of 20, which leaves 40 on either side of the
        // 900 wide panel.
        var (next, _) = UiParts.NewButton(scene, complete, "Next", "NEXT MISSION  [Enter]", 40, 380, 340, 110, 28);
        var (retry, _) = UiParts.NewButton(scene, complete, "Retry", "RETRY  [R]", 400, 380, 220, 110, 28);
        var (menu, _) = UiParts.NewButton(scene, complete, "Menu", "MENU  [Esc]", 640, 380, 220, 110, 28);
        // Only clicks are bound here. The key names in the captions are plain text, so changing
        // one does not rebind a key.
        next.Click += ui.NextLevel;
        retry.Click += ui.Restart;
        menu.Click += ui.Menu;
        ui.nextLevelButton = next;
        // AddRange appends, so calling Build twice with one controller would leave the first set
        // of buttons in the list as well.
        ui.completeButtons.AddRange([next, retry, menu]);
        ui.levelCompletePanel = complete;

        var failed = Panel(scene, canvas, "LevelFailedPanel", FailedTitle, 440);
        Row(scene, failed, 150, "Balance", out ui.failedBalanceLabel);
        // Two buttons of 300 with a gap of 20 span 140 to 760, centred in 900; the pause panel
        // repeats this layout.
        var (failedRetry, _) = UiParts.NewButton(scene, failed, "Retry", "RETRY  [R]", 140, 270, 300, 110, 28);
        var (failedMenu, _) = UiParts.NewButton(scene, failed, "Menu", "MENU  [Esc]", 460, 270, 300, 110, 28);
        failedRetry.Click += ui.Restart;
        failedMenu.Click += ui.Menu;
        ui.failedRetryButton = failedRetry;
        ui.levelFailedPanel = failed;

        var pause = Panel(scene, canvas, "PausePanel", PausedTitle, 340);
        var (resume, _) = UiParts.NewButton(scene, pause, "Resume", "RESUME  [Esc]", 140, 170, 300, 110, 28);
        var (pauseMenu, _) = UiParts.NewButton(scene, pause, "Menu", "MENU", 460, 170, 300, 110, 28);
        resume.Click += ui.ResumeGame;
        pauseMenu.Click += ui.Menu;
        ui.resumeButton = resume;
        ui.pausePanel = pause;
    }

    /// <summary>
    /// The width is fixed at 900, which the title and the button positions rely on; only the height
    /// varies.
    /// </summary>
    private static SceneObject Panel(Scene scene, SceneObject canvas, string name, string title, float height)
    {
        var panel = UiParts.Box(scene, canvas, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, height));
        UiParts.Fill(panel, UiParts.PanelColor);
        UiParts.Text(scene, panel, "Title", title, 0, 24, 900, 100, 72, TextAnchor.MiddleCenter, UiParts.Gold, bold: true);
        // Hidden before it is returned, so callers add rows and buttons to an inactive panel and
        // the controller must activate it to show it.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A caption on the left, its figure on the right (filled in when the panel shows).</summary>
    private static void Row(Scene scene, SceneObject panel, float y, string caption, out TextLabel? figure)
    {
        // The caption also names both objects, such as "Balance" and "Balance figure". Together
        // they span 180 to 720, centred in the panel.
        UiParts.Text(scene, panel, caption, caption, 180, y, 300, 56, 36, color: UiParts.Muted);
        figure = UiParts.Text(scene, panel, caption + " figure", "", 480, y, 240, 56, 40, TextAnchor.MiddleRight, bold: true);
    }
}
