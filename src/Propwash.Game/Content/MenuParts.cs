using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Menu;

namespace Propwash.Game.Content;

/// <summary>
/// The menu's look on top of <see cref="UiParts"/>: panels with a gold rule, three kinds of button (the main
/// action in gold, ordinary ones in blue, quiet ones in slate) that brighten under the pointer, dialogs over a
/// veil that keeps the pointer off the screen beneath, and the cash badge.
/// </summary>
internal static class MenuParts
{
    public enum Look { Main, Plain, Quiet, Danger }

    public static readonly Color Veil = new(0.02f, 0.03f, 0.05f, 0.72f);
    public static readonly Color DarkInk = new(0.1f, 0.09f, 0.06f);
    public static readonly Color CardColor = new(0.13f, 0.18f, 0.25f, 0.94f);
    public static readonly Color TrackColor = new(1f, 1f, 1f, 0.1f);

    public static readonly ColorBlock ButtonTints = new(
        new Color(0.84f, 0.84f, 0.84f), Color.White, new Color(0.66f, 0.66f, 0.66f), new Color(0.55f, 0.55f, 0.58f, 0.6f));

    public static Color Face(Look look) => look switch
    {
        Look.Main => new Color(1f, 0.76f, 0.24f),
        Look.Plain => new Color(0.26f, 0.5f, 0.8f),
        Look.Danger => new Color(0.78f, 0.27f, 0.22f),
        _ => new Color(0.24f, 0.3f, 0.38f, 0.95f),
    };

    /// <summary>A panel at (x, y) of its parent with a gold rule along its top.</summary>
    public static SceneObject Panel(Scene scene, SceneObject parent, string name, float x, float y, float w, float h)
    {
        var panel = UiParts.Box(scene, parent, name, x, y, w, h);
        UiParts.Fill(panel, UiParts.PanelColor);
        UiParts.Fill(UiParts.Box(scene, panel, "Rule", 0, 0, w, 5), UiParts.Gold);
        return panel;
    }

    public static Button NewButton(Scene scene, SceneObject parent, string name, string caption, float x, float y, float w, float h,
        Look look = Look.Plain, float size = 34)
    {
        var o = UiParts.Box(scene, parent, name, x, y, w, h);
        UiParts.Fill(o, Face(look));
        var button = o.AddComponent<Button>(b => b.Colors = ButtonTints);
        UiParts.Text(scene, o, "Caption", caption, 16, 0, w - 32, h, size, TextAnchor.MiddleCenter,
            look == Look.Main ? DarkInk : UiParts.Ink, bold: true);
        return button;
    }

    /// <summary>
    /// A dialog: a veil over the whole screen (the root, shown and hidden as one) with a panel of the given size
    /// in its middle and a title along the panel's top. Returns the root and the panel.
    /// </summary>
    public static (SceneObject Root, SceneObject Panel) Dialog(Scene scene, SceneObject canvas, string name, string title, float w, float h,
        Color? titleColor = null)
    {
        var root = UiParts.Stretched(scene, canvas, name);
        UiParts.Fill(root, Veil);
        var panel = UiParts.Box(scene, root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(w, h));
        UiParts.Fill(panel, new Color(0.08f, 0.11f, 0.15f, 0.98f));
        UiParts.Fill(UiParts.Box(scene, panel, "Rule", 0, 0, w, 6), UiParts.Gold);
        UiParts.Text(scene, panel, "Title", title, 50, 36, w - 100, 70, 50, TextAnchor.MiddleLeft, titleColor ?? UiParts.Ink, bold: true);
        root.SetActive(false);
        canvas.GetComponent<MenuGrowth>()?.Dialog(panel.GetComponent<RectLayout>()!);
        return (root, panel);
    }

    /// <summary>The balance with a coin, in the top right corner of <paramref name="parent"/>; returns the object whose label shows it.</summary>
    public static SceneObject CashBadge(Scene scene, SceneObject parent)
    {
        var badge = UiParts.Box(scene, parent, "Cash", new Vector2(1, 0), new Vector2(1, 0), new Vector2(-50, 40), new Vector2(330, 84));
        UiParts.Fill(badge, UiParts.PanelColor);
        UiParts.Fill(UiParts.Box(scene, badge, "Coin", 18, 14, 56, 56), Color.White).Texture = MenuTextures.Coin;
        var amount = UiParts.Box(scene, badge, "Amount", 86, 0, 224, 84);
        UiParts.Text(amount, "0", 44, TextAnchor.MiddleRight, UiParts.Gold, bold: true);
        return amount;
    }

    /// <summary>A back button with a chevron in the top left corner of <paramref name="parent"/>.</summary>
    public static Button BackButton(Scene scene, SceneObject parent)
    {
        var back = NewButton(scene, parent, "Back", "BACK", 50, 40, 230, 84, Look.Quiet, 30);
        back.SceneObject.Find("Caption")!.GetComponent<RectLayout>()!.AnchoredPosition += new Vector2(22, 0);
        Icon(scene, back.SceneObject, "Chevron", MenuTextures.ChevronRight, 22, 24, 36, 36, UiParts.Ink, mirrored: true);
        return back;
    }

    public static Image Icon(Scene scene, SceneObject parent, string name, Texture texture, float x, float y, float w, float h, Color color,
        bool mirrored = false)
    {
        // Placed by its middle, so a mirrored icon turns about its own centre.
        var o = UiParts.Box(scene, parent, name, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(x + w / 2, y + h / 2), new Vector2(w, h));
        if (mirrored) o.Transform.LocalScale = new Vector3(-1, 1, 1);
        return o.AddComponent<Image>(i => { i.Texture = texture; i.Color = color; i.RaycastTarget = false; });
    }
}
