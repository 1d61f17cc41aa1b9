using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Game.Flight;

namespace Propwash.Game.Interface;

/// <summary>
/// Sizes its canvas by the player's interface scale: the canvas is laid out on 1920×1080 divided by the scale, so
/// everything on it grows about its anchors and a canvas of fewer units leaves less room between the corners. Panels
/// given to <see cref="Hold"/> (the centred screens) keep their layout and are shrunk about their centre where they
/// would not fit the canvas with <see cref="Margin"/> round them; parts given to <see cref="Arrange"/> re-place
/// themselves for the room there is (the control panel's rows). With <see cref="LeastRoom"/> set the canvas never
/// gets fewer units than that: it grows no further than the window's shape allows (the menu, laid out edge to edge
/// for 1920×1080, grows no larger than 100 %; the control panel, laid out to fit 1280×720 units, keeps its 150 % in a
/// 16:9 window and a little less in a squarer or wider one). Held panels also keep clear of <see cref="ClearCorner"/>,
/// the HUD's weapon readout in the lower right, which is drawn over every screen.
/// </summary>
public sealed class InterfaceScale : Component
{
    public static readonly Vector2 Design = new(1920, 1080);
    public const float Margin = 16;

    public static readonly Vector2 PanelRoom = Design / 1.5f;

    /// <summary>The fewest units the canvas may have across and down; zero for no limit.</summary>
    public Vector2 LeastRoom;

    private readonly List<(RectLayout Panel, Vector2 Home, float BottomRoom)> held = new(12);
    private readonly List<ICanvasFit> fits = new(4);
    private Canvas? canvas;
    private ControlSettings? settings;

    /// <summary>Window pixels in from the lower right corner that no held panel may cover (with <see cref="Margin"/>
    /// round them): a held panel that would is moved left of it, or above it, whichever leaves it larger, and shrunk
    /// as far as that room needs. Zero for none.</summary>
    public Vector2 ClearCorner;

    /// <summary>The scale the canvas was last laid out for (the setting, or less where <see cref="LeastRoom"/> holds it).</summary>
    public float Applied { get; private set; } = 1;

    /// <summary>How much further than <see cref="Applied"/> the setting asks (1 where the canvas took it all): what the
    /// parts of a canvas held by <see cref="LeastRoom"/> grow by, each as far as its room allows.</summary>
    public float Growth => settings is null ? 1 : MathF.Max(1, settings.InterfaceScale / Applied);

    /// <summary>Window pixels per canvas unit at the last fit: what the HUD is painted at, so it grows in step.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>Keeps <paramref name="panel"/> (centred on its parent) within the canvas by shrinking it about its
    /// centre; with <paramref name="bottomRoom"/> it also stays above that many units at the bottom (the speed readout
    /// and the throttle strip), lifted only as far as that takes.</summary>
    public void Hold(RectLayout panel, float bottomRoom = 0) => held.Add((panel, panel.AnchoredPosition, bottomRoom));

    /// <summary>Lets <paramref name="fit"/> arrange itself each time the canvas is sized.</summary>
    public void Arrange(ICanvasFit fit) => fits.Add(fit);

    protected override void OnCreate()
    {
        canvas = GetComponent<Canvas>();
        settings = ControlSettings.For(Runtime);
        Apply();
    }

    protected override void OnLateFrame() => Apply();

    /// <summary>Sets the canvas's units for the current setting and window and fits the held panels to them; the UI
    /// lays out with it before the frame is drawn.</summary>
    public void Apply()
    {
        if (!canvas.Exists()) return;
        float scale = settings!.InterfaceScale;
        if (LeastRoom.X > 0 && LeastRoom.Y > 0)
        {
            var units = Units(Design, canvas!.MatchWidthOrHeight, Input.ScreenWidth, Input.ScreenHeight);
            scale = MathF.Min(scale, MathF.Min(units.X / LeastRoom.X, units.Y / LeastRoom.Y));
        }
        Applied = scale;
        canvas!.ReferenceResolution = Design / scale;
        var size = SizeFor(canvas, Input.ScreenWidth, Input.ScreenHeight);
        PixelsPerUnit = Math.Max(1, Input.ScreenHeight) / size.Y;
        for (int i = 0; i < held.Count; i++)
        {
            var (panel, home, bottomRoom) = held[i];
            if (!panel.Exists()) continue;
            var need = panel.SizeDelta;
            float fit = MathF.Min(1, MathF.Min((size.X - 2 * Margin) / need.X, (size.Y - 2 * Margin - bottomRoom) / need.Y));
            float lift = MathF.Max(0, size.Y / 2 + home.Y + need.Y * fit / 2 - (size.Y - Margin - bottomRoom));
            var at = new Vector2(home.X, home.Y - lift);
            if (ClearCorner.X > 0 && ClearCorner.Y > 0) KeepClearOfCorner(size, need, ref fit, ref at);
            panel.Transform.LocalScale = new Vector3(fit, fit, 1);
            panel.AnchoredPosition = at;
        }
        for (int i = 0; i < fits.Count; i++) fits[i].Fit(size);
    }

    /// <summary>Moves a panel (centred at <paramref name="at"/> from the canvas's centre, <paramref name="fit"/> of its
    /// size <paramref name="need"/>) out of the corner kept clear, into the room left of it or above it.</summary>
    private void KeepClearOfCorner(Vector2 size, Vector2 need, ref float fit, ref Vector2 at)
    {
        var corner = ClearCorner / PixelsPerUnit + new Vector2(Margin);
        var centre = size / 2 + at;
        if (centre.X + need.X * fit / 2 <= size.X - corner.X || centre.Y + need.Y * fit / 2 <= size.Y - corner.Y) return;
        float leftFit = MathF.Min(fit, (size.X - corner.X - Margin) / need.X);
        float aboveFit = MathF.Min(fit, (size.Y - corner.Y - Margin) / need.Y);
        if (leftFit >= aboveFit)
        {
            fit = MathF.Max(0, leftFit);
            at.X = MathF.Min(at.X, size.X / 2 - corner.X - need.X * fit / 2);
        }
        else
        {
            fit = MathF.Max(0, aboveFit);
            at.Y = MathF.Min(at.Y, size.Y / 2 - corner.Y - need.Y * fit / 2);
        }
    }

    /// <summary>The canvas's size in its own units in a window of the given pixels, as the UI will lay it out.</summary>
    public static Vector2 SizeFor(Canvas canvas, int screenWidth, int screenHeight) =>
        Units(canvas.ReferenceResolution, canvas.MatchWidthOrHeight, screenWidth, screenHeight);

    private static Vector2 Units(Vector2 reference, float match, int screenWidth, int screenHeight)
    {
        var window = new Vector2(Math.Max(1, screenWidth), Math.Max(1, screenHeight));
        return window / Canvas.ScaleFor(window, reference, match);
    }
}
