using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Content.Combat;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using static Propwash.Game.Content.MissionInterfaceLayout;

namespace Propwash.Game.Content;

/// <summary>
/// The control panel in flight. Top left: the health bar with its trailing bar, the four counters and the help
/// hint. Along the top right: the invert and auto-shoot toggles, the four scheme buttons and pause (the radar
/// sits on the left), in a row that wraps onto a second line where a large interface scale leaves too little room
/// beside the counters (<see cref="RowFlow"/>). Bottom right, in two columns: camera over the weapon readout over
/// fire, and boost, slow, the gun icon and weapon. Every group keeps to its corner and grows about it with the
/// interface scale; the columns are laid out so that at 150 % on a 16:9 window they still clear the wrapped row. Every button is kept off the left half of the window, where the mouse
/// steers and sets the throttle, and names its desktop key; none takes the keyboard selection (the keys are
/// bound directly). The waypoint markers for the open checkpoint ride on the panel, so no screen shows them.
/// </summary>
public static class ControlPanelLayout
{
    public static readonly Color HealthColor = new(0.36f, 0.86f, 0.42f);
    public static readonly Color TrailColor = new(0.95f, 0.42f, 0.2f);
    public static readonly Color FireColor = new(0.72f, 0.16f, 0.14f);

    // Made once per process, as every generated image is: a texture made per mission load would stay uploaded.
    private static readonly Texture MarkerRing = InterfaceTextures.Ring(64, 0.72f);
    private static readonly Texture MarkerArrow = InterfaceTextures.Arrow(64);
    /// <summary>The empty track's stripes (dark on darker) and the trail's (white on grey, tinted by the trail's colour).</summary>
    private static readonly Texture TrackHatch = InterfaceTextures.Hatch(new Color(0.05f, 0.05f, 0.06f), new Color(0.27f, 0.29f, 0.33f));
    private static readonly Texture TrailHatch = InterfaceTextures.Hatch(new Color(0.55f, 0.55f, 0.55f), Color.White);

    /// <summary>The health bar is notched every tenth, so its length reads as a count of segments.</summary>
    public const int HealthSegments = 10;

    /// <summary>Width of the health bar's track; the help hint follows it.</summary>
    public const float HealthWidth = 360;
    /// <summary>How far the bottom right's two button columns reach in from the window's right edge.</summary>
    public const float ColumnsWidth = 520;

    private const float HintX = HealthWidth + 44, HintWidth = 190, CounterWidth = 460;

    private static readonly Vector2 TopRight = new(1, 0);
    private static readonly Vector2 BottomRight = new(1, 1);

    public static void Build(Scene scene, SceneObject canvas, UIController ui, IEnumerable<SceneObject> checkPoints)
    {
        var panel = UiParts.Stretched(scene, canvas, "ControlPanel");
        ui.controlPanel = panel;
        var group = UiParts.Stretched(scene, panel, "Gameplay");
        ui.gameplayGroup = group;

        Status(scene, group, ui);
        var row = Toggles(scene, group, ui);
        Flying(scene, group, ui);
        Markers(scene, group, ui, checkPoints);

        Rimmed(UiParts.Text(scene, group, "HelpHint", "F1 HELP  ·  P PAUSE", HintX, 22, HintWidth, 36, 22, color: UiParts.Gold), 2);

        // Under the top row, and narrow enough to pass between the camera and the boost buttons at 150 %.
        var banner = UiParts.Box(scene, canvas, "AchievementBanner", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(700, 84));
        row.below.Add((banner.GetComponent<RectLayout>()!, 150));
        canvas.GetComponent<InterfaceScale>()?.Arrange(row);
        UiParts.Fill(banner, new Color(0.06f, 0.08f, 0.11f, 0.7f)).RaycastTarget = false;
        ui.achievementLabel = Rimmed(UiParts.Text(scene, banner, "Message", "", 0, 0, 700, 84, 48, TextAnchor.MiddleCenter, UiParts.Gold, bold: true), 3);
        ui.achievementPanel = banner;
        ui.achievementMessages.AddRange(AchievementMessages);
        banner.SetActive(false);
    }

    /// <summary>What the banner says after a kill, one picked at random.</summary>
    public static readonly string[] AchievementMessages =
    [
        "SPLASH ONE!", "BANDIT DOWN!", "SCRATCH ONE BANDIT!", "GOOD SHOOTING!", "HE'S GOING DOWN!", "RIGHT ON TARGET!",
    ];

