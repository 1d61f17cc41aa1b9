/*
 * Builds the menu's main, level selection and loading screens and its dialogs for short cash,
 * leaving, privacy and consent. Each Build method makes its objects under the given canvas, stores
 * those that change in MenuManager's fields and lists, and joins the button clicks to the menu's
 * methods. The canvas must already carry MainMenuColumn, LevelGrid and MenuGrowth, which the
 * builders fetch and use at once. Screens and dialogs start hidden, except the loading screen,
 * which is shown at the end of its build. Build order matters, since later children draw over
 * earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Content.Levels;
using Propwash.Game.Interface;
using Propwash.Game.Menu;
using Look = Propwash.Game.Content.MenuParts.Look;

namespace Propwash.Game.Content;

public static partial class MenuScene
{
    /// <summary>
    /// Shared by the sidebar as it stands, by the card view's bands at full opacity and by the
    /// footer at 0.55, so a new tint here changes all three.
    /// </summary>
    private static readonly Color ShadeColor = new(0.02f, 0.04f, 0.07f, 0.8f);

    /// <summary>Height of the footer strip, and of the band below its texts that the banner may cover.</summary>
    private const float FooterHeight = LevelGrid.FooterHeight, BannerBand = 66;

    /// <summary>
    /// The footer's default hint; a screen with keys of its own passes another.
    /// </summary>
    public const string KeysHint = "Arrows or Tab move  ·  Enter chooses  ·  Esc goes back  ·  gamepad: D-pad, A, B";

    /// <summary>
    /// One tip is drawn each time the loading screen is built. The sums in the second tip are
    /// written out by hand, so a change to the payouts must be repeated here.
    /// </summary>
    private static readonly string[] LoadingTips =
    {
        "Missiles need a lock: keep the enemy in front of you until the frame turns red.",
        "Every kill pays 100; a won mission banks your battle cash plus 1500.",
        "Follow the rings: each one you fly through calls up the next wave.",
        "Slow down to turn tighter; speed up to run from a fighter on your tail.",
        "Better planes wait in the hangar: faster, tougher and with more guns.",
    };

    private static void BuildMainMenu(Scene scene, SceneObject canvas, MenuManager menu)
    {
        var panel = Screen(scene, canvas, "MainMenu");
        menu.mainMenuPanel = panel;
        // Built before the column so that the band lies behind the title and buttons. Its
        // rectangle goes to MainMenuColumn together with the column's, so the two can be fitted to
        // each other.
        var sidebar = Sidebar(scene, panel, 820);

        // One column from (110, 90), so it grows as one with the interface scale (see MainMenuColumn).
        var column = UiParts.Box(scene, panel, "Column", 110, 90, 1000, 780);
        var fit = canvas.GetComponent<MainMenuColumn>()!;
        fit.column = column.GetComponent<RectLayout>();
        fit.sidebar = sidebar;
        UiParts.Text(scene, column, "Title", SplashScene.Title, 0, 0, 1000, 150, 112, TextAnchor.MiddleLeft, UiParts.Ink, bold: true);
        UiParts.Text(scene, column, "Strapline", SplashScene.Strapline, 6, 146, 1000, 50, 34, TextAnchor.MiddleLeft, UiParts.Gold);

        MenuParts.NewButton(scene, column, "Play", "PLAY", 0, 250, 600, 120, Look.Main, 56).Click += menu.PlayBtn;

        UiParts.Text(scene, column, "FreeCashHeader", "FREE CASH  ·  watch a short advertisement", 0, 400, 600, 40, 26, color: UiParts.Muted, bold: true);
        // Both buttons join one list, so the menu can treat them alike. They stand 290 wide at 0
        // and 310, which with the gap of 20 matches Play's width of 600.
        menu.rewardButtons.Add(RewardButton(scene, column, "Reward250", MenuManager.SmallReward, 0, 450, menu.RequestReward250Cash));
        menu.rewardButtons.Add(RewardButton(scene, column, "Reward500", MenuManager.LargeReward, 310, 450, menu.RequestReward500Cash));
        menu.rewardNoticeLabel = UiParts.Text(scene, column, "RewardNotice", "", 0, 562, 700, 30, 22, color: UiParts.Gold);

        // Three buttons of 190 with gaps of 15 fill the same 600 as Play: 410 + 190 = 600. A new
        // button in this row means narrowing the others.
        MenuParts.NewButton(scene, column, "Privacy", "PRIVACY", 0, 590, 190, 80, Look.Quiet, 26).Click += menu.privacyPolicy;
        MenuParts.NewButton(scene, column, "MoreGames", "MORE GAMES", 205, 590, 190, 80, Look.Quiet, 26).Click += menu.moreGames;
        MenuParts.NewButton(scene, column, "RateUs", "RATE US", 410, 590, 190, 80, Look.Quiet, 26).Click += menu.RateUs;
        MenuParts.NewButton(scene, column, "Controls", "CONTROLS", 0, 700, 290, 80, Look.Quiet, 30).Click += menu.ControlsOpen;
        MenuParts.NewButton(scene, column, "Exit", "EXIT", 310, 700, 290, 80, Look.Quiet, 30).Click += menu.ExitOpen;

        // Every label of the balance goes into cashTexts, here and on the other screens; one left
        // out would keep the "0" it is built with.
        menu.cashTexts.Add(MenuParts.CashBadge(scene, panel));
        Footer(scene, panel);
    }

    /// <summary>
    /// The amount only makes the caption, while the click runs whatever action is passed, so the
    /// two must be given as a matching pair. The caption moves 30 to the right to make room for the
    /// coin, which spans 40 to 88 across and, at 31 + 48 + 31 = 110, sits in the middle of the
    /// button's height.
    /// </summary>
    private static SceneObject RewardButton(Scene scene, SceneObject parent, string name, int amount, float x, float y, Action pressed)
    {
        var button = MenuParts.NewButton(scene, parent, name, "+" + amount.ToString(CultureInfo.InvariantCulture), x, y, 290, 110, Look.Plain, 44);
        button.SceneObject.Find("Caption")!.GetComponent<RectLayout>()!.AnchoredPosition += new Vector2(30, 0);
        MenuParts.Icon(scene, button.SceneObject, "Coin", MenuTextures.Coin, 40, 31, 48, 48, Color.White);
        button.Click += pressed;
        return button.SceneObject;
    }

    private static void BuildLevelSelection(Scene scene, SceneObject canvas, MenuManager menu)
    {
        var panel = Screen(scene, canvas, "LevelSelection");
        menu.levelSelectionPanel = panel;
        UiParts.Fill(panel, new Color(0.03f, 0.05f, 0.08f, 0.55f));
        // First, so the title, back button and footer draw over cards scrolled under them.
        var cards = UiParts.Stretched(scene, panel, "Cards");
        MenuParts.BackButton(scene, panel).Click += menu.BackToMenu;
        UiParts.Text(scene, panel, "Title", "CHOOSE YOUR MISSION", 0, 40, 1920, 84, 56, TextAnchor.MiddleCenter, UiParts.Ink, bold: true);
        menu.cashTexts.Add(MenuParts.CashBadge(scene, panel));

        // The level files are read while the menu is built, so a file changed later shows only
        // after the next build. Each entry gets a card, titled with the name of whichever level
        // was loaded for it.
        var levels = LevelLibrary.LoadAll(LevelLibrary.DefaultFolder, scene.Runtime.Log);
        // The cards are placed by the grid, which flows and scrolls them for the interface scale.
        var grid = canvas.GetComponent<LevelGrid>()!;
        for (int i = 0; i < levels.Count; i++)
        {
            // The position (0, 0) is only a start, as the grid places the card. The index i is
            // what a click passes to selectLevel, and levelButtons and grid.cards are filled in
            // the same order, so a card's place in either list is its level's index.
            var card = LevelButton(scene, cards, i, levels[i].Level.Name, 0, 0, LevelGrid.CardWidth, LevelGrid.CardHeight, menu);
            menu.levelButtons.Add(card);
            grid.cards.Add(card.GetComponent<RectLayout>()!);
        }
        // Added after the cards and under the same parent, so the bands cover cards that scroll
        // beneath them. The footer follows last and draws over both.
        grid.headBand = ViewBand(scene, cards, "HeadBand");
        grid.footBand = ViewBand(scene, cards, "FootBand");
        Footer(scene, panel);
    }

    /// <summary>A level's card: child 0 its number and name, child 1 the open look, child 2 the locked look (shown at start).</summary>
    private static SceneObject LevelButton(Scene scene, SceneObject parent, int level, string title, float x, float y, float w, float h, MenuManager menu)
    {
        // The children must be made in the order face, open, locked, as they are told apart by
        // their index; put anything new inside one of them or after them.
        var card = UiParts.Box(scene, parent, "Level " + level.ToString(CultureInfo.InvariantCulture), x, y, w, h);
        UiParts.Fill(card, MenuParts.CardColor);
        // Goes with the locked look: a card that opens needs its button made interactable as well
        // as its two looks swapped.
        var button = card.AddComponent<Button>(b => b.Interactable = false);
        // The level is this call's own parameter, so each card's click keeps its own index and not
        // the loop's last one.
        button.Click += () => menu.selectLevel(level);
        string number = (level + 1).ToString(CultureInfo.InvariantCulture);

        var face = UiParts.Box(scene, card, "Face", 0, 0, w, h);
        UiParts.Text(scene, face, "Number", "MISSION " + number, 28, 22, w - 56, 40, 26, color: UiParts.Gold, bold: true);
        UiParts.Text(scene, face, "Name", title, 28, 64, w - 56, 110, 38, TextAnchor.UpperLeft, UiParts.Ink, bold: true);

        var open = UiParts.Box(scene, card, "Open", 0, 0, w, h);
        // Decoration laid over the card lets the pointer through, or it would take the clicks
        // meant for the button beneath. The locked shade below does the same over the whole card.
        UiParts.Fill(UiParts.Box(scene, open, "Stripe", 0, h - 8, w, 8), UiParts.Gold).RaycastTarget = false;
        UiParts.Text(scene, open, "Ready", "READY", 28, h - 60, w - 56, 40, 24, TextAnchor.MiddleRight, UiParts.Gold, bold: true);
        open.SetActive(false);

        var locked = UiParts.Box(scene, card, "Locked", 0, 0, w, h);
        UiParts.Fill(locked, new Color(0.02f, 0.03f, 0.05f, 0.55f)).RaycastTarget = false;
        MenuParts.Icon(scene, locked, "Padlock", MenuTextures.Padlock, w - 78, 16, 52, 52, UiParts.Muted);
        // Level counts from 0, so printed as it is it names the mission before: the card with
        // index 3 is headed MISSION 4 and asks for mission 3.
        string opensAfter = "LOCKED  ·  win mission " + level.ToString(CultureInfo.InvariantCulture) + " first";
        UiParts.Text(scene, locked, "Hint", opensAfter, 28, h - 60, w - 56, 40, 22, color: UiParts.Muted, bold: true);
        return card;
    }

    private static void BuildNotEnoughCash(Scene scene, SceneObject canvas, MenuManager menu)
    {
        // The menu gets the root and not the panel, so hiding it takes the veil away too; with the
        // panel alone hidden the veil would still hold the pointer.
        var (root, panel) = MenuParts.Dialog(scene, canvas, "NotEnoughCash", "NOT ENOUGH CASH", 860, 480, UiParts.Gold);
        menu.notEnoughCashPanel = root;
        menu.shortfallLabel = UiParts.Text(scene, panel, "Shortfall", "", 50, 120, 760, 150, 30, TextAnchor.UpperLeft);
        UiParts.Text(scene, panel, "BalanceName", "YOUR BALANCE", 50, 290, 360, 60, 28, color: UiParts.Muted, bold: true);
        UiParts.Fill(UiParts.Box(scene, panel, "Coin", 420, 296, 48, 48), Color.White).Texture = MenuTextures.Coin;
        // The label sits on the box itself and not on a child, as in the cash badge, because
        // cashTexts takes the object that carries the label.
        var balance = UiParts.Box(scene, panel, "Balance", 480, 290, 330, 60);
        UiParts.Text(balance, "0", 40, TextAnchor.MiddleLeft, UiParts.Gold, bold: true);
        menu.cashTexts.Add(balance);
        MenuParts.NewButton(scene, panel, "Close", "CLOSE", 50, 370, 760, 80, Look.Plain).Click += menu.CloseNotEnoughCash;
    }

    private static void BuildExit(Scene scene, SceneObject canvas, MenuManager menu)
    {
        var (root, panel) = MenuParts.Dialog(scene, canvas, "Exit", "LEAVE PROPWASH?", 800, 400);
        menu.exitPanel = root;
        UiParts.Text(scene, panel, "Body", "Your progress, cash and planes are saved. See you back in the air, pilot.", 50, 120, 700, 110, 30, TextAnchor.UpperLeft, UiParts.Muted);
        // Stay is built first so the focus starts on it.
        MenuParts.NewButton(scene, panel, "Stay", "STAY", 420, 270, 330, 90, Look.Main).Click += menu.exitCancelled;
        // Built second but placed on the left. The two buttons fill the 800 wide panel as 50 + 330
        // + 40 + 330 + 50, so their places can be swapped without touching the build order that
        // the focus depends on.
        MenuParts.NewButton(scene, panel, "Leave", "EXIT", 50, 270, 330, 90, Look.Danger).Click += menu.exitConfirm;
    }

    private static void BuildPrivacy(Scene scene, SceneObject canvas, MenuManager menu)
    {
        var (root, panel) = MenuParts.Dialog(scene, canvas, "PrivacyPolicy", "PRIVACY POLICY", 1500, 960);
        menu.privacyPanel = root;
        // Reading Value here loads the policy while the menu is built, not when the dialog is
        // opened. The text has the space from 120 to 820, which leaves 30 above the close button.
        UiParts.Text(scene, panel, "Text", PrivacyText.Value, 50, 120, 1400, 700, 26, TextAnchor.UpperLeft, UiParts.Ink);
        MenuParts.NewButton(scene, panel, "Close", "CLOSE", 1100, 850, 350, 80, Look.Plain).Click += menu.ClosePrivacyPolicy;
    }

    private static void BuildConsent(Scene scene, SceneObject canvas, MenuManager menu)
    {
        var (root, panel) = MenuParts.Dialog(scene, canvas, "Consent", "WELCOME, PILOT", 1100, 760);
        menu.consentPanel = root;
        UiParts.Text(scene, panel, "Intro", "Before your first sortie, here is what Propwash keeps and what it reports.", 50, 115, 1000, 50, 30, color: UiParts.Muted);
        // These three points tell the player what is stored and reported, so they must be kept in
        // step with what saving, analytics and advertisements do.
        ConsentPoint(scene, panel, 0, "Progress and settings",
            "Your missions, cash, planes, controls and volumes are saved in the game's data folder on this computer.");
        ConsentPoint(scene, panel, 1, "Analytics",
            "Short events about the menus and missions (for example \"mission 3 started\") are written to a file in the same folder. Nothing is sent anywhere.");
        ConsentPoint(scene, panel, 2, "Advertisements",
            "The game shows its own house advertisements between screens and in a banner; free cash is paid for by watching one.");
        UiParts.Text(scene, panel, "More", "The privacy policy on the main menu tells you more.", 50, 560, 1000, 40, 24, color: UiParts.Muted);
        MenuParts.NewButton(scene, panel, "Accept", "ACCEPT", 50, 630, 1000, 96, Look.Main, 40).Click += menu.AcceptGDPR;
    }

    private static void ConsentPoint(Scene scene, SceneObject panel, int index, string heading, string text)
    {
        // Points 0, 1 and 2 start at 190, 310 and 430. Each is 110 tall, so the last ends at 540,
        // just above the closing line at 560; a fourth would run into it and the accept button.
        float y = 190 + index * 120;
        UiParts.Fill(UiParts.Box(scene, panel, heading + " mark", 50, y + 10, 10, 90), UiParts.Gold);
        // The heading also names the three objects of its point, so it should differ from the
        // others. The invariant culture keeps the capitals the same on every computer, where a
        // Turkish one would turn i into a dotted capital.
        UiParts.Text(scene, panel, heading, heading.ToUpperInvariant(), 84, y, 960, 40, 28, bold: true);
        UiParts.Text(scene, panel, heading + " text", text, 84, y + 40, 960, 70, 25, TextAnchor.UpperLeft, UiParts.Muted);
    }

    private static void BuildLoading(Scene scene, SceneObject canvas, MenuManager menu)
    {
        var panel = Screen(scene, canvas, "Loading");
        menu.loadingPanel = panel;
        UiParts.Fill(panel, new Color(0.04f, 0.06f, 0.09f, 0.94f));
        UiParts.Text(scene, panel, "Title", SplashScene.Title, 0, 300, 1920, 140, 110, TextAnchor.MiddleCenter, UiParts.Ink, bold: true);
        // The pivot is its middle, so the arc turns on the spot and does not swing about a corner.
        var spinner = UiParts.Box(scene, panel, "Spinner", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 70), new Vector2(120, 120));
        spinner.AddComponent<Image>(i => { i.Texture = MenuTextures.SpinnerArc; i.Color = UiParts.Gold; });
        spinner.AddComponent<JustRotate>(r => r.speed = -300f);
        // Placed by their middles, so they grow about them with the interface scale.
        var growth = canvas.GetComponent<MenuGrowth>()!;
        var loading = UiParts.Box(scene, panel, "Loading", Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(960, 715), new Vector2(1200, 50));
        UiParts.Text(loading, "LOADING", 32, TextAnchor.MiddleCenter, UiParts.Muted, bold: true);
        growth.Grow(loading.GetComponent<RectLayout>()!);
        // The limit follows the array's length, so a tip added to the list joins the draw with no
        // change here.
        string tip = LoadingTips[scene.Runtime.Random.Range(0, LoadingTips.Length)];
        var tipBox = UiParts.Box(scene, panel, "Tip", Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(960, 925), new Vector2(1200, 90));
        UiParts.Text(tipBox, tip, 28, TextAnchor.MiddleCenter, UiParts.Muted);
        growth.Grow(tipBox.GetComponent<RectLayout>()!);
        // Undoes the hiding done by Screen, so the menu comes up behind the loading screen. It
        // stays until it is hidden through menu.loadingPanel.
        panel.SetActive(true);
    }

    /// <summary>An opaque band across the screen closing the cards' view where they scroll (placed by the grid).</summary>
    private static Image ViewBand(Scene scene, SceneObject cards, string name)
    {
        // Starts with no size. The right anchor moved to 1 stretches it across the parent's width,
        // which leaves its height and vertical place for the grid to set.
        var band = UiParts.Box(scene, cards, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        band.GetComponent<RectLayout>()!.AnchorMax = new Vector2(1, 0);
        // Full opacity replaces the shade's own 0.8, through which the cards would still be seen.
        return band.AddComponent<Image>(i => i.Color = ShadeColor.WithAlpha(1));
    }

    /// <summary>A screen covering the whole canvas, hidden until the menu shows it.</summary>
    private static SceneObject Screen(Scene scene, SceneObject canvas, string name)
    {
        // Made directly under the canvas, which Footer and the hangar's arrows rely on when they
        // look for MenuGrowth on the screen's parent.
        var o = UiParts.Stretched(scene, canvas, name);
        o.SetActive(false);
        return o;
    }

    /// <summary>A dark band down the left of the screen with a gold edge, so the text reads over the picture.</summary>
    private static RectLayout Sidebar(Scene scene, SceneObject panel, float width)
    {
        // The lower anchor moved to 1 stretches the band over the screen's full height, so the 0
        // in its size adds nothing to that, while the width stays fixed at the value given.
        var band = UiParts.Box(scene, panel, "Sidebar", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(width, 0));
        band.GetComponent<RectLayout>()!.AnchorMax = new Vector2(0, 1);
        band.AddComponent<Image>(i => { i.Color = ShadeColor; i.RaycastTarget = false; });
        // Anchored and pivoted on the band's right side, so the 4 wide line lies just inside it
        // and follows when the band's width changes.
        var edge = UiParts.Box(scene, band, "Edge", new Vector2(1, 0), new Vector2(1, 0), Vector2.Zero, new Vector2(4, 0));
        edge.GetComponent<RectLayout>()!.AnchorMax = new Vector2(1, 1);
        edge.AddComponent<Image>(i => { i.Color = UiParts.Gold.WithAlpha(0.8f); i.RaycastTarget = false; });
        return band.GetComponent<RectLayout>()!;
    }

    /// <summary>
    /// The bottom strip: the keys on the left, the version on the right, both above the band at the very bottom
    /// where the banner advertisement shows.
    /// </summary>
    private static void Footer(Scene scene, SceneObject panel, string hint = KeysHint)
    {
        // Anchored along the bottom from left to right with its pivot at the bottom, so it spans a
        // canvas of any width and rises FooterHeight from the edge.
        var strip = UiParts.Box(scene, panel, "Footer", new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(0, FooterHeight));
        strip.GetComponent<RectLayout>()!.AnchorMax = new Vector2(1, 1);
        strip.AddComponent<Image>(i => { i.Color = ShadeColor.WithAlpha(0.55f); i.RaycastTarget = false; });
        // Two lines tall: grown with the interface scale a long hint wraps rather than reach the version.
        var keys = UiParts.Box(scene, panel, "Keys", new Vector2(0, 1), new Vector2(0, 1), new Vector2(50, -BannerBand), new Vector2(1500, 52));
        UiParts.Text(keys, hint, 22, TextAnchor.MiddleLeft, UiParts.Muted);
        // As with the keys, -BannerBand lifts the lower edge 66 above the bottom. On a canvas 1920
        // wide the keys span 50 to 1550 and the version 1670 to 1870, which leaves 120 between
        // them.
        var version = UiParts.Box(scene, panel, "Version", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-50, -BannerBand), new Vector2(200, 40));
        UiParts.Text(version, GameVersion.Label, 22, TextAnchor.MiddleRight, UiParts.Muted);
        // Needs the panel to be a direct child of a canvas with MenuGrowth; the three rectangles
        // are handed over together so the strip and its texts can grow as one.
        panel.Parent!.GetComponent<MenuGrowth>()!.Footer(strip.GetComponent<RectLayout>()!, keys.GetComponent<RectLayout>()!, version.GetComponent<RectLayout>()!);
    }

    /// <summary>
    /// Read once, at the first use, and kept. The resource must be embedded under exactly this
    /// name: otherwise the stream is null, the reader's constructor throws, and the Lazy throws the
    /// same exception again at each later use.
    /// </summary>
    private static readonly Lazy<string> PrivacyText = new(() =>
    {
        using var stream = typeof(MenuScene).Assembly.GetManifestResourceStream("Propwash.PrivacyPolicy.txt")!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Trim();
    });
}
