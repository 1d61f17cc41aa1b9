/*
 * Checks flying by mouse at three depths: the steering function on set aims, the clamp that keeps
 * the aim near the nose, and whole missions run headless. The mission tests go through
 * AimedMission, which stores the settings, loads the level, passes the briefing and then copies
 * its Mouse, Wheel, Left and Right fields into the input before a frame runs. A test therefore
 * changes a field first and calls Step afterwards, or nothing happens. Each AimedMission has its
 * own runtime and must be disposed, and that separation is what lets the level sweep fly its
 * missions in parallel.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Input;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;
using Propwash.Game.Combat;
using Propwash.Game.Content;
using Propwash.Game.Content.Levels;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Flight;

public class MouseAimTests
{
    /// <summary>
    /// The aim has z ahead, x right and y up. In the answer a positive roll or yaw goes right,
    /// while a negative pitch raises the nose, so the "above" row expects -1 to -0.9. Where lowest
    /// and highest are equal, the axis must hit that value.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3, Vector3> Aims() => new()
    {
        // name, aim in the plane's frame, bank, lowest (roll, pitch, yaw), highest
        { "ahead asks for nothing", new(0, 0, 1), 0f, new(0, 0, 0), new(0, 0, 0) },
        { "right banks right and yaws right", new(0.4f, 0, 1), 0f, new(1.5f, 0, 0.9f), new(2, 0, 1) },
        { "left banks left and yaws left", new(-0.4f, 0, 1), 0f, new(-2, 0, -1), new(-1.5f, 0, -0.9f) },
        { "above pulls the nose up", new(0, 0.3f, 1), 0f, new(0, -1, 0), new(0, -0.9f, 0) },
        { "below pushes it down", new(0, -0.3f, 1), 0f, new(0, 0.9f, 0), new(0, 1, 0) },
        { "on the nose a banked plane levels", new(0, 0, 1), 30f, new(-2, 0, 0), new(-1, 0, 0) },
        { "behind still turns hard that way", new(0.2f, 0, -1), 0f, new(1.5f, -1, 1), new(2, -1, 1) },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void The_plane_steers_toward_the_aim_within_the_stick_limits(string name, Vector3 aim, float bank, Vector3 low, Vector3 high)
    {
        var s = MouseAimSteering.Steer(aim, bank);
        // The 1e-4 margin absorbs float rounding, so a row may state exact limits: a wanted roll
        // of 0 passes from -0.0001 to 0.0001.
        Assert.True(s.X >= low.X - 1e-4f && s.X <= high.X + 1e-4f, $"{name}: roll {s.X}");
        Assert.True(s.Y >= low.Y - 1e-4f && s.Y <= high.Y + 1e-4f, $"{name}: pitch {s.Y}");
        Assert.True(s.Z >= low.Z - 1e-4f && s.Z <= high.Z + 1e-4f, $"{name}: yaw {s.Z}");
    }

    [Fact]
    public void The_aim_never_wanders_further_than_its_limit_from_the_nose()
    {
        var nose = Geometry.Forward;
        // This aim lies about 80° off the nose, well past the limit, while the later one at about
        // 6° is inside it and must come back unchanged.
        var far = Vector3.Normalize(new Vector3(1, 0.5f, 0.2f));
        var kept = PlayerController.ClampToNose(far, nose, PlayerController.MaxAimDegrees);
        float angle = MathF.Acos(Vector3.Dot(kept, nose)) * Geometry.RadToDeg;
        Assert.Equal(PlayerController.MaxAimDegrees, angle, 0.01f);
        // The angle alone would also accept a clamp toward the wrong side, so the signs confirm
        // that the aim still points right and up.
        Assert.True(kept.X > 0 && kept.Y > 0);
        var near = Vector3.Normalize(new Vector3(0.1f, 0, 1));
        Assert.Equal(near, PlayerController.ClampToNose(near, nose, PlayerController.MaxAimDegrees));
    }

    [Fact]
    public void In_a_mission_a_move_to_the_right_banks_and_turns_right_within_the_limits_and_the_wheel_sets_the_throttle()
    {
        using var m = new AimedMission(level: 1);
        var flight = m.Plane.GetComponent<FlightSystem>()!;
        float heading = m.Heading;
        m.Step(30);
        Assert.Equal(0f, flight.roll, 0.05f);

        // The pointer arriving from a screen far off is not a move.
        m.Mouse += new Vector2(0, m.Height * 0.6f);
        m.Step(1);
        // A dot product of 0.999 is about 2.6°, so the aim must still sit on the nose after the
        // jump.
        Assert.True(Vector3.Dot(m.Controller.AimDirection, m.Plane.Transform.Forward) > 0.999f);

        // Ten steps of 20 pixels, one a frame, are small enough to count as moves, unlike the
        // single jump of 0.6 of the screen height above.
        for (int i = 0; i < 10; i++)
        {
            m.Mouse += new Vector2(20, 0);
            m.Step(1);
        }
        // The peak is kept because the plane may have levelled again by the last frame. The bounds
        // are twice the input limits because the flight model blends toward double the clamped
        // input.
        float peakBank = 0;
        for (int i = 0; i < 90; i++)
        {
            m.Step(1);
            peakBank = MathF.Max(peakBank, m.Bank);
            Assert.InRange(flight.roll, -2f * flight.inputLimits.X, 2f * flight.inputLimits.X);
            Assert.InRange(flight.pitch, -2f * flight.inputLimits.Y, 2f * flight.inputLimits.Y);
        }
        Assert.True(peakBank > 20f, $"peak bank {peakBank}");
        // Adding 180 before the wrap and taking it off afterwards gives a signed turn that
        // survives the crossing at north: from 350 to 10 is -340, then -160, wrapped 200, and
        // finally 20 to the right.
        Assert.True(Geometry.Wrap360(m.Heading - heading + 180f) - 180f > 5f, $"heading {heading} → {m.Heading}");

        float before = flight.throttleSpeed;
        // The wheel is fed again on each frame until it is zeroed, so it turns here for one frame
        // only. WheelThrottle stops at 1 despite the 30 and goes on raising the throttle during
        // the 120 frames that follow.
        m.Wheel = 30;
        m.Step(1);
        m.Wheel = 0;
        Assert.Equal(1f, m.Controller.WheelThrottle);
        m.Step(120);
        Assert.True(flight.throttleSpeed > before + 5f, $"throttle {before} → {flight.throttleSpeed}");
        m.Wheel = -50;
        m.Step(1);
        Assert.Equal(-1f, m.Controller.WheelThrottle);
    }

    [Fact]
    public void The_left_button_fires_and_the_right_button_holds_the_missiles()
    {
        using var m = new AimedMission(level: 1);
        var weapons = m.Plane.GetComponent<WeaponController>()!;
        // FindIndex gives -1 when there is no seeker. Index 0 is ruled out too, since releasing
        // the right button must bring back weapon 0 and the switch would otherwise not show.
        var seeker = weapons.weapons.FindIndex(w => w.isSeeker);
        Assert.True(seeker > 0);
        m.Step(5);

        m.Left = true;
        m.Step(2);
        Assert.True(m.Controller.isShooting);
        m.Left = false;
        m.Step(1);
        Assert.False(m.Controller.isShooting);

        m.Right = true;
        m.Step(1);
        Assert.Equal(seeker, weapons.currentWeapon);
        m.Right = false;
        m.Step(1);
        Assert.Equal(0, weapons.currentWeapon);
    }

    [Fact]
    public void The_stored_choice_is_its_own_key_and_leaves_IsJoyStick_as_the_phone_schemes_define_it()
    {
        // With store off, the mouse aim key is not written in advance, so the value read below can
        // only come from MouseAimControl.
        using var m = new AimedMission(level: 1, store: false);
        var store = m.Runtime.Store;
        SavedKeys.IsJoyStick.Write(store, SavedKeys.TiltScheme);
        m.Ui.MouseAimControl();
        Assert.Equal(SavedKeys.On, SavedKeys.MouseAim.Read(store));
        Assert.Equal(SavedKeys.TiltScheme, SavedKeys.IsJoyStick.Read(store));
        Assert.Equal(ControlScheme.MouseAim, ControlSchemeChoice.Current(m.Runtime));
        Assert.True(m.Controller.useMouseAim && !m.Controller.useJoystick && !m.Controller.useGyroscope);

        // The menu puts "IsJoyStick" back to the joystick on every visit; mouse aim survives it.
        Progression.OnMenuStart(store);
        Assert.Equal(ControlScheme.MouseAim, ControlSchemeChoice.Current(m.Runtime));

        // Choosing tilt has to clear the mouse aim key as well, because that key wins over
        // IsJoyStick while it is on.
        m.Ui.GyroControl();
        Assert.Equal(0, SavedKeys.MouseAim.Read(store));
        Assert.Equal(SavedKeys.TiltScheme, SavedKeys.IsJoyStick.Read(store));
        Assert.Equal(ControlScheme.Tilt, ControlSchemeChoice.Current(m.Runtime));
    }

    [Fact]
    public void The_circle_shows_and_the_pointer_hides_only_in_flight_under_mouse_aim()
    {
        using var m = new AimedMission(level: 1);
        m.Step(2);
        Assert.True(m.DrawsCircle());
        Assert.True(m.Runtime.Render.HidePointer);
        m.Ui.PauseGame();
        // The flag is cleared by hand after pausing, so finding it still false two frames later
        // shows that paused frames do not set it again.
        m.Runtime.Render.HidePointer = false;
        m.Step(2);
        Assert.False(m.DrawsCircle());
        Assert.False(m.Runtime.Render.HidePointer);
        m.Ui.ResumeGame();
        m.Ui.JoystickControl();
        m.Step(2);
        Assert.False(m.DrawsCircle());
    }

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < LevelLibrary.Count; i++) data.Add(i);
        return data;
    }

    /// <summary>Every level can be flown with it: a hand that only moves the mouse toward the first ring gets there.</summary>
    [Fact]
    public void Every_level_first_ring_is_reached_by_moving_the_mouse_alone()
    {
        // Each level writes only its own slot, so the parallel loop needs no lock. A null slot
        // means the ring was reached, and the rest are joined so that one run reports all failing
        // levels.
        var faults = new string?[LevelLibrary.Count];
        Parallel.For(0, LevelLibrary.Count, level => faults[level] = FlyToFirstRing(level));
        string found = string.Join("\n", faults.Where(f => f is not null));
        Assert.True(found.Length == 0, found);
    }

    private static string? FlyToFirstRing(int level)
    {
        using var m = new AimedMission(level);
        // The huge hit points keep damage taken on the way from deciding the result; a plane lost
        // anyway ends the loop and is reported as such.
        m.Plane.GetComponent<DamageManager>()!.hitPoints = 1_000_000;
        var ring = m.Runtime.Scene.FindFirst<LevelManager>()!.checkPoints[0].Transform.Position;
        float nearest = float.MaxValue;
        // 3600 frames are 60 simulated seconds. Coming within 40 units counts as reaching the
        // ring, and the smallest distance so far is kept for the failure message.
        for (int frame = 0; frame < 60 * 60 && !m.Plane.IsDestroyed; frame++)
        {
            m.AimAt(ring);
            m.Step(1);
            nearest = MathF.Min(nearest, Vector3.Distance(m.Plane.Transform.Position, ring));
            if (nearest < 40f) return null;
        }
        return $"{LevelLibrary.FileName(level)}: {(m.Plane.IsDestroyed ? "lost the plane" : $"came within {nearest:0} of the first ring")}";
    }

    /// <summary>A real mission flown under mouse aim past its briefing, with the mouse fed as the host feeds it.</summary>
    private sealed class AimedMission : IDisposable
    {
        public readonly Runtime Runtime = new(new RuntimeOptions { Seed = 5, EchoLog = false });
        public readonly HeadlessRunner Runner;
        public Vector2 Mouse = new(640, 360);
        public float Wheel;
        public bool Left, Right;
        public readonly UIController Ui;

        /// <summary>
        /// The level and settings must be in the store before the scene loads, so that the mission
        /// starts with them. One frame then runs before the interface is looked up, and level 0 has
        /// its tutorial skipped before the briefing is opened and left.
        /// </summary>
        public AimedMission(int level, bool store = true)
        {
            SavedKeys.CurrentLevel.Write(Runtime.Store, level);
            SavedKeys.LevellingAssist.Write(Runtime.Store, SavedKeys.ChosenOff);
            if (store) SavedKeys.MouseAim.Write(Runtime.Store, SavedKeys.On);
            GameScenes.RegisterAll(Runtime);
            Runtime.Scenes.LoadNow(GameScenes.Mission);
            Runner = new HeadlessRunner(Runtime, 1f / 60f, 1280, 720);
            Runner.BeforeFrame = input =>
            {
                input.FeedMouse(Mouse, Left, Wheel);
                input.FeedMouseRight(Right);
                // Touches count y from the bottom and the mouse from the top, hence the flip: on a
                // 720-pixel screen a mouse y of 100 becomes a touch y of 620.
                if (Left) input.FeedPointer(0, new Vector2(Mouse.X, Height - Mouse.Y));
                input.FeedEndTouches();
            };
            Runner.Step();
            Ui = Runtime.Scene.FindFirst<UIController>()!;
            if (level == 0) Ui.tutorialPanel!.GetComponent<TutorialManager>()!.SkipTutorial();
            Ui.OpenObjectivePanel();
            Ui.BeginMission();
        }

        public int Height => Runtime.Input.ScreenHeight;
        public SceneObject Plane => Ui.playerPlane!;
        public PlayerController Controller => Plane.GetComponent<PlayerController>()!;
        /// <summary>
        /// Zero is along +Z and 90 along +X, within -180 to 180, so differences between two
        /// headings need wrapping.
        /// </summary>
        public float Heading => MathF.Atan2(Plane.Transform.Forward.X, Plane.Transform.Forward.Z) * Geometry.RadToDeg;
        public float Bank => MouseAimSteering.Bank(Plane.Transform.Right, Plane.Transform.Up);

        public void Step(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // Should the briefing be showing, it is left before the frame runs, so stepped
                // frames are spent flying.
                if (Ui.Screen == MissionScreen.Briefing) Ui.BeginMission();
                Runner.Step();
            }
        }

        /// <summary>Moves the mouse so the circle heads for <paramref name="target"/>, as far as a hand moves in a frame.</summary>
        public void AimAt(Vector3 target)
        {
            var camera = Camera.FindMain(Runtime.Scene);
            if (camera is null) return;
            var circle = camera.WorldToScreenPoint(Plane.Transform.Position + Controller.AimDirection * PlayerController.AimDistance);
            var goal = camera.WorldToScreenPoint(target);
            // A target behind the camera has no usable screen point, so the mouse pushes right
            // until it comes into view. The y difference is reversed because mouse y grows
            // downward.
            var towards = goal.Z > 0 ? new Vector2(goal.X - circle.X, circle.Y - goal.Y) : new Vector2(40, 0);
            // The cap keeps the direction: a gap of (300, 400) is 500 long and becomes (24, 32).
            if (towards.Length() > 40) towards = Vector2.Normalize(towards) * 40;
            Mouse += towards;
        }

        /// <summary>
        /// Looks through the draw list left by the latest frame, so Step must run after a change
        /// before this can show it.
        /// </summary>
        public bool DrawsCircle()
        {
            var list = Runtime.Gui.DrawList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Texture == Game.Content.Combat.HudTextures.AimCircle) return true;
            return false;
        }

        public void Dispose() => Runtime.Dispose();
    }
}