    private static void Status(Scene scene, SceneObject group, UIController ui)
    {
        // Health reads by shape as well as colour: solid where it is left, striped where it was lost (the trail's
        // bright stripes the recent loss), and notched into tenths over both.
        var track = UiParts.Box(scene, group, "HealthTrack", 28, 26, HealthWidth, 28);
        var ground = UiParts.Fill(track, new Color(1f, 1f, 1f, 0.8f));
        ground.Texture = TrackHatch;
        ground.RaycastTarget = false;
        ui.healthTrailBar = Bar(scene, track, "HealthTrail", TrailColor);
        ui.healthTrailBar.Texture = TrailHatch;
        ui.healthBar = Bar(scene, track, "Health", HealthColor);
        for (int i = 1; i < HealthSegments; i++)
        {
            float x = 3 + (HealthWidth - 6) * i / HealthSegments;
            UiParts.Fill(UiParts.Box(scene, track, "Notch", x - 1.5f, 3, 3, 22), new Color(0.03f, 0.03f, 0.04f, 0.9f)).RaycastTarget = false;
        }
        ui.healthTrailBar.SceneObject.AddComponent<HudTint>(t => { t.normal = TrailColor; t.colourSafe = Content.Hud.HudArt.SafeEnemy; });
        ui.healthBar.SceneObject.AddComponent<HudTint>(t => { t.normal = HealthColor; t.colourSafe = Content.Hud.HudArt.SafeRing; });
        Rimmed(UiParts.Text(scene, track, "Caption", "HEALTH", 12, 0, 300, 28, 20, color: UiParts.Ink, bold: true), 2);

        ui.totalEnemiesLabel = Counter(scene, group, "TotalEnemies", 66);
        ui.enemiesLeftLabel = Counter(scene, group, "EnemiesLeft", 104);
        ui.enemiesDestroyedLabel = Counter(scene, group, "EnemiesDestroyed", 142);
        ui.battleCashLabel = Counter(scene, group, "BattleCash", 180);
    }

    private static Image Bar(Scene scene, SceneObject track, string name, Color color)
    {
        var image = UiParts.Fill(UiParts.Box(scene, track, name, 3, 3, HealthWidth - 6, 22), color);
        image.Fill = FillMethod.Horizontal;
        image.RaycastTarget = false;
        return image;
    }

    private static TextLabel Counter(Scene scene, SceneObject group, string name, float y) =>
        Rimmed(UiParts.Text(scene, group, name, "", 30, y, CounterWidth, 36, 30, bold: true));

    /// <summary>The top row, arranged by its <see cref="RowFlow"/> from the top right: pause, the scheme buttons,
    /// auto-shoot, invert; it keeps off the health bar and the help hint, and below them off the counters.</summary>
    private static RowFlow Toggles(Scene scene, SceneObject group, UIController ui)
    {
        var row = group.AddComponent<RowFlow>(f =>
        {
            f.firstLineLeft = HintX + HintWidth + 12;
            f.nextLinesLeft = 30 + CounterWidth + 16;
        });
        var pause = Button(scene, group, "Pause", "II", "P", new Vector2(96, 68), action: FlightAction.Pause);
        pause.Click += ui.PauseGame;
        row.groups.Add([Layout(pause)]);

        (string Caption, string Key, ControlScheme Scheme, Action Select, FlightAction Action)[] schemes =
        [
            ("MOUSE", "1", ControlScheme.TouchPad, ui.TouchPadControls, FlightAction.TouchPadScheme),
            ("STICK", "2", ControlScheme.Joystick, ui.JoystickControl, FlightAction.JoystickScheme),
            ("TILT", "3", ControlScheme.Tilt, ui.GyroControl, FlightAction.TiltScheme),
            ("AIM", "4", ControlScheme.MouseAim, ui.MouseAimControl, FlightAction.MouseAimScheme),
        ];
        var schemeButtons = new RectLayout[schemes.Length];
        for (int i = 0; i < schemes.Length; i++)
        {
            var s = schemes[i];
            var b = Button(scene, group, "Scheme" + s.Caption, s.Caption, s.Key, new Vector2(126, 68), 28, s.Action);
            b.Click += s.Select;
            b.SceneObject.AddComponent<SchemeMarker>(m => m.scheme = s.Scheme);
            schemeButtons[schemes.Length - 1 - i] = Layout(b);
        }
        row.groups.Add(schemeButtons);

        var auto = Button(scene, group, "AutoShoot", "AUTO-SHOOT", "X", new Vector2(236, 68), 26, FlightAction.AutoShoot);
        auto.Click += ui.EnableAutoShoot;
        ui.autoShootLabel = auto.SceneObject.Children[0].GetComponent<TextLabel>();
        row.groups.Add([Layout(auto)]);
        var invert = Button(scene, group, "Invert", UIController.InvertLabel, "V", new Vector2(300, 68), 26, FlightAction.Invert);
        invert.Click += ui.InvertControls;
        ui.invertControlsLabel = invert.SceneObject.Children[0].GetComponent<TextLabel>();
        row.groups.Add([Layout(invert)]);
        return row;
    }

