/*
 * Small builders from which the gallery's retained half is assembled, together with its palette.
 * Box makes a placed child object, and Text, MakeButton and MakeSlider start from it and add
 * images, labels and behaviour on top. Positions are relative to the parent passed in, so nested
 * pieces move with their parent.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;

namespace Propwash.Game.Content.Playground;

public static partial class UiGallery
{
    private static readonly Color PanelColor = new(0.07f, 0.09f, 0.12f, 0.82f);
    private static readonly Color ButtonColor = new(0.22f, 0.42f, 0.66f);
    private static readonly Color Ink = new(0.93f, 0.95f, 0.98f);
    private static readonly Color Muted = new(0.62f, 0.68f, 0.76f);

    /// <summary>An element at (x, y) canvas units from its parent's top left.</summary>
    private static SceneObject Box(Scene s, SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = s.CreateObject(name, parent);
        o.AddComponent<RectLayout>(r => r.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h)));
        return o;
    }

    private static Image Fill(SceneObject o, Color color, Texture? texture = null) =>
        o.AddComponent<Image>(i => { i.Color = color; i.Texture = texture; });

    /// <summary>
    /// A default argument has to be a compile-time constant, which Ink is not, so a null colour
    /// stands for it.
    /// </summary>
    private static TextLabel Text(Scene s, SceneObject parent, string name, string text, float x, float y, float w, float h,
        float size = 28, TextAnchor align = TextAnchor.MiddleLeft, Color? color = null, bool bold = false) =>
        Box(s, parent, name, x, y, w, h).AddComponent<TextLabel>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Alignment = align;
            t.Color = color ?? Ink;
            t.Bold = bold;
        });

    /// <summary>A button: a coloured face with a centred caption.</summary>
    private static Button MakeButton(Scene s, SceneObject parent, string caption, float x, float y, float w = 220, float h = 76)
    {
        // The caption doubles as the object's name, while the label below it is a child covering
        // the whole face, so centring the text centres it on the button.
        var o = Box(s, parent, caption, x, y, w, h);
        Fill(o, ButtonColor);
        var button = o.AddComponent<Button>();
        Text(s, o, "Caption", caption, 0, 0, w, h, 26, TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>A slider: a dark track, a fill stretched to the value and a round handle.</summary>
    private static Slider MakeSlider(Scene s, SceneObject parent, string name, float x, float y, float w, float h, Color fillColor)
    {
        var o = Box(s, parent, name, x, y, w, h);
        Fill(o, new Color(0.16f, 0.19f, 0.24f));
        // Anchored from corner to corner with no extra size, the fill starts out covering the
        // whole track; the slider is given this rectangle to resize.
        var fill = s.CreateObject("Fill", o).AddComponent<RectLayout>(r => { r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.One; r.SizeDelta = Vector2.Zero; });
        Fill(fill.SceneObject, fillColor);
        // Both anchors sit at the middle of the track's left edge, and the size comes from the
        // track's height: a 20-unit track gets a 30 by 30 handle that stands out 5 units above and
        // below.
        var handle = s.CreateObject("Handle", o).AddComponent<RectLayout>(r => { r.AnchorMin = new Vector2(0, 0.5f); r.AnchorMax = new Vector2(0, 0.5f); r.SizeDelta = new Vector2(h * 1.5f, h * 1.5f); });
        Fill(handle.SceneObject, Ink, Disc);
        // Added last because the slider needs both rectangles, which must already exist when it is
        // configured.
        return o.AddComponent<Slider>(sl => { sl.FillRect = fill; sl.HandleRect = handle; });
    }
}
