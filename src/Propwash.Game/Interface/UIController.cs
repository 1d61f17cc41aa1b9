using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Ads;
using Propwash.Game.Combat;
using Propwash.Game.Flight;
using Propwash.Game.Missions;

namespace Propwash.Game.Interface;

/// <summary>
/// The mission interface, the hub of the mission scene: the control panel bound to the player's plane (schemes,
/// invert, weapon, camera, fire, speed, auto-shoot, gun icons, the health bar with its trailing bar, the field of
/// view that follows the speed buttons) and the mission screens (briefing, pause, settings, complete, failed,
/// rewards, rating prompt, kill banner, help). The mission state writes its four counters, the level its
/// objective; checkpoints face <see cref="activeCameraObject"/>; the crosshair and indicators read
/// <see cref="isPaused"/>. Every scene reference may be missing (test scenes build a bare interface): each
/// operation touches only what is there. The layout is built by <c>Content/MissionInterfaceLayout</c>.
/// </summary>
public sealed partial class UIController : Component, IRewardAdListener, IFireButton, IPauseState
{
    private GameManager? gameManager;
    public SceneObject? levelCompletePanel;
    public SceneObject? pausePanel;
    public SceneObject? levelFailedPanel;

    /// <summary>The in-flight control panel; hidden by every screen and shown again when play resumes.</summary>
    public SceneObject? controlPanel;
    public SceneObject? tutorialPanel;
    public SceneObject? settingsPanel;
    public SceneObject? objectivePanel;
    public SceneObject? achievementPanel;
    public SceneObject? rateUsPanel;

    /// <summary>The player's health: fill = hit points / 100.</summary>
    public Image? healthBar;

    /// <summary>Drawn behind <see cref="healthBar"/>; catches up after a hit by <see cref="healthTrailStep"/> a frame.</summary>
    public Image? healthTrailBar;
    public float healthTrailStep = 0.015f;
    public TextLabel? enemiesDestroyedLabel;
    public TextLabel? battleCashLabel;
    public TextLabel? totalEnemiesLabel;
    public TextLabel? enemiesLeftLabel;

    /// <summary>Hidden while the level-0 tutorial runs.</summary>
    public SceneObject? gameplayGroup;
    public TextLabel? levelRewardLabel, earnedCashLabel, completeBalanceLabel, failedBalanceLabel;
    public SceneObject? doubleCoinsButton, reviveButton;

    /// <summary>The on-screen joystick; shown only in the joystick scheme.</summary>
    public SceneObject? joystick;

    /// <summary>The player's live plane (the object carrying the <see cref="PlayerController"/>); absent after it dies.</summary>
    public SceneObject? playerPlane;
    private SceneObject? shakeCameraObject;

    /// <summary>The camera object the player looks through now; the flight cameras write it when they switch.</summary>
    public SceneObject? activeCameraObject;
    private bool isReviveRequested, isDoubleCoinsRequested;

    /// <summary>Switched on to make a fresh player plane after a paid revive.</summary>
    public SceneObject? revivePoint;
    public TextLabel? invertControlsLabel;
    private bool isControlsInverted;
    private bool isAutoShoot;

    /// <summary>Green while auto-shoot is on, white while it is off.</summary>
    public TextLabel? autoShootLabel;

    /// <summary>One icon per weapon slot of the player's weapon set.</summary>
    public List<SceneObject> gunIcons = new();
    private int currentGunIcon;

    /// <summary>The camera whose field of view follows the speed buttons.</summary>
    public Camera? fovCamera;
    public float boostFieldOfView = 80f;
    public float slowFieldOfView = 60f;
    public float normalFieldOfView = 65f;

    /// <summary>Blend rate per second toward the target field of view.</summary>
    public float fieldOfViewRate = 5f;
    private bool isSpeedUp, isSpeedDown;
    public Slider? soundSlider, musicSlider;

    /// <summary>True while a screen that stops the mission is up (briefing, pause, settings, help, complete, failed).</summary>
    public bool isPaused;
    bool IPauseState.IsPaused => isPaused;
    public TextLabel? objectiveLabel, achievementLabel;

