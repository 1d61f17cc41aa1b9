using System.Globalization;
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Ui;

/// <summary>
/// Screen-space markers for world targets, projected through <see cref="ViewCamera"/> (the game re-binds it when
/// the player changes camera; <see cref="Activated"/> lets it bind one as the control comes on). A target in view
/// gets <see cref="Icon"/> centred on it and, with <see cref="ShowDistance"/>, its distance from the camera below;
/// a target outside the view (behind included) is pinned to the nearest screen edge, with <see cref="EdgeArrow"/>
/// turned to point towards it. Inactive or destroyed targets are skipped. Drawn in the GUI pass.
/// </summary>
public sealed class WaypointMarkers : Component
{
    private static readonly Lazy<string[]> MetresTexts = new(MakeMetres);
    private static string[] Metres => MetresTexts.Value;

    public Camera? ViewCamera { get; set; }

    public List<SceneObject> Targets { get; } = new();

    public Texture? Icon { get; set; }

    /// <summary>Drawn at pinned markers, rotated so its top points at the target; null draws none.</summary>
    public Texture? EdgeArrow { get; set; }

    public Vector2 IconSize { get; set; } = new(40, 40);
    public Color Color { get; set; } = Color.White;
    public bool ShowDistance { get; set; } = true;
    public bool PinToEdges { get; set; } = true;

    /// <summary>Distance in pixels between a pinned marker's centre and the screen edge.</summary>
    public float EdgeMargin { get; set; } = 48;

    public GuiStyle LabelStyle { get; set; } = new() { FontSize = 16, Alignment = TextAnchor.UpperCenter, Bold = true };

    /// <summary>Raised each time the control becomes active (the game binds its camera here).</summary>
    public event Action<WaypointMarkers>? Activated;

    protected internal override void OnActivate() => Activated?.Invoke(this);

    protected internal override void OnGui()
    {
        if (!ViewCamera.Exists() || !Gui.IsRepaint) return;
        int w = Gui.ScreenWidth, h = Gui.ScreenHeight;
        Gui.Color = Color;
        for (int i = 0; i < Targets.Count; i++)
        {
            var target = Targets[i];
            if (!target.Exists() || !target.ActiveInHierarchy) continue;
            var world = target.Transform.Position;
            var s = ViewCamera!.WorldToScreenPoint(world);
            var gui = ScreenSpace.ToGui(s, h);
            bool inView = s.Z > 0 && gui.X >= 0 && gui.X <= w && gui.Y >= 0 && gui.Y <= h;
            if (!inView && !PinToEdges) continue;
            if (!inView) gui = PinToEdge(gui, s.Z <= 0, w, h);
            var half = IconSize / 2;
            if (Icon is not null) Gui.DrawTexture(new Rect(gui.X - half.X, gui.Y - half.Y, IconSize.X, IconSize.Y), Icon);
            if (!inView && EdgeArrow is not null)
            {
                var toward = gui - new Vector2(w / 2f, h / 2f);
                if (s.Z <= 0) toward = -toward;
                float degrees = MathF.Atan2(toward.X, -toward.Y) * (180f / MathF.PI);
                Gui.PushMatrix();
                Gui.RotateAroundPivot(degrees, gui);
                Gui.DrawTexture(new Rect(gui.X - half.X, gui.Y - half.Y - IconSize.Y * 0.75f, IconSize.X, IconSize.Y * 0.5f), EdgeArrow);
                Gui.PopMatrix();
            }
            if (ShowDistance)
            {
                float d = Vector3.Distance(ViewCamera!.Transform.Position, world);
                Gui.Label(new Rect(gui.X - 60, gui.Y + half.Y + 2, 120, 24), DistanceText(d), LabelStyle);
            }
        }
    }

    /// <summary>A target behind the camera projects mirrored; flip it so the pin lands on the side it really lies.</summary>
    private Vector2 PinToEdge(Vector2 gui, bool behind, int w, int h)
    {
        var centre = new Vector2(w / 2f, h / 2f);
        var d = gui - centre;
        if (behind) d = -d;
        if (d == Vector2.Zero) d = new Vector2(0, 1);
        float hx = Math.Max(1, w / 2f - EdgeMargin), hy = Math.Max(1, h / 2f - EdgeMargin);
        float k = Math.Min(hx / Math.Max(MathF.Abs(d.X), 1e-6f), hy / Math.Max(MathF.Abs(d.Y), 1e-6f));
        return centre + d * k;
    }

    /// <summary>
    /// The distance in whole metres as text. A marker's distance changes nearly every frame in flight, so the texts
    /// up to 20 km are all made once per process, the first time a distance is shown (about a millisecond and under
    /// a megabyte), and a frame only looks one up.
    /// </summary>
    private static string DistanceText(float distance)
    {
        int m = (int)distance;
        return (uint)m < (uint)Metres.Length ? Metres[m] : MetresText(m);
    }

    private static string MetresText(int m) => m.ToString(CultureInfo.InvariantCulture) + " m";

    private static string[] MakeMetres()
    {
        var texts = new string[20000];
        for (int m = 0; m < texts.Length; m++) texts[m] = MetresText(m);
        return texts;
    }
}
