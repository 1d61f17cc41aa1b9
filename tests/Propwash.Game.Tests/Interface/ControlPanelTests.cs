/*
 * Drives the in-flight control panel through its public operations, keys and clicks, and checks
 * the effect on the plane, the labels and the stored preferences together. The tests start a real
 * mission with the helpers of MissionScreensTests, act on its UI object, step the world, and then
 * read the result. Stepping matters: bars, field of view and auto fire change frame by frame, so
 * the expected numbers depend on the exact count of steps. Preferences that must take effect at
 * creation are written before the mission is built.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Combat;
using Propwash.Game.Content;
using Propwash.Game.Content.Combat;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Missions;
using Propwash.Game.Tests.Flight;
using static Propwash.Game.Tests.Interface.MissionScreensTests;

namespace Propwash.Game.Tests.Interface;

/// <summary>The control panel on the player's plane, in the real mission scene.</summary>
public class ControlPanelTests
{
    /// <summary>
    /// The callback is handed on as the before step of Fly, so the preferences are in the store
    /// when the mission's panel first reads them.
    /// </summary>
    private static Mission FlyWith(Action<Engine.Storage.Preferences> stored, int level = 3)
    {
        var m = Fly(level, before: stored);
        return m;
    }

    /// <summary>
    /// A stored 7 selects the touch pad and is then rewritten as 0, while 25 and 10 stay as they
    /// are. The last column is therefore the normalised marker, not simply the input repeated.
    /// </summary>
    [Theory]
    [InlineData(25, ControlScheme.Tilt, false, 25)]
    [InlineData(7, ControlScheme.TouchPad, false, 0)]
    [InlineData(10, ControlScheme.Joystick, true, 10)]
    public void TheStoredSchemeIsAppliedAtFirstRunAndStoredAgainAsItsMarker(int stored, ControlScheme scheme, bool stick, int after)
    {
        using var m = FlyWith(s => SavedKeys.IsJoyStick.Write(s, stored));
        var controller = m.World.Scene.FindFirst<PlayerController>()!;
        Assert.Equal((scheme, scheme), (m.Ui.CurrentScheme, ControlSchemeChoice.Of(controller)));
        Assert.Equal(stick, m.Ui.joystick!.ActiveSelf);
        Assert.Equal(after, SavedKeys.IsJoyStick.Read(m.Store));
    }

    /// <summary>
    /// Reviving creates a new PlayerController, so a scheme set only on the old plane would be
    /// lost. The NotSame check proves that the plane was replaced before the scheme is compared.
    /// </summary>
    [Fact]
    public void TheSchemeButtonsSwitchThePlaneAtOnceAndARevivedPlaneFliesTheLastChoice()
    {
        using var m = Airborne(3);
        m.Ui.GyroControl();
        var controller = m.World.Scene.FindFirst<PlayerController>()!;
        Assert.Equal((true, false, 25), (controller.useGyroscope, controller.useJoystick, SavedKeys.IsJoyStick.Read(m.Store)));
        m.Ui.JoystickControl();
        Assert.Equal((false, true, 10, true), (controller.useGyroscope, controller.useJoystick, SavedKeys.IsJoyStick.Read(m.Store), m.Ui.joystick!.ActiveSelf));

        ShootDownThePlayer(m);
        // The revive is asked for only after the crash has had 2.6 seconds to play out; the reward
        // callback then completes it, and two frames let the new plane start.
        m.World.StepSeconds(2.6f);
        m.Ui.RevivePlayerAD();
        m.Ui.OnRewardAdCompleted();
        m.World.Step(2);
        var revived = m.World.Scene.FindFirst<PlayerController>()!;
        Assert.NotSame(controller, revived);
        Assert.Equal(ControlScheme.Joystick, ControlSchemeChoice.Of(revived));
    }

    /// <summary>
    /// The stored value is 10 for inverted and 0 for normal. The label names what the next press
    /// will do, so it reads ResetLabel while the controls are inverted.
    /// </summary>
    [Fact]
    public void InvertStoredAtCreationShowsResetAndEachPressFlipsTheStoreTheLabelAndThePlane()
    {
        using var m = FlyWith(s => SavedKeys.InvertedControls.Write(s, 10));
        var controller = m.World.Scene.FindFirst<PlayerController>()!;
        Assert.Equal((UIController.ResetLabel, true), (m.Ui.invertControlsLabel!.Text, controller.InvertPitch));
        m.Ui.InvertControls();
        Assert.Equal((0, UIController.InvertLabel, false), (SavedKeys.InvertedControls.Read(m.Store), m.Ui.invertControlsLabel.Text, controller.InvertPitch));
        m.Ui.InvertControls();
        Assert.Equal((10, UIController.ResetLabel, true), (SavedKeys.InvertedControls.Read(m.Store), m.Ui.invertControlsLabel.Text, controller.InvertPitch));
    }

    [Theory]
    [InlineData(ControlScheme.TouchPad)]
    [InlineData(ControlScheme.Joystick)]
    [InlineData(ControlScheme.Tilt)]
    public void InvertedControlsReversePitchAndOnlyPitchInEveryScheme(ControlScheme scheme)
    {
        (float Pitch, float Roll) Steer(bool inverted)
        {
            using var rig = new InputRig(f => f.inputLimits = new Vector2(100, 100), c => ControlSchemeChoice.ApplyTo(c, scheme));
            if (inverted) SavedKeys.InvertedControls.Write(rig.Runtime.Store, SavedKeys.On);
            rig.Tilt = new Vector3(0.2f, -0.1f, -0.9f);
            rig.Runner.BeforeFrame += i => { i.SetAxis("Horizontal", 0.5f); i.SetAxis("Vertical", -0.4f); };
            rig.TouchFor(new Vector2(300, 400));
            rig.TouchFor(new Vector2(320, 380));
            return (rig.Flight.pitch, rig.Flight.roll);
        }
        var normal = Steer(false);
        var inverted = Steer(true);
        // Without this check a scheme that ignored its input would pass, since zero equals its own
        // negation.
        Assert.NotEqual(0f, normal.Pitch);
        Assert.Equal(-normal.Pitch, inverted.Pitch, 4);
        Assert.Equal(normal.Roll, inverted.Roll, 4);
    }

    /// <summary>
    /// The trail loses 0.015 of the bar per frame, paused or not, and never rests below the bar
    /// itself. From 1 it reads 0.985 after one frame; 15 frames would take it to 0.775, so it has
    /// already stopped at 0.8.
    /// </summary>
    [Fact]
    public void TheHealthBarReadsHitPointsOverAHundredAndItsTrailStepsDownEveryFrameEvenWhilePaused()
    {
        using var m = Airborne(3);
        var damage = m.World.Scene.FindWithTag("Player")!.GetComponent<DamageManager>()!;
        damage.hitPoints = 80;
        m.World.Step();
        Assert.Equal((0.8f, 0.985f), (m.Ui.healthBar!.FillAmount, m.Ui.healthTrailBar!.FillAmount));
        m.World.Step(14);
        Assert.Equal(0.8f, m.Ui.healthTrailBar.FillAmount, 5);

        damage.hitPoints = 37;
        m.Ui.PauseGame();
        // The pause sets the time scale to 0, yet the trail goes from 0.8 to 0.785 here and to
        // 0.770 in the next frame, so its step must not be scaled by game time.
        m.World.Step();
        Assert.Equal(0.37f, m.Ui.healthBar.FillAmount, 5);
        Assert.Equal(0.785f, m.Ui.healthTrailBar.FillAmount, 5);
        m.World.Step();
        Assert.Equal(0f, m.TimeScale);
        Assert.Equal(0.770f, m.Ui.healthTrailBar.FillAmount, 5);
        // 0.770 less 27 steps is 0.365, under the bar: the frame after, the trail meets the bar.
        m.World.Step(27);
        Assert.Equal(0.365f, m.Ui.healthTrailBar.FillAmount, 4);
        m.World.Step();
        Assert.Equal(0.37f, m.Ui.healthTrailBar.FillAmount, 5);

        // Health that rises takes the trail with it at once.
        damage.hitPoints = 150;
        m.World.Step();
        Assert.Equal((1f, 1f), (m.Ui.healthBar.FillAmount, m.Ui.healthTrailBar.FillAmount));
    }

    /// <summary>
    /// The targets are 80 for boost, 65 for normal and 60 for slow. Each frame covers 5/60 of the
    /// remaining distance, so the first step from 65 toward 80 gives 65 + 15 / 12 = 66.25.
    /// </summary>
    [Fact]
    public void TheFieldOfViewBlendsTowardTheSpeedButtonsTargetAndStandsStillUnderAScreen()
    {
        using var m = Airborne(3);
        var fov = m.Ui.fovCamera!;
        fov.FieldOfView = 65f;
        m.Ui.IncreaseSpeed();
        m.Ui.DecreaseSpeed(); // both held: boost wins
        m.World.Step();
        Assert.Equal(65f + 15f * 5f / 60f, fov.FieldOfView, 3);
        m.World.StepSeconds(2f);
        Assert.Equal(80f, fov.FieldOfView, 1);

        m.Ui.NormalSpeed();
        // The target is already back at 65 when the screen opens; ten frames without movement show
        // that the blend itself is held, and it resumes once the screen closes.
        m.Ui.OpenSettingPanel();
        m.World.Step(10);
        Assert.Equal(80f, fov.FieldOfView, 1);
        m.Ui.CloseSettingPanel();
        m.World.StepSeconds(2f);
        Assert.Equal(65f, fov.FieldOfView, 1);
        m.Ui.DecreaseSpeed();
        m.World.StepSeconds(2f);
        Assert.Equal(60f, fov.FieldOfView, 1);
    }

    [Fact]
    public void OneGunIconShowsAtATimeAndIndicesOutsideTheIconsAreIgnored()
    {
        using var m = Airborne(3);
        var icons = m.Ui.gunIcons;
        // Writes the icons as a string of ones and zeros in index order, so one comparison proves
        // both which icon is on and that the other is off.
        string Shown() => string.Concat(icons.Select(i => i.ActiveSelf ? "1" : "0"));
        Assert.Equal("10", Shown());
        m.Ui.ChangeGunIcon(1);
        Assert.Equal(("01", 1), (Shown(), m.Ui.CurrentGunIcon));
        m.Ui.ChangeGunIcon(1);
        m.Ui.ChangeGunIcon(7);
        m.Ui.ChangeGunIcon(-1);
        Assert.Equal(("01", 1), (Shown(), m.Ui.CurrentGunIcon));
    }

    [Fact]
    public void AutoShootFiresTheGunsAtAnEnemyAheadAndTheLabelTurnsGreen()
    {
        using var m = Airborne(3);
        var plane = m.World.Scene.FindWithTag("Player")!;
        var hands = plane.GetComponent<PlayerController>()!;
        int ammo = plane.GetComponent<WeaponController>()!.weapons[0].ammo;
        var ahead = plane.Transform.Position + plane.Transform.Forward * 160f;
        var enemy = m.World.Scene.Instantiate(EnemyCatalog.Fighter, ahead, plane.Transform.Rotation);
        // The enemy needs far more hit points than the guns can take away, or it could be
        // destroyed before the later checks and leave nothing to aim at.
        enemy.GetComponent<DamageManager>()!.hitPoints = 1_000_000;

        // With auto shoot still off, an enemy dead ahead must not trigger the guns; this rules out
        // the later success having another cause.
        m.World.Step(3);
        Assert.False(hands.isShooting);
        m.Ui.EnableAutoShoot();
        Assert.Equal((true, UIController.AutoShootOnColor), (m.Ui.IsAutoShoot, m.Ui.autoShootLabel!.Color));
        Assert.True(plane.GetComponent<AutoFireManager>()!.autoFireEnabled);
        Assert.True(Steps(m, () => hands.isShooting, 30));
        Assert.True(Steps(m, () => plane.GetComponent<WeaponController>()!.weapons[0].ammo < ammo, 60));

        // EnableAutoShoot is a toggle: the second call switches auto shoot off again.
        m.Ui.EnableAutoShoot();
        Assert.Equal((false, UIController.AutoShootOffColor), (m.Ui.IsAutoShoot, m.Ui.autoShootLabel.Color));
        Assert.False(plane.GetComponent<AutoFireManager>()!.autoFireEnabled);
    }

    /// <summary>
    /// The markers project their targets through ViewCamera, so it has to follow each switch
    /// between the main camera and the one carried by the plane. Both directions are checked, and
    /// so is the binding after the markers were hidden by a screen.
    /// </summary>
    [Fact]
    public void ACameraChangeRebindsTheWaypointMarkersToTheCameraNowInUse()
    {
        using var m = Airborne(3);
        var markers = m.World.Scene.FindFirst<WaypointMarkers>()!;
        var main = m.World.Scene.FindFirst<FlightView>()!.GetComponent<Camera>();
        Assert.Same(main, markers.ViewCamera);
        Assert.Contains(m.State.currentLevel!.GetComponent<LevelManager>()!.checkPoints[0], markers.Targets);

        m.Ui.CameraChange();
        var cockpit = m.World.Scene.FindWithTag("Player")!.GetComponentInChildren<Camera>()!;
        Assert.Same(cockpit, markers.ViewCamera);
        m.Ui.CameraChange();
        Assert.Same(main, markers.ViewCamera);

        // No screen shows them (they draw over everything), and they come back bound.
        m.Ui.OpenSettingPanel();
        m.World.Step();
        Assert.False(markers.SceneObject.ActiveInHierarchy);
        m.Ui.CloseSettingPanel();
        m.World.Step();
        Assert.True(markers.SceneObject.ActiveInHierarchy);
        Assert.Same(main, markers.ViewCamera);
    }

    [Fact]
    public void TheDesktopKeysCallThePanelsOwnOperations()
    {
        using var m = Airborne(3);
        var plane = m.World.Scene.FindWithTag("Player")!;
        var hands = plane.GetComponent<PlayerController>()!;
        var shake = m.World.Scene.FindFirst<CameraShake>()!;
        // BeforeFrame is assigned, not added to, so the handler that holds Space down is replaced
        // by the one that releases it.
        m.World.Runner.BeforeFrame = i => i.FeedKey(Engine.Input.Key.Space, true);
        m.World.Step();
        Assert.Equal((true, true), (hands.isShooting, shake.isShaking));
        m.World.Runner.BeforeFrame = i => i.FeedKey(Engine.Input.Key.Space, false);
        m.World.Step();
        Assert.Equal((false, false), (hands.isShooting, shake.isShaking));

        Menu.Presses.Key(m.World, Engine.Input.Key.X);
        Menu.Presses.Key(m.World, Engine.Input.Key.V);
        Menu.Presses.Key(m.World, Engine.Input.Key.Digit3);
        Assert.Equal((true, true, ControlScheme.Tilt), (m.Ui.IsAutoShoot, m.Ui.IsControlsInverted, m.Ui.CurrentScheme));
        Assert.Equal(25, SavedKeys.IsJoyStick.Read(m.Store));
    }

    [Fact]
    public void AClickOnAScreensButtonWorksLikeItsKey()
    {
        using var m = Airborne(3);
        Menu.Presses.Click(m.World, PauseButton(m));
        m.World.Step();
        Assert.Equal(MissionScreen.Pause, m.Ui.Screen);
        var resume = m.Ui.pausePanel!.GetComponentInChildren<Button>()!;
        Menu.Presses.Click(m.World, resume);
        Assert.Equal((MissionScreen.None, 1f), (m.Ui.Screen, m.TimeScale));
    }

    /// <summary>
    /// Single throws unless exactly one button under the control panel is named Pause, so a renamed
    /// or doubled button fails here and not in a later click.
    /// </summary>
    private static Button PauseButton(Mission m)
    {
        var buttons = new List<Button>();
        m.Ui.controlPanel!.GetComponentsInChildren(buttons);
        return buttons.Single(b => b.SceneObject.Name == "Pause");
    }

    /// <summary>
    /// Tests the condition before each frame and once more after the last, so a condition that
    /// already holds costs no frame and one met by the final step still counts.
    /// </summary>
    private static bool Steps(Mission m, Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            m.World.Step();
        }
        return condition();
    }
}
