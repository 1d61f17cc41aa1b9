/*
 * Builds the mission's full-screen panels on one canvas and connects them to the UIController.
 * Each builder gets a dimmed, inactive screen from Screen, places its content in the panel that
 * Body returns, and passes UIController methods as the click actions. It then stores the screen,
 * and the labels and buttons that change later, in the controller's fields. Positions are in
 * canvas units from the panel's top left corner, with y growing downwards. Within a builder the
 * button meant to be selected first is created before the others.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Ui;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using static Propwash.Game.Content.MissionInterfaceLayout;

namespace Propwash.Game.Content;

/// <summary>
/// The mission's full screens: the briefing, pause, complete and failed screens with their rewards, the rating
/// prompt over the complete screen, and the help. Each screen's first button takes the keyboard selection when it
/// opens; buttons name their keys.
/// </summary>
public static class MissionScreensLayout
{
    /// <summary>
    /// These are only the headings drawn on the panels. The scene objects get their names
    /// separately, so rewording a title does not rename a screen.
    /// </summary>
    public const string BriefingTitle = "MISSION ORDERS";
    public const string PauseTitle = "PAUSED";
    public const string CompleteTitle = "MISSION COMPLETE";
    public const string FailedTitle = "SHOT DOWN";
    public const string RateTitle = "ENJOYING PROPWASH?";
    public const string HelpTitle = "CONTROLS";

    /// <summary>
    /// The rating prompt is added to the same canvas after the complete screen that it covers.
    /// </summary>
    public static void Build(Scene scene, SceneObject canvas, UIController ui)
    {
        Briefing(scene, canvas, ui);
        Pause(scene, canvas, ui);
        Complete(scene, canvas, ui);
        Failed(scene, canvas, ui);
        RatePrompt(scene, canvas, ui);
        Help(scene, canvas, ui);
    }

    private static void Briefing(Scene scene, SceneObject canvas, UIController ui)
    {
        var screen = Screen(scene, canvas, "ObjectivePanel", BriefingTitle, 1160, 640);
        var body = Body(screen);
        // Created before the texts as the screen's first button. The key in the caption is plain
        // text; nothing here binds it, so a changed key needs a changed caption. The button is
        // centred: 380 + 400 + 380 makes the panel's 1160.
        ScreenButton(scene, body, "TakeOff", "TAKE OFF   [Enter]", 380, 510, 400, ui.BeginMission);
        // Starts empty because the objective belongs to the chosen level. Its box runs from 140 to
        // 440, exactly where the hint begins, so a taller box would run into the hint.
        ui.objectiveLabel = UiParts.Text(scene, body, "Objective", "", 80, 140, 1000, 300, 36, TextAnchor.UpperLeft);
        UiParts.Text(scene, body, "Hint", "F1 at any time in flight shows every key.", 80, 440, 1000, 50, 26, TextAnchor.MiddleLeft, UiParts.Muted);
        ui.objectivePanel = screen;
    }

    private static void Pause(Scene scene, SceneObject canvas, UIController ui)
    {
        var screen = Screen(scene, canvas, "PausePanel", PauseTitle, 640, 620);
        var body = Body(screen);
        // The buttons are 88 high and stand 110 apart, which leaves 22 between them. The last ends
        // at 568 in a panel of 620, so a fifth button needs a taller panel.
        ScreenButton(scene, body, "Resume", "RESUME   [Esc]", 100, 150, 440, ui.ResumeGame);
        ScreenButton(scene, body, "Settings", "SETTINGS", 100, 260, 440, ui.OpenSettingPanel);
        ScreenButton(scene, body, "Restart", "RESTART", 100, 370, 440, ui.Restart);
        ScreenButton(scene, body, "Menu", "MAIN MENU", 100, 480, 440, ui.Menu);
        ui.pausePanel = screen;
    }

    private static void Complete(Scene scene, SceneObject canvas, UIController ui)
    {
        var screen = Screen(scene, canvas, "LevelCompletePanel", CompleteTitle, 1040, 700);
        var body = Body(screen);
        // Three buttons share the 1040 width with margins of 50 and gaps of 20: 50 to 390, 410 to
        // 690 and 710 to 990. Widening one means moving its neighbours.
        ScreenButton(scene, body, "Next", "NEXT MISSION", 50, 580, 340, ui.NextLevel);
        ScreenButton(scene, body, "Restart", "FLY AGAIN", 410, 580, 280, ui.Restart);
        ScreenButton(scene, body, "Menu", "MENU  [Esc]", 710, 580, 280, ui.Menu);
        ui.levelRewardLabel = Row(scene, body, "Level reward", 150);
        ui.earnedCashLabel = Row(scene, body, "Battle cash", 220);
        ui.completeBalanceLabel = Row(scene, body, "Your balance", 290, gold: true);
        // The amount is written into the caption once, when the scene is built, and comes from
        // Progression so that the figure is not repeated here. The button fills 420 to 508,
        // between the last row's end at 350 and the lower buttons at 580.
        ui.doubleCoinsButton = AdvertButton(scene, body, "DoubleCoins", $"DOUBLE COINS  +{Missions.Progression.DoubleCoinsReward}", 420, ui.DoubleCoinsAD);
        ui.levelCompletePanel = screen;
    }

    private static void Failed(Scene scene, SceneObject canvas, UIController ui)
    {
        var screen = Screen(scene, canvas, "LevelFailedPanel", FailedTitle, 1040, 600);
        var body = Body(screen);
        ScreenButton(scene, body, "Restart", "TRY AGAIN", 160, 480, 340, ui.Restart);
        ScreenButton(scene, body, "Menu", "MENU  [Esc]", 540, 480, 340, ui.Menu);
        UiParts.Text(scene, body, "Words", "Your plane went down. Get back in the fight, or try the mission again.", 80, 130, 880, 80, 30, TextAnchor.MiddleCenter, UiParts.Muted);
        // This screen has only the balance row, as it shows no reward figures. The row ends at
        // 280, leaving 60 before the revive button.
        ui.failedBalanceLabel = Row(scene, body, "Your balance", 220, gold: true);
        ui.reviveButton = AdvertButton(scene, body, "Revive", "REVIVE HERE", 340, ui.RevivePlayerAD);
        ui.levelFailedPanel = screen;
    }

    private static void RatePrompt(Scene scene, SceneObject canvas, UIController ui)
    {
        var screen = Screen(scene, canvas, "RateUsPanel", RateTitle, 900, 440);
        var body = Body(screen);
        // It comes up over the complete screen: an opaque panel, so that screen's figures do not show through its words.
        body.GetComponent<Image>()!.Color = UiParts.PanelColor.WithAlpha(1f);
        // The two buttons and the gap of 40 between them fill 100 to 800, leaving 100 at either
        // side of the 900 panel.
        ScreenButton(scene, body, "Rate", "RATE IT", 100, 310, 330, ui.RateUs);
        ScreenButton(scene, body, "Later", "LATER   [Esc]", 470, 310, 330, ui.LaterRateUs);
        UiParts.Text(scene, body, "Words", "If you like flying with us, a rating on the game's page helps other pilots find it.", 80, 140, 740, 130, 32, TextAnchor.MiddleCenter);
        ui.rateUsPanel = screen;
    }

    private static void Help(Scene scene, SceneObject canvas, UIController ui)
    {
        // The tallest panel here: 1040 on a 1080 canvas leaves just 20 above and below, so further
        // content has to fit inside it.
        var screen = Screen(scene, canvas, "HelpPanel", HelpTitle, 1560, 1040);
        var body = Body(screen);
        ScreenButton(scene, body, "Close", "BACK TO THE FIGHT   [F1 / Esc]", 480, 930, 600, ui.ToggleHelp);
        ui.helpLabel = UiParts.Text(scene, body, "Steering", "", 70, 130, 1420, 150, 28, TextAnchor.UpperLeft);
        // The three texts are read side by side, line by line: line n of the keys, the gamepad and
        // the meaning describe one control.
        var (keys, pad, meaning) = FlightBindings.HelpColumns();
        UiParts.Text(scene, body, "KeysHead", "KEYS", 70, 290, 300, 40, 26, TextAnchor.MiddleLeft, UiParts.Gold, bold: true);
        UiParts.Text(scene, body, "PadHead", "GAMEPAD", 400, 290, 320, 40, 26, TextAnchor.MiddleLeft, UiParts.Gold, bold: true);
        UiParts.Text(scene, body, "MeaningHead", "DOES", 750, 290, 740, 40, 26, TextAnchor.MiddleLeft, UiParts.Gold, bold: true);
        // The key and gamepad labels are kept by the controller, while the meanings stay as built.
        // Any new text put in those two must therefore keep the same lines in the same order.
        ui.helpKeysLabel = Column(scene, body, "Keys", keys, 70, 300, UiParts.Gold);
        ui.helpPadLabel = Column(scene, body, "Pad", pad, 400, 320, UiParts.Muted);
        Column(scene, body, "Meaning", meaning, 750, 740, UiParts.Ink);
        UiParts.Text(scene, body, "Goal", "Fly through the rings one after another (the gold marker shows the next); shoot down every enemy to win.", 70, 860, 1420, 50, 26, TextAnchor.MiddleLeft, UiParts.Muted);
        ui.helpPanel = screen;
    }

    /// <summary>A wide button in the reward colour whose reward comes with a rewarded advertisement.</summary>
    private static SceneObject AdvertButton(Scene scene, SceneObject body, string name, string reward, float y, Action onClick)
    {
        // Runs from 100 to 940, which centres it in a panel 1040 wide. Both screens that use it
        // have that width; a panel of another width would need its own figures.
        var button = ScreenButton(scene, body, name, reward + "  (watch an advert)", 100, y, 840, onClick);
        button.GetComponent<Image>()!.Color = UiParts.ChosenColor;
        return button.SceneObject;
    }

    private static TextLabel Column(Scene scene, SceneObject body, string name, string lines, float x, float w, Engine.Rendering.Color color)
    {
        // The shared top of 336 and text size of 24 keep the rows of the help columns level. The
        // box ends at 856, just above the goal line at 860.
        var label = UiParts.Text(scene, body, name, lines, x, 336, w, 520, 24, TextAnchor.UpperLeft, color);
        // A wrapped line would push the rest of its column down and out of step with the other
        // two.
        label.WordWrap = false;
        return label;
    }

    /// <summary>A caption on the left and its figure on the right, filled in when the screen shows.</summary>
    private static TextLabel Row(Scene scene, SceneObject body, string caption, float y, bool gold = false)
    {
        // The caption takes 220 to 580 and the figure 580 to 820, so the pair is centred in a 1040
        // panel. The caption also names both objects, so two rows on one screen need different
        // captions.
        UiParts.Text(scene, body, caption, caption.ToUpperInvariant(), 220, y, 360, 60, 34, color: UiParts.Muted);
        return UiParts.Text(scene, body, caption + " figure", "", 580, y, 240, 60, 40, TextAnchor.MiddleRight, gold ? UiParts.Gold : UiParts.Ink, bold: true);
    }
}
