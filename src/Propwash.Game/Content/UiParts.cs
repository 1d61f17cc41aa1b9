using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;

namespace Propwash.Game.Content;

/// <summary>
/// The few retained-UI pieces the splash, the menu and the mission screens are built from, in one look: dark
/// translucent panels, light ink, blue buttons with a centred caption. Positions are canvas units from the
/// parent's top left unless an anchor is given.
/// </summary>
internal static class UiParts
{
    public static readonly Color PanelColor = new(0.06f, 0.08f, 0.11f, 0.82f);
    public static readonly Color ButtonColor = new(0.2f, 0.4f, 0.64f);
    public static readonly Color ChosenColor = new(0.86f, 0.6f, 0.16f);
    public static readonly Color Ink = new(0.94f, 0.95f, 0.97f);
    public static readonly Color Muted = new(0.64f, 0.7f, 0.78f);
    public static readonly Color Gold = new(1f, 0.84f, 0.34f);

    public static SceneObject NewCanvas(Scene scene, string name, int sortOrder)
    {
        var o = scene.CreateObject(name);
        o.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return o;
    }

    /// <summary>An element at (x, y) from its parent's top left.</summary>
    public static SceneObject Box(Scene scene, SceneObject parent, string name, float x, float y, float w, float h) =>
        Box(scene, parent, name, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));

    /// <summary>An element whose <paramref name="pivot"/> sits at <paramref name="anchor"/> of its parent, moved by <paramref name="position"/>.</summary>
    public static SceneObject Box(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<RectLayout>(r => r.Place(anchor, pivot, position, size));
        return o;
    }

    /// <summary>An element covering the whole of its parent.</summary>
    public static SceneObject Stretched(Scene scene, SceneObject parent, string name)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<RectLayout>(r => r.Stretch());
        return o;
    }

    public static Image Fill(SceneObject o, Color color) => o.AddComponent<Image>(i => i.Color = color);

    /// <summary>A label filling <paramref name="o"/>; labels never catch the pointer.</summary>
    public static TextLabel Text(SceneObject o, string text, float size, TextAnchor align = TextAnchor.MiddleLeft, Color? color = null, bool bold = false) =>
        o.AddComponent<TextLabel>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Alignment = align;
            t.Color = color ?? Ink;
            t.Bold = bold;
        });

    public static TextLabel Text(Scene scene, SceneObject parent, string name, string text, float x, float y, float w, float h,
        float size, TextAnchor align = TextAnchor.MiddleLeft, Color? color = null, bool bold = false) =>
        Text(Box(scene, parent, name, x, y, w, h), text, size, align, color, bold);

    /// <summary>A button: a coloured face and a caption over it (the caption is returned for texts that change).</summary>
    public static (Button Button, TextLabel Caption) NewButton(Scene scene, SceneObject parent, string name, string caption,
        float x, float y, float w, float h, float size = 28, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var o = Box(scene, parent, name, x, y, w, h);
        Fill(o, ButtonColor);
        var button = o.AddComponent<Button>();
        var label = Text(Box(scene, o, "Caption", 18, 0, w - 36, h), caption, size, align, bold: true);
        return (button, label);
    }
}