    /// <summary>The kill banner's messages, one picked at random each time; at least one.</summary>
    public List<string> achievementMessages = new();
    private bool isAchievementShowing;
    private int currentLevel;

    /// <summary>The speed buttons and the group that holds them (hidden on the tutorial level).</summary>
    public List<SceneObject> speedButtons = new();
    public SceneObject? speedControlGroup;
    private bool isReviveGiven, isDoubleCoinsGiven;

    /// <summary>The markers of the way ahead; shown only while the player flies (they draw over any screen).</summary>
    public WaypointMarkers? waypointMarkers;

    public const string InvertLabel = "INVERT CONTROLS";
    public const string ResetLabel = "RESET CONTROLS";
    public const float FullHitPoints = 100f;
    public static readonly Color AutoShootOnColor = new(0.35f, 0.95f, 0.4f);
    public static readonly Color AutoShootOffColor = Color.White;

    protected override void OnCreate()
    {
        var shake = Scene.FindFirst<CameraShake>();
        if (shake.Exists()) activeCameraObject = shake.SceneObject;
        gameManager = Scene.FindFirst<GameManager>();
        isControlsInverted = SavedKeys.InvertedControls.Holds(Store, SavedKeys.On);
        if (invertControlsLabel.Exists()) invertControlsLabel.Text = isControlsInverted ? ResetLabel : InvertLabel;
    }

    protected override void OnFirstRun()
    {
        Time.Scale = 1f;
        BindPlayerPlane();
        if (!gameManager.Exists()) gameManager = Scene.FindFirst<GameManager>();
        int level = gameManager.Exists() ? gameManager.currentLevelIndex : 0;
        if (level != 0)
        {
            Invoke(nameof(OpenObjectivePanel), 4f);
        }
        else
        {
            if (tutorialPanel.Exists()) tutorialPanel.SetActive(true);
            if (gameplayGroup.Exists()) gameplayGroup.SetActive(false);
        }
        ShowBannerAd();
        ApplyStoredScheme();
        if (soundSlider.Exists()) soundSlider.Value = SavedKeys.SoundVolume.Read(Store);
        if (musicSlider.Exists()) musicSlider.Value = SavedKeys.MusicVolumeSlider.Read(Store);
        currentLevel = PracticeStart.In(Scene)?.Level ?? SavedKeys.CurrentLevel.Read(Store);
        PauseMusic();
    }

    /// <summary>The first live plane and the shake camera, at first run and after a revive.</summary>
    private void BindPlayerPlane()
    {
        var controller = Scene.FindFirst<PlayerController>();
        playerPlane = controller.Exists() ? controller.SceneObject : null;
        var shake = Scene.FindFirst<CameraShake>();
        shakeCameraObject = shake.Exists() ? shake.SceneObject : null;
    }

    protected override void OnFrame() => ReadDesktopControls();

    protected override void OnLateFrame()
    {
        if (playerPlane.Exists() && healthBar.Exists())
        {
            var damage = playerPlane.GetComponent<DamageManager>();
            if (damage.Exists()) healthBar.FillAmount = damage.hitPoints / FullHitPoints;
        }
        if (healthTrailBar.Exists() && healthBar.Exists())
        {
            // Per frame on purpose: the trail catches up even while a screen holds time at 0.
            if (healthTrailBar.FillAmount > healthBar.FillAmount) healthTrailBar.FillAmount -= healthTrailStep;
            else healthTrailBar.FillAmount = healthBar.FillAmount;
        }
        if (fovCamera.Exists())
        {
            float target = isSpeedUp ? boostFieldOfView : isSpeedDown ? slowFieldOfView : normalFieldOfView;
            fovCamera.FieldOfView += (target - fovCamera.FieldOfView) * Math.Clamp(Time.DeltaTime * fieldOfViewRate, 0f, 1f);
        }
        KeepPlaneInStep();
        HoldScreensStill();
        if (waypointMarkers.Exists())
        {
            bool flying = Screen == MissionScreen.None && !isPaused;
            if (waypointMarkers.SceneObject.ActiveSelf != flying) waypointMarkers.SceneObject.SetActive(flying);
        }
    }
}
