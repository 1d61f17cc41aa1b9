using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Timing;
using Propwash.Game.Flight;

namespace Propwash.Game.Interface;

/// <summary>
/// The mission interface as far as the mission spine needs it: the four counters and the objective that the
/// mission state and the level write, the end-of-mission texts, a kill banner, and the shared flags that other
/// mission components read (<see cref="isPaused"/>, <see cref="playerPlane"/>, <see cref="activeCameraObject"/>).
/// Everything is drawn as plain text each GUI pass.
/// </summary>
public sealed partial class UIController : Component
{
    public const string CompleteText = "MISSION COMPLETE";
    public const string FailedText = "MISSION FAILED";
    public const string AchievementText = "ENEMY DOWN!";

    public string enemiesLeftLabel = "";
    public string enemiesDestroyedLabel = "";
    public string battleCashLabel = "";
    public string totalEnemiesLabel = "";
    public string objectiveLabel = "";

    /// <summary>True while a screen that stops the mission is up.</summary>
    public bool isPaused;

    /// <summary>The player's live plane; found at first run when the scene did not set it, absent after it dies.</summary>
    public SceneObject? playerPlane;

    /// <summary>The camera object the player looks through now.</summary>
    public SceneObject? activeCameraObject;

    /// <summary>False once the speed controls are hidden (the tutorial level).</summary>
    public bool speedButtonsShown = true;

    /// <summary>True while the player holds fire.</summary>
    public bool isShooting;

    /// <summary>The end-of-mission text on show, empty while the mission runs.</summary>
    public string resultText = "";

    /// <summary>The kill banner on show, empty when none.</summary>
    public string achievementLabel = "";

    /// <summary>Seconds of real time the objective stays on screen after the mission starts.</summary>
    public float objectiveSeconds = 8f;

    private static readonly GuiStyle CounterStyle = new() { FontSize = 20 };
    private static readonly GuiStyle ObjectiveStyle = new() { FontSize = 20, Alignment = TextAnchor.UpperCenter, WordWrap = true };
    private static readonly GuiStyle BannerStyle = new() { FontSize = 30, Alignment = TextAnchor.MiddleCenter, TextColor = new Color(1f, 0.85f, 0.3f) };
    private static readonly GuiStyle ResultStyle = new() { FontSize = 56, Alignment = TextAnchor.MiddleCenter };

    private double objectiveUntil;
    private SceneObject? schemeAppliedTo;

    protected override void OnFirstRun()
    {
        if (!playerPlane.Exists()) playerPlane = Scene.FindWithTag("Player");
        objectiveUntil = Time.RealTime + objectiveSeconds;
        ApplyControlScheme();
    }

    /// <summary>
    /// Gives the plane being flown the stored control scheme, once per plane (a revived plane gets it too).
    /// Interim until the control panel owns the scheme buttons.
    /// </summary>
    private void ApplyControlScheme()
    {
        if (!playerPlane.Exists() || playerPlane == schemeAppliedTo) return;
        var controller = playerPlane!.GetComponent<PlayerController>();
        if (!controller.Exists()) return;
        ControlSchemeChoice.ApplyTo(controller!, ControlSchemeChoice.Current(Store));
        schemeAppliedTo = playerPlane;
    }

    public void LevelComplete()
    {
        resultText = CompleteText;
        Log.Line("Mission complete");
        StartSequence(LevelCompleteSequence());
    }

    public void LevelFailed()
    {
        if (completionStarted) return;
        resultText = FailedText;
        Log.Line("Mission failed");
        StartSequence(LevelFailedSequence());
    }

    /// <summary>A short banner after a kill; a call while one shows is ignored.</summary>
    public void ShowAchievement()
    {
        if (achievementLabel.Length > 0) return;
        StartSequence(AchievementBanner());
    }

    public void DisableSpeedBtns() => speedButtonsShown = false;

    public void StartShooting() => isShooting = true;

    public void EndShooting() => isShooting = false;

    private IEnumerator<Wait> AchievementBanner()
    {
        achievementLabel = AchievementText;
        yield return Wait.ForRealSeconds(2.5f);
        achievementLabel = "";
    }

    protected override void OnGui()
    {
        float w = Input.ScreenWidth, h = Input.ScreenHeight;
        Gui.Label(new Rect(16, 12, 360, 26), totalEnemiesLabel, CounterStyle);
        Gui.Label(new Rect(16, 40, 360, 26), enemiesLeftLabel, CounterStyle);
        Gui.Label(new Rect(16, 68, 360, 26), enemiesDestroyedLabel, CounterStyle);
        Gui.Label(new Rect(16, 96, 360, 26), battleCashLabel, CounterStyle);
        if (objectiveLabel.Length > 0 && Time.RealTime < objectiveUntil)
            Gui.Label(new Rect(w * 0.2f, 16, w * 0.6f, 120), objectiveLabel, ObjectiveStyle);
        if (achievementLabel.Length > 0)
            Gui.Label(new Rect(0, h * 0.25f, w, 40), achievementLabel, BannerStyle);
        // Once a result panel is up it carries the words.
        if (resultText.Length > 0 && !IsScreenShown)
            Gui.Label(new Rect(0, h * 0.4f, w, 80), resultText, ResultStyle);
    }
}
