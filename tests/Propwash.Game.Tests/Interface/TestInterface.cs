/*
 * Fills in the labels, banner and speed group of a UIController that was built without the full
 * mission scene, so that tests can read what it writes.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Game.Interface;

namespace Propwash.Game.Tests.Interface;

/// <summary>The few labels and groups a bare mission interface needs for tests that read what it shows.</summary>
internal static class TestInterface
{
    public const string Banner = "TEST BANNER";

    public static void AddLabels(Scene scene, UIController ui)
    {
        var canvas = scene.CreateObject("TestCanvas");
        canvas.AddComponent<Canvas>();
        TextLabel Label(string name) => scene.CreateObject(name, canvas).AddComponent<TextLabel>();
        ui.totalEnemiesLabel = Label("Total");
        ui.enemiesLeftLabel = Label("Left");
        ui.enemiesDestroyedLabel = Label("Destroyed");
        ui.battleCashLabel = Label("Cash");
        ui.objectiveLabel = Label("Objective");
        ui.achievementPanel = scene.CreateObject("Banner", canvas);
        // The message is a child of the banner panel, so switching the panel off, as is done next,
        // hides it too.
        ui.achievementLabel = scene.CreateObject("Message", ui.achievementPanel).AddComponent<TextLabel>();
        ui.achievementPanel.SetActive(false);
        // Gives the controller a known message that tests can compare with the shown text.
        ui.achievementMessages.Add(Banner);
        ui.speedControlGroup = scene.CreateObject("Speed", canvas);
    }
}
