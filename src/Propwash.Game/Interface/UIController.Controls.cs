using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Combat;
using Propwash.Game.Flight;
using Propwash.Game.Missions;

namespace Propwash.Game.Interface;

/// <summary>The control panel's operations: what its buttons (and the desktop keys bound to the same operations) do to the player's plane.</summary>
public sealed partial class UIController
{
    /// <summary>Whether auto-shoot is on (the toggle's state; the plane's auto-shooter follows it).</summary>
    public bool IsAutoShoot => isAutoShoot;

    public bool IsControlsInverted => isControlsInverted;

    private ControlScheme scheme;
    private SceneObject? planeInStep;

    /// <summary>The index of the gun icon on show.</summary>
    public int CurrentGunIcon => currentGunIcon;

    /// <summary>The scheme the player flies now, as the scheme buttons (or the store at first run) set it.</summary>
    public ControlScheme CurrentScheme => scheme;

    /// <summary>The stored scheme: 10 the joystick, 25 tilt, anything else the touch pad. A scheme asked for on the
    /// command line wins over the store, and is not stored, until a scheme button is pressed.</summary>
    private void ApplyStoredScheme()
    {
        bool fromCommandLine = ControlSchemeChoice.Asked(Runtime) is not null;
        SelectScheme(ControlSchemeChoice.Current(Runtime), store: !fromCommandLine);
    }

    public void TouchPadControls() => SelectScheme(ControlScheme.TouchPad, store: true);

    public void JoystickControl() => SelectScheme(ControlScheme.Joystick, store: true);

    public void GyroControl() => SelectScheme(ControlScheme.Tilt, store: true);

    /// <summary>The desktop's fourth scheme, stored under its own key so "IsJoyStick" keeps its three values.</summary>
    public void MouseAimControl() => SelectScheme(ControlScheme.MouseAim, store: true);

    private void SelectScheme(ControlScheme chosen, bool store)
    {
        var controller = Scene.FindFirst<PlayerController>();
        if (controller.Exists())
        {
            scheme = chosen;
            ControlSchemeChoice.ApplyTo(controller, chosen);
            if (joystick.Exists()) joystick.SetActive(chosen == ControlScheme.Joystick);
            if (store) ControlSchemeChoice.Store(Store, chosen);
        }
        Click();
    }

    /// <summary>A plane that came later than the last choice (a revive) flies the scheme and inversion in use.</summary>
    private void KeepPlaneInStep()
    {
        if (!playerPlane.Exists() || playerPlane == planeInStep) return;
        var controller = PlaneController();
        if (controller is null) return;
        ControlSchemeChoice.ApplyTo(controller, scheme);
        controller.SetInvertPitch(isControlsInverted);
        planeInStep = playerPlane;
    }

    /// <summary>Inverts pitch in every scheme: stored for planes made later and applied to the plane flying now.</summary>
    public void InvertControls()
    {
        isControlsInverted = !isControlsInverted;
        SavedKeys.InvertedControls.Write(Store, isControlsInverted ? SavedKeys.On : 0);
        if (invertControlsLabel.Exists()) invertControlsLabel.Text = isControlsInverted ? ResetLabel : InvertLabel;
        var controller = PlaneController();
        if (controller is not null) controller.SetInvertPitch(isControlsInverted);
        Click();
    }

    private PlayerController? PlaneController()
    {
        if (!playerPlane.Exists()) return null;
        var controller = playerPlane.GetComponent<PlayerController>();
        return controller.Exists() ? controller : null;
    }

    public void WeaponChange() => PlaneController()?.ChangeWeapons();

    /// <summary>The next flight camera, then the waypoint marker re-binds to it.</summary>
    public void CameraChange()
    {
        var controller = PlaneController();
        if (controller is not null)
        {
            controller.SwitchCamera();
            var markers = Scene.FindFirst<WaypointMarkers>();
            if (markers.Exists()) BindMarkerCamera(markers);
        }
        Click();
    }

    /// <summary>
    /// Projects the waypoint markers through the flight rig's active camera, or through
    /// <see cref="activeCameraObject"/> while the rig has none yet. Also run when the marker control comes on.
    /// </summary>
    public void BindMarkerCamera(WaypointMarkers markers)
    {
        var view = Scene.FindFirst<FlightView>();
        var active = view.Exists() ? view.GetActiveCamera() : null;
        var source = active.Exists() ? active : activeCameraObject;
        if (source.Exists()) markers.ViewCamera = source.GetComponent<Camera>();
    }

    public void StartShooting()
    {
        PlaneController()?.StartShoot();
        var shake = ShakeCamera();
        if (shake is not null) shake.isShaking = true;
    }

    public void EndShooting()
    {
        var controller = PlaneController();
        if (controller is null) return;
        controller.EndShoot();
        var shake = ShakeCamera();
        if (shake is not null) shake.isShaking = false;
    }

    private CameraShake? ShakeCamera()
    {
        var shake = shakeCameraObject.Exists() ? shakeCameraObject.GetComponent<CameraShake>() : null;
        return shake.Exists() ? shake : null;
    }

    public void IncreaseSpeed()
    {
        var controller = PlaneController();
        if (controller is null) return;
        controller.IncreaseSpeed();
        isSpeedUp = true;
    }

    public void NormalSpeed()
    {
        var controller = PlaneController();
        if (controller is null) return;
        controller.NormalSpeed();
        isSpeedUp = false;
        isSpeedDown = false;
    }

    public void DecreaseSpeed()
    {
        var controller = PlaneController();
        if (controller is null) return;
        controller.DecreaseSpeed();
        isSpeedDown = true;
    }

    /// <summary>Flips auto-shoot: the label turns green (on) or white (off) and the plane's auto-shooter follows.</summary>
    public void EnableAutoShoot()
    {
        if (playerPlane.Exists())
        {
            isAutoShoot = !isAutoShoot;
            if (autoShootLabel.Exists()) autoShootLabel.Color = isAutoShoot ? AutoShootOnColor : AutoShootOffColor;
            var shooter = playerPlane.GetComponent<AutoFireManager>();
            if (shooter.Exists()) shooter.autoFireEnabled = isAutoShoot;
        }
        Click();
    }

    /// <summary>Shows the icon of weapon <paramref name="index"/>; an index the icons do not cover is ignored.</summary>
    public void ChangeGunIcon(int index)
    {
        if (index < 0 || index >= gunIcons.Count || index == currentGunIcon && gunIcons[index].ActiveSelf) return;
        if (currentGunIcon < gunIcons.Count) gunIcons[currentGunIcon].SetActive(false);
        gunIcons[index].SetActive(true);
        currentGunIcon = index;
    }

    /// <summary>Hides the speed group and every speed button (the tutorial level).</summary>
    public void DisableSpeedBtns()
    {
        if (speedControlGroup.Exists()) speedControlGroup.SetActive(false);
        foreach (var button in speedButtons)
            if (button.Exists()) button.SetActive(false);
    }

    public void DisablePlaneAudio()
    {
        var engine = playerPlane.Exists() ? playerPlane.GetComponent<AudioSource>() : null;
        if (engine.Exists()) engine.Enabled = false;
    }

    public void EnablePlaneAudio()
    {
        var engine = playerPlane.Exists() ? playerPlane.GetComponent<AudioSource>() : null;
        if (engine.Exists()) engine.Enabled = true;
    }
}
