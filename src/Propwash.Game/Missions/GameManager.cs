using System.Globalization;
using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Engine.Timing;
using Propwash.Game.Audio;
using Propwash.Game.Combat;
using Propwash.Game.Hud;
using Propwash.Game.Interface;

namespace Propwash.Game.Missions;

/// <summary>
/// The mission state: which level and plane were chosen, the enemies left, the player's kills and battle cash,
/// and the one signal of completion. Creation switches the chosen level on (which makes the player's plane at
/// once) and only then takes the level's enemy total. The object also carries the checkpoint chime.
/// </summary>
public sealed class GameManager : Component, IEnemyTally
{
    public const string GameOverLine = "Game over";

    public int battleCash;
    public int enemiesDestroyed;

    /// <summary>Enemies still to be destroyed; lowered through <see cref="EnemyDestroyed"/> by the hit-point component
    /// of every dying "Enemy". This count wins the mission; the level's <c>enemiesAlive</c> only paces its waves.</summary>
    public int enemiesLeft;

    public UIController? uiController;

    /// <summary>The level roots, by level index; each lies inactive until chosen.</summary>
    public List<SceneObject> levels = new();

    /// <summary>The player plane templates, in the hangar's order.</summary>
    public List<Template> planes = new();

    public int currentPlaneIndex;
    public int currentLevelIndex;

    /// <summary>The template of the player's plane, here and at every revive.</summary>
    public Template? selectedPlane;

    public SceneObject? currentLevel;

    /// <summary>Set once completion has been signalled; never reset.</summary>
    public bool completionReported;

    private readonly CounterText leftText = new("ENEMIES LEFT: ");
    private readonly CounterText destroyedText = new("ENEMIES DESTROYED: ");
    private readonly CounterText cashText = new("BATTLE CASH: ");
    private readonly CounterText totalText = new("TOTAL ENEMIES: ");

    protected override void OnCreate()
    {
        // A practice start flies its own choice, which is never stored.
        var practice = PracticeStart.In(Scene);
        currentLevelIndex = practice is not null ? Math.Clamp(practice.Level, 0, levels.Count - 1) : ChosenIndex(SavedKeys.CurrentLevel, levels.Count, "level");
        currentPlaneIndex = practice is not null ? Math.Clamp(practice.Plane, 0, planes.Count - 1) : ChosenIndex(SavedKeys.CurrentPlane, planes.Count, "plane");
        selectedPlane = planes[currentPlaneIndex];
        currentLevel = levels[currentLevelIndex];
        currentLevel.SetActive(true);
        battleCash = 0;
        enemiesDestroyed = 0;
        enemiesLeft = currentLevel.GetComponent<LevelManager>()?.totalEnemies ?? 0;
        Log.Line("This level have enemies: " + enemiesLeft);
        RefreshStats();
    }

    /// <summary>The saved choice, or 0 when it points outside the list (an edited or outdated store): a mission
    /// that cannot start is worse than one that starts with the first entry.</summary>
    private int ChosenIndex(SavedInt key, int count, string what)
    {
        int index = key.Read(Store);
        if (index >= 0 && index < count) return index;
        Log.Line($"Saved {what} {index} is outside 0..{count - 1}; using {what} 0");
        return 0;
    }

    protected override void OnFirstRun()
    {
        Time.Scale = 1f;
        if (currentLevelIndex == 0 && uiController.Exists()) uiController!.DisableSpeedBtns();
        if (uiController.Exists()) Write(uiController.totalEnemiesLabel, totalText.For(enemiesLeft));
        Analytics.LogEvent("LevelProgression", "Started", "Level " + currentLevelIndex.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnLateFrame()
    {
        RefreshStats();
        if (enemiesLeft <= 0 && !completionReported)
        {
            completionReported = true;
            if (uiController.Exists()) uiController!.LevelComplete();
        }
    }

    /// <summary>One enemy fewer to destroy, whoever destroyed it.</summary>
    public void EnemyDestroyed() => enemiesLeft--;

    /// <summary>Credits one kill by the player: cash, the kill count, a vibration, the kill sound and two real seconds of slow motion.</summary>
    public void AddScore(int points)
    {
        battleCash += points;
        enemiesDestroyed += 1;
        RefreshStats();
        Device.Vibrate();
        StartSequence(KillSlowMotion());
    }

    /// <summary>The player's plane died: the overlay (<see cref="GameUI"/>), if there is one, switches to its
    /// game-over mode, which keeps the controls off.</summary>
    public void GameOver()
    {
        Log.Line(GameOverLine);
        var hud = Scene.FindFirst<GameUI>();
        if (hud.Exists()) hud!.mode = GameUI.GameOver;
    }

    private IEnumerator<Wait> KillSlowMotion()
    {
        if (uiController.Exists()) uiController!.ShowAchievement();
        if (SoundManager.instance.Exists()) SoundManager.instance.AttackCompleteSound();
        Time.Scale = 0.5f;
        yield return Wait.ForRealSeconds(2f);
        Time.Scale = 1f;
    }

    private void RefreshStats()
    {
        if (!uiController.Exists()) return;
        Write(uiController.enemiesLeftLabel, leftText.For(enemiesLeft));
        Write(uiController.enemiesDestroyedLabel, destroyedText.For(enemiesDestroyed));
        Write(uiController.battleCashLabel, cashText.For(battleCash));
    }

    private static void Write(TextLabel? label, string text)
    {
        if (label.Exists()) label.Text = text;
    }
}
