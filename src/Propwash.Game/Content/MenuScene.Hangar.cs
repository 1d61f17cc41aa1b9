/*
 * Builds the hangar screen: a card with the plane's name, summary, stat bars, price and buy or fly
 * button, and two arrows beside the plane. BuildHangar wires the clicks to MenuManager and leaves
 * the labels empty and the bars unset, handing them over through the menu's fields. The rectangles
 * that move go to HangarCardLayout. The canvas must carry HangarCardLayout and MenuGrowth before
 * this runs, as both are fetched from it and used at once.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Menu;
using Look = Propwash.Game.Content.MenuParts.Look;

namespace Propwash.Game.Content;

public static partial class MenuScene
{
    /// <summary>
    /// Replaces KeysHint in this screen's footer. It is text only: changing it binds no key.
    /// </summary>
    public const string HangarHint = "Drag the plane to turn it  ·  Q / E, Page Up / Down or the bumpers: previous / next plane  ·  Esc goes back";

    private static readonly Color BarColor = new(0.36f, 0.74f, 1f);

    private static void BuildHangar(Scene scene, SceneObject canvas, MenuManager menu)
    {
        var screen = Screen(scene, canvas, "Hangar");
        menu.hangarPanel = screen;
        MenuParts.BackButton(scene, screen).Click += menu.BackToLS;
        menu.cashTexts.Add(MenuParts.CashBadge(scene, screen));

        var card = MenuParts.Panel(scene, screen, "Card", 50, 150, 660, 800);
        UiParts.Text(scene, card, "Header", "HANGAR", 40, 26, 580, 40, 26, color: UiParts.Muted, bold: true);
        menu.planeNameLabel = UiParts.Text(scene, card, "Name", "", 40, 64, 580, 90, 72, TextAnchor.MiddleLeft, UiParts.Ink, bold: true);
        menu.planeSummaryLabel = UiParts.Text(scene, card, "Summary", "", 40, 156, 580, 70, 25, TextAnchor.UpperLeft, UiParts.Muted);

        var layout = canvas.GetComponent<HangarCardLayout>()!;
        layout.card = card.GetComponent<RectLayout>();
        menu.stat1Bar = StatBar(scene, card, "SPEED", 0, layout);
        menu.stat2Bar = StatBar(scene, card, "AGILITY", 1, layout);
        menu.stat3Bar = StatBar(scene, card, "FIREPOWER", 2, layout);
        menu.stat4Bar = StatBar(scene, card, "ARMOUR", 3, layout);

        var tag = UiParts.Box(scene, card, "PriceTag", 40, 545, 580, 80);
        UiParts.Text(scene, tag, "PriceName", "PRICE", 0, 0, 200, 80, 28, color: UiParts.Muted, bold: true);
        UiParts.Fill(UiParts.Box(scene, tag, "Coin", 330, 16, 48, 48), Color.White).Texture = MenuTextures.Coin;
        menu.priceLabel = UiParts.Text(scene, tag, "Price", "", 390, 0, 190, 80, 46, TextAnchor.MiddleRight, UiParts.Gold, bold: true);
        menu.priceTag = tag;

        // Buy and Fly take the same rectangle, so one must be hidden while the other shows; both
        // are left active here and the menu gets their objects to switch.
        var buy = MenuParts.NewButton(scene, card, "Buy", "BUY", 40, 660, 580, 110, Look.Main, 48);
        buy.Click += menu.BuyPlane;
        menu.buyButton = buy.SceneObject;
        // The Owned label is this button's child at y -115, which is 660 - 115 = 545 on the card,
        // the price tag's own place. As a child it shows and hides with the button.
        var fly = MenuParts.NewButton(scene, card, "Fly", "FLY THIS PLANE", 40, 660, 580, 110, Look.Main, 48);
        fly.Click += menu.openGame;
        // Above the button, where a plane not owned shows its price.
        UiParts.Text(scene, fly.SceneObject, "Owned", "IN YOUR HANGAR", 0, -115, 580, 80, 28, TextAnchor.MiddleLeft, UiParts.Muted, bold: true);
        menu.flyButton = fly.SceneObject;
        layout.below.AddRange([tag.GetComponent<RectLayout>()!, buy.SceneObject.GetComponent<RectLayout>()!, fly.SceneObject.GetComponent<RectLayout>()!]);

        var previous = ArrowButton(scene, screen, "Previous", -330, true);
        previous.Click += menu.OnLeft;
        layout.leftArrow = previous.SceneObject.GetComponent<RectLayout>();
        ArrowButton(scene, screen, "Next", 330, false).Click += menu.OnRight;

        Footer(scene, screen, HangarHint);
    }

    /// <summary>A labelled bar: the label above a track whose fill is returned.</summary>
    private static Image StatBar(Scene scene, SceneObject card, string label, int row, HangarCardLayout layout)
    {
        // Rows 0 to 3 start at 250, 324, 398 and 472; the last track ends at 472 + 38 + 18 = 528,
        // just clear of the price tag at 545.
        float y = 250 + row * 74;
        var name = UiParts.Text(scene, card, label, label, 40, y, 580, 34, 24, color: UiParts.Ink, bold: true);
        var track = UiParts.Box(scene, card, label + " track", 40, y + 38, 580, 18);
        layout.stats.Add((name.GetComponent<RectLayout>()!, track.GetComponent<RectLayout>()!));
        UiParts.Fill(track, MenuParts.TrackColor);
        var fill = UiParts.Fill(UiParts.Box(scene, track, "Fill", 0, 0, 580, 18), BarColor);
        // The box stays 580 wide; a horizontal fill lets a rating show as a share of it without
        // resizing.
        fill.Fill = FillMethod.Horizontal;
        return fill;
    }

    /// <summary>A square chevron button beside the plane, <paramref name="offset"/> from the middle of the picture's right part.</summary>
    private static Button ArrowButton(Scene scene, SceneObject screen, string name, float offset, bool left)
    {
        // Anchored to the bottom left with the pivot at the bottom middle: offset -330 centres the
        // arrow at x 970, and -140 lifts its lower edge 140 above the screen's bottom.
        var o = UiParts.Box(scene, screen, name, new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(1300 + offset, -140), new Vector2(120, 120));
        UiParts.Fill(o, MenuParts.Face(Look.Quiet));
        // Reached through Parent, so the screen must be a direct child of the canvas.
        screen.Parent!.GetComponent<MenuGrowth>()!.AboveFooter(o.GetComponent<RectLayout>()!);
        var button = o.AddComponent<Button>(b => b.Colors = MenuParts.ButtonTints);
        MenuParts.Icon(scene, o, "Chevron", MenuTextures.ChevronRight, 30, 30, 60, 60, UiParts.Ink, mirrored: left);
        return button;
    }
}
