/*
 * Covers the player's control settings from the stored value to what the game does with it. The
 * first tests work on ControlSettings alone: defaults, limits, the dead zone and saving across
 * restarts in a file apart from the progress. The rest set a value through ControlSettings.For on
 * a running world and look at the steering, firing, camera shake or the controls screen; the
 * rumble test leaves the settings alone and counts vibrations. Each test makes its own store,
 * runtime or rig, so no setting carries over from one to another.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Input;
using Propwash.Engine.Storage;
using Propwash.Engine.Ui;
using Propwash.Game.Combat;
using Propwash.Game.Content;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Flight;

public class ControlSettingsTests
{
    [Fact]
    public void Defaults_hold_until_changed_and_nonsense_is_read_as_the_nearest_allowed_value()
    {
        var store = new Preferences(null, new Log(echo: false));
        var settings = new ControlSettings(store);
        foreach (var d in Enum.GetValues<InputDevice>())
        {
            Assert.Equal(1f, settings.Sensitivity(d));
            Assert.False(settings.InvertPitch(d));
        }
        Assert.Equal(ControlSettings.DefaultDeadZone, settings.StickDeadZone);
        Assert.True(settings.Rumble);
        Assert.True(settings.ScreenShake);
        Assert.False(settings.ToggleFire);

        // The setter is given a value above the limit. The raw store writes that follow go round
        // the setter, so they prove that reading limits the value as well.
        settings.SetSensitivity(InputDevice.Keys, 7f);
        Assert.Equal(ControlSettings.MaxSensitivity, settings.Sensitivity(InputDevice.Keys));
        store.SetFloat("TiltSensitivity", 0.01f);
        Assert.Equal(ControlSettings.MinSensitivity, settings.Sensitivity(InputDevice.Tilt));
        store.SetFloat("StickDeadZone", -3f);
        Assert.Equal(0f, settings.StickDeadZone);
        settings.StickDeadZone = 0.9f;
        Assert.Equal(ControlSettings.MaxDeadZone, settings.StickDeadZone);
    }

    /// <summary>
    /// Past the zone the result is (|raw| − zone) / (1 − zone) with the sign kept: (0.575 − 0.15) /
    /// 0.85 = 0.5, and (0.6 − 0.5) / 0.5 = 0.2. A value right on the edge, such as −0.15, still
    /// gives 0, and full deflection stays full.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.15f, 0f)]
    [InlineData(-0.15f, 0.15f, 0f)]
    [InlineData(0.575f, 0.15f, 0.5f)]
    [InlineData(-1f, 0.15f, -1f)]
    [InlineData(0.3f, 0f, 0.3f)]
    [InlineData(0.6f, 0.5f, 0.2f)]
    public void The_dead_zone_cuts_the_centre_and_stretches_the_rest(float raw, float zone, float expected) =>
        Assert.Equal(expected, ControlSettings.ApplyDeadZone(raw, zone), 4);

    [Fact]
    public void Every_setting_survives_a_restart_and_a_damaged_file_brings_back_defaults_without_touching_progress()
    {
        string folder = Path.Combine(Path.GetTempPath(), "propwash-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Each runtime is disposed at the end of its block before the next opens the same
            // folder, so the later one can know the settings only from disk.
            using (var first = new Runtime(new RuntimeOptions { DataFolder = folder, EchoLog = false }))
            {
                var s = ControlSettings.For(first);
                foreach (var d in Enum.GetValues<InputDevice>())
                {
                    // The value follows the device's number, so settings stored under the wrong
                    // device would show. Steps of a quarter are exact in binary, which allows the
                    // comparison without a tolerance after the restart.
                    s.SetSensitivity(d, 0.5f + 0.25f * (int)d);
                    s.SetInvertPitch(d, (int)d % 2 == 0);
                }
                s.StickDeadZone = 0.3f;
                s.Rumble = false;
                s.ToggleFire = true;
                s.ScreenShake = false;
                // Cash goes to the runtime's own store, not to the settings file, and stands for
                // the progress that must survive.
                SavedKeys.Cash.Write(first.Store, 4321);
            }
            using (var second = new Runtime(new RuntimeOptions { DataFolder = folder, EchoLog = false }))
            {
                var s = ControlSettings.For(second);
                foreach (var d in Enum.GetValues<InputDevice>())
                {
                    Assert.Equal(0.5f + 0.25f * (int)d, s.Sensitivity(d));
                    Assert.Equal((int)d % 2 == 0, s.InvertPitch(d));
                }
                Assert.Equal(0.3f, s.StickDeadZone);
                Assert.False(s.Rumble);
                Assert.True(s.ToggleFire);
                Assert.False(s.ScreenShake);
            }

            // Taken before the damage and compared as text after the third run, so any rewriting
            // of the progress that alters it fails the test.
            string progress = File.ReadAllText(Path.Combine(folder, Preferences.FileName));
            // The JSON breaks off in the middle, so the settings cannot be read from it and the
            // defaults must come back.
            File.WriteAllText(Path.Combine(folder, ControlSettings.FileName), "{ \"Ints\": { \"Rumble\": 2");
            using (var third = new Runtime(new RuntimeOptions { DataFolder = folder, EchoLog = false }))
            {
                var s = ControlSettings.For(third);
                Assert.True(s.Rumble);
                Assert.Equal(1f, s.Sensitivity(InputDevice.Mouse));
                Assert.Null(s.SaveProblem);
                Assert.Equal(4321, SavedKeys.Cash.Read(third.Store));
                // A change after the damage makes the third run have something to save. The
                // progress must still be untouched, and exactly one damaged copy set aside.
                s.Rumble = false;
            }
            Assert.Equal(progress, File.ReadAllText(Path.Combine(folder, Preferences.FileName)));
            Assert.Single(Directory.GetFiles(folder, ControlSettings.FileName + ".broken-*"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Listed by hand, unlike the loops over the enum, so a new device has to be added here to be
    /// tested.
    /// </summary>
    public static TheoryData<InputDevice> Devices() => new() { InputDevice.Mouse, InputDevice.Keys, InputDevice.Stick, InputDevice.Tilt };

    /// <summary>Each device's own sensitivity scales that device's steering, and only its own inversion turns it round.</summary>
    [Theory]
    [MemberData(nameof(Devices))]
    public void Sensitivity_and_invert_act_on_their_own_device(InputDevice device)
    {
        var normal = RollAndPitch(device, settings => { });
        var gentle = RollAndPitch(device, settings => settings.SetSensitivity(device, 0.5f));
        var inverted = RollAndPitch(device, settings => settings.SetInvertPitch(device, true));
        // Every device but the one under test is changed. The result must equal the normal run
        // exactly, with no tolerance.
        var others = RollAndPitch(device, settings =>
        {
            foreach (var d in Enum.GetValues<InputDevice>())
                if (d != device) { settings.SetSensitivity(d, 0.5f); settings.SetInvertPitch(d, true); }
        });
        // Without this check a device that did not steer at all would pass, since half of zero and
        // minus zero both equal zero.
        Assert.True(MathF.Abs(normal.X) > 0.01f && MathF.Abs(normal.Y) > 0.01f, $"{device}: no steering {normal}");
        Assert.Equal(normal.X * 0.5f, gentle.X, 3);
        Assert.Equal(normal.Y * 0.5f, gentle.Y, 3);
        Assert.Equal(normal.X, inverted.X, 4);
        Assert.Equal(-normal.Y, inverted.Y, 4);
        Assert.Equal(normal, others);
    }

    /// <summary>The flight model's roll and pitch after three frames of full deflection, right and nose up, on <paramref name="device"/>.</summary>
    private static Vector2 RollAndPitch(InputDevice device, Action<ControlSettings> set)
    {
        using var rig = new InputRig(controller: c =>
        {
            c.useJoystick = device is InputDevice.Keys or InputDevice.Stick;
            c.useGyroscope = device == InputDevice.Tilt;
        });
        set(ControlSettings.For(rig.Runtime));
        // The rig's own feed is kept and run first, so the keys, pad and axes set here come after
        // it and are not overwritten by it.
        var feed = rig.Runner.BeforeFrame!;
        rig.Runner.BeforeFrame = input =>
        {
            feed(input);
            if (device == InputDevice.Keys) { input.FeedKey(Key.D, true); input.FeedKey(Key.S, true); }
            if (device == InputDevice.Stick)
            {
                input.FeedGamepad(true);
                input.FeedGamepadAxis(GamepadAxis.LeftX, 1f);
                input.FeedGamepadAxis(GamepadAxis.LeftY, 1f);
            }
            // Keys and Stick send the same axis values, so only the key or pad state fed above
            // tells the two apart. A vertical of −1 goes with S held: nose up.
            input.SetAxis(InputState.Horizontal, device is InputDevice.Keys or InputDevice.Stick ? 1f : 0f);
            input.SetAxis(InputState.Vertical, device is InputDevice.Keys or InputDevice.Stick ? -1f : 0f);
        };
        // One frame runs in this pose before the test input counts, so the new reading given to
        // Tilt below is a move away from it.
        rig.Tilt = new Vector3(0, -0.6f, -0.8f);
        rig.Runner.Step(1);
        if (device == InputDevice.Tilt) rig.Tilt = new Vector3(0.5f, -0.9f, -0.4f);
        if (device == InputDevice.Mouse)
        {
            // The first touch sets the starting point; the next three drag it 30 right and 30 up
            // the screen each time, ending at (490, 410).
            rig.TouchFor(new Vector2(400, 500));
            for (int i = 1; i <= 3; i++) rig.TouchFor(new Vector2(400 + 30 * i, 500 - 30 * i));
        }
        else
        {
            rig.Runner.Step(3);
        }
        return new Vector2(rig.Flight.roll, rig.Flight.pitch);
    }

    [Fact]
    public void Toggle_fire_starts_on_one_press_and_stops_on_the_next()
    {
        using var rig = new InputRig();
        ControlSettings.For(rig.Runtime).ToggleFire = true;
        // The key is held for two frames and then let go for two. Still firing afterwards shows
        // that the release does not stop it and that holding does not toggle it again.
        rig.Keys.Add(Key.Space);
        rig.Runner.Step(2);
        rig.Keys.Clear();
        rig.Runner.Step(2);
        Assert.True(rig.Controller.isShooting);
        rig.Keys.Add(Key.Space);
        rig.Runner.Step(1);
        rig.Keys.Clear();
        rig.Runner.Step(1);
        Assert.False(rig.Controller.isShooting);

        // With the setting off, the same key fires only while it is held. Switching it on the same
        // rig shows that the setting is read while the game runs.
        ControlSettings.For(rig.Runtime).ToggleFire = false;
        rig.Keys.Add(Key.Space);
        rig.Runner.Step(1);
        Assert.True(rig.Controller.isShooting);
        rig.Keys.Clear();
        rig.Runner.Step(1);
        Assert.False(rig.Controller.isShooting);
    }

    [Fact]
    public void Hits_taken_rumble_at_most_every_interval_and_the_rumble_switch_is_the_hosts()
    {
        using var world = new TestWorld();
        DamageManager damage = null!;
        world.Load(scene =>
        {
            var plane = scene.CreateObject("Plane", null, "Player");
            damage = plane.AddComponent<DamageManager>();
            plane.AddComponent<HitRumble>();
        });
        world.Step(2);
        Assert.Equal(0, world.Vibrations);
        // The hit points are lowered directly, so HitRumble has to notice the drop in the value
        // itself.
        damage.hitPoints -= 10;
        world.Step(1);
        Assert.Equal(1, world.Vibrations);
        // This hit comes one frame after the last rumble, well inside the interval, so the count
        // must stay at 1.
        damage.hitPoints -= 10;
        world.Step(1);
        Assert.Equal(1, world.Vibrations);
        world.StepSeconds(HitRumble.Interval);
        damage.hitPoints -= 10;
        world.Step(1);
        Assert.Equal(2, world.Vibrations);
    }

    [Fact]
    public void With_screen_shake_off_firing_does_not_shake_the_camera()
    {
        using var world = new TestWorld();
        CameraShake shake = null!;
        // The camera is shaking from the start and rests at the origin, so any offset comes from
        // the shake. The same component must obey the switch both ways.
        world.Load(scene => shake = scene.CreateObject("Camera").AddComponent<CameraShake>(s => s.isShaking = true));
        ControlSettings.For(world.Runtime).ScreenShake = false;
        world.StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, shake.Transform.LocalPosition);
        ControlSettings.For(world.Runtime).ScreenShake = true;
        world.StepSeconds(0.5f);
        Assert.NotEqual(Vector3.Zero, shake.Transform.LocalPosition);
    }

    [Fact]
    public void The_controls_screen_opens_from_the_settings_and_its_switches_store_at_once()
    {
        using var world = new TestWorld();
        world.LoadMission(1);
        world.Step();
        var ui = world.Scene.FindFirst<UIController>()!;
        // The mission is begun first, so the settings open over a mission in play and the last
        // Back below returns to no screen at all.
        ui.OpenObjectivePanel();
        ui.BeginMission();
        ui.OpenSettingPanel();
        ui.OpenControls();
        Assert.True(ui.IsControlsOpen);
        Assert.False(ui.settingsPanel!.ActiveSelf);

        var rumble = FindSwitch(ui.controlsPanel!, "RUMBLE: ON");
        Press(rumble.Button);
        // No frame is stepped after the press, so the click itself must both store the setting and
        // change the caption.
        Assert.False(ControlSettings.For(world.Runtime).Rumble);
        Assert.Equal("RUMBLE: OFF", rumble.Caption.Text);

        // Back goes up one level at a time: from the controls to the settings, then out of the
        // settings.
        ui.Back();
        Assert.False(ui.IsControlsOpen);
        Assert.True(ui.settingsPanel!.ActiveSelf);
        ui.Back();
        Assert.Equal(MissionScreen.None, ui.Screen);
    }

    /// <summary>
    /// Finds a label by its exact text and takes the button from the object above it. The label is
    /// returned too, because its text changes when pressed and a second search for the old caption
    /// would throw.
    /// </summary>
    private static (Button Button, TextLabel Caption) FindSwitch(SceneObject root, string caption)
    {
        var labels = new List<TextLabel>();
        root.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels)
            if (label.Text == caption) return (label.SceneObject.Parent!.GetComponent<Button>()!, label);
        throw new InvalidOperationException($"no switch {caption}");
    }

    /// <summary>
    /// Calls the handlers in the order of a real click, straight on the button, so neither the
    /// pointer's position nor a frame is needed.
    /// </summary>
    private static void Press(Button button)
    {
        var data = new PointerEventData();
        button.OnPointerDown(data);
        button.OnPointerUp(data);
        button.OnPointerClick(data);
    }
}