    private static RectLayout Layout(Button b) => b.GetComponent<RectLayout>()!;

    /// <summary>A button of the top row, placed by the row's flow.</summary>
    private static Button Button(Scene scene, SceneObject parent, string name, string caption, string key, Vector2 size,
        float fontSize = 30, FlightAction? action = null) =>
        Button(scene, parent, name, caption, key, TopRight, Vector2.Zero, size, fontSize, action);

    private static void Flying(Scene scene, SceneObject group, UIController ui)
    {
        // Right column: camera, then the room the weapon readout takes, then fire.
        var fire = Button(scene, group, "Fire", "FIRE", "Space", BottomRight, new Vector2(-36, -60), new Vector2(250, 250), 48, FlightAction.Fire);
        fire.GetComponent<Image>()!.Color = FireColor;
        fire.Pressed += ui.StartShooting;
        fire.Released += ui.EndShooting;

        var weapon = Button(scene, group, "Weapon", "WEAPON", "Q", BottomRight, new Vector2(-310, -40), new Vector2(210, 96), action: FlightAction.ChangeWeapon);
        weapon.Click += ui.WeaponChange;
        foreach (var (name, icon) in new[] { ("Guns", HudTextures.GunIcon), ("Missiles", HudTextures.MissileIcon) })
        {
            var o = UiParts.Box(scene, group, name + "Icon", BottomRight, BottomRight, new Vector2(-345, -146), new Vector2(140, 70));
            o.AddComponent<Image>(i => { i.Texture = icon; i.RaycastTarget = false; });
            ui.gunIcons.Add(o);
            o.SetActive(ui.gunIcons.Count == 1);
        }

        var camera = Button(scene, group, "Camera", "CAMERA", "C", BottomRight, new Vector2(-36, -430), new Vector2(250, 84), action: FlightAction.ChangeCamera);
        camera.Click += ui.CameraChange;

        var speed = UiParts.Stretched(scene, group, "SpeedControls");
        ui.speedControlGroup = speed;
        // Second column: boost and slow over the gun icon and the weapon button.
        var boost = Button(scene, speed, "SpeedUp", "BOOST", "Shift", BottomRight, new Vector2(-310, -356), new Vector2(210, 96), action: FlightAction.SpeedUp);
        boost.Pressed += ui.IncreaseSpeed;
        boost.Released += ui.NormalSpeed;
        var slow = Button(scene, speed, "SlowDown", "SLOW", "Ctrl", BottomRight, new Vector2(-310, -250), new Vector2(210, 96), action: FlightAction.SlowDown);
        slow.Pressed += ui.DecreaseSpeed;
        slow.Released += ui.NormalSpeed;
        ui.speedButtons.AddRange([boost.SceneObject, slow.SceneObject]);
    }

    /// <summary>A ring on the open checkpoint with its distance; off the view, an arrow at the window's edge.</summary>
    private static void Markers(Scene scene, SceneObject group, UIController ui, IEnumerable<SceneObject> checkPoints)
    {
        var o = scene.CreateObject("WaypointMarkers", group);
        var markers = o.AddComponent<WaypointMarkers>(m =>
        {
            m.Icon = MarkerRing;
            m.EdgeArrow = MarkerArrow;
            m.IconSize = new Vector2(46, 46);
            m.Color = new Color(1f, 0.86f, 0.3f, 0.95f);
            m.LabelStyle = new GuiStyle { FontSize = 18, Alignment = TextAnchor.UpperCenter, Bold = true, TextColor = new Color(1f, 0.92f, 0.6f), Outline = Rim };
        });
        markers.Targets.AddRange(checkPoints);
        markers.Activated += ui.BindMarkerCamera;
        ui.waypointMarkers = markers;
    }

    /// <summary>A panel button: its caption, and its key in small letters in the corner; never keyboard-selected.</summary>
    private static Button Button(Scene scene, SceneObject parent, string name, string caption, string key,
        Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 30, FlightAction? action = null)
    {
        var o = UiParts.Box(scene, parent, name, anchor, anchor, position, size);
        UiParts.Fill(o, UiParts.ButtonColor.WithAlpha(0.78f));
        var button = o.AddComponent<Button>(b => b.Navigable = false);
        Rimmed(UiParts.Text(UiParts.Box(scene, o, "Caption", 6, 0, size.X - 12, size.Y), caption, fontSize, TextAnchor.MiddleCenter, bold: true), 2);
        var hint = UiParts.Text(UiParts.Box(scene, o, "Key", 8, 2, size.X - 16, 26), key, 18, TextAnchor.UpperRight, UiParts.Gold);
        // The hint follows the player's bindings and names the pad's button once the pad is in use.
        if (action is { } a) hint.SceneObject.AddComponent<BindingPrompt>(p => p.action = a);
        return button;
    }
}
