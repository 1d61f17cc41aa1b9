using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;

namespace Propwash.Game.Flight;

/// <summary>
/// The player's hands on the plane: every frame it turns the touch pad, the joystick axes or the tilt of the
/// device into roll, pitch, yaw and throttle on the plane's <see cref="FlightSystem"/>, fires while fire is held,
/// and relays weapon and camera changes. The control panel picks the scheme (<see cref="useJoystick"/>,
/// <see cref="useGyroscope"/>, tilt winning) and calls the button operations between frames.
/// Without a flight model on its object it does nothing.
/// </summary>
public sealed partial class PlayerController : Component
{
    /// <summary>Height of the band along the top of the screen that the steering zone leaves free.</summary>
    public const int SteerTopMargin = 100;

    /// <summary>Height of the throttle strip along the bottom of the left half.</summary>
    public const int ThrottleStripHeight = 50;

    public FlightSystem? flightSystem;
    public FlightView? flightView;

    /// <summary>Input is read only while true; the HUD raises it every GUI pass while the mission runs.</summary>
    public bool controlsEnabled = true;

    /// <summary>Copied into the flight model's levelling aid every frame.</summary>
    public bool simpleControl;

    /// <summary>Hands off the stick, the flight model's levelling aid eases the wings level and the nose to the
    /// horizon (<see cref="LevellingAssist"/>); read from the store at first run, changed through <see cref="SetLevellingAssist"/>.</summary>
    public bool LevellingAssistOn { get; private set; }

    public bool useGyroscope;
    public bool useJoystick;

    /// <summary>Reverses pitch in every scheme; read from the stored setting when the plane first runs, then changed
    /// through <see cref="SetInvertPitch"/> by the panel's toggle.</summary>
    public bool InvertPitch { get; private set; }

    public void SetLevellingAssist(bool on) => LevellingAssistOn = on;

    public void SetInvertPitch(bool on) => InvertPitch = on;

    /// <summary>Input gain of every scheme.</summary>
    public float sensitivity = 5f;

    /// <summary>Steering zone of the touch pad: the left half of the screen without its top band.</summary>
    public TouchArea? steerArea;

    /// <summary>Throttle strip along the bottom of the left half, read in every scheme; its value sticks after the finger lifts.</summary>
    public TouchArea? throttleArea;

    /// <summary>The flight model's velocity mode at first run, restored when the joystick's levelling aid is off.</summary>
    public bool savedDirectVelocity;

    /// <summary>Skin for the debug buttons; the GUI's own when unset.</summary>
    public GuiSkin? skin;

    public bool showDebugGui;

    public bool isShooting;
    public bool isSpeedingUp;
    public bool isSlowingDown;
    public bool isTiltCalibrated;

    /// <summary>The tilt centre: (first reading's x, −0.7, 0).</summary>
    public Vector3 tiltCenter;

    private AudioSource? engineSound;
    private ControlSettings? settings;

    protected override void OnFirstRun()
    {
        flightSystem = GetComponent<FlightSystem>();
        flightView = Scene.FindFirst<FlightView>();
        engineSound = GetComponent<AudioSource>();
        settings = ControlSettings.For(Runtime);
        int w = Input.ScreenWidth, h = Input.ScreenHeight;
        steerArea = new TouchArea(new Rect(0, 0, w / 2, h - SteerTopMargin), Input);
        throttleArea = new TouchArea(new Rect(0, 0, w / 2, ThrottleStripHeight), Input);
        if (flightSystem.Exists()) savedDirectVelocity = flightSystem!.directVelocity;
        if (ControlSchemeChoice.Asked(Runtime) is { } scheme) ControlSchemeChoice.ApplyTo(this, scheme);
        LevellingAssistOn = LevellingAssist.IsOn(Store);
        InvertPitch = Missions.SavedKeys.InvertedControls.Holds(Store, Missions.SavedKeys.On);
    }

    protected override void OnFrame()
    {
        if (!flightSystem.Exists() || !controlsEnabled) return;
        ReadControls();
        if (isShooting && flightSystem!.weaponController.Exists()) flightSystem.weaponController!.LaunchWeapon();
    }

    public void StartShoot() => isShooting = true;

    public void EndShoot() => isShooting = false;

    public void IncreaseSpeed() => isSpeedingUp = true;

    /// <summary>Has an effect only in the joystick scheme.</summary>
    public void DecreaseSpeed() => isSlowingDown = true;

    public void NormalSpeed()
    {
        isSpeedingUp = false;
        isSlowingDown = false;
    }

    public void ChangeWeapons()
    {
        if (flightSystem.Exists() && flightSystem!.weaponController.Exists()) flightSystem.weaponController!.SwitchWeapon();
    }

    /// <summary>Switches the levelling assist and keeps the choice for every later flight.</summary>
    public void ToggleLevellingAssist() => LevellingAssist.Set(Scene, !LevellingAssistOn);

    public void SwitchCamera()
    {
        if (flightView.Exists()) flightView!.SwitchCameras();
    }
}
