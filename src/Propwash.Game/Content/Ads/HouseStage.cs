/*
 * Builds the advertisement objects in the runtime's current scene: a modal card through OpenCard,
 * and banner strips through ShowBanner, HideBanner and DestroyBanner. The networks look at CardUp
 * first and then call OpenCard, which assembles a whole object tree, hands its parts to a
 * HouseAdCard and returns that; the card reports back through the two callbacks. Banners are made
 * on first show, kept in a slot per network and afterwards only switched on and off. Cards and
 * banners draw from one rotation of creatives, so each new card or strip moves it on for both.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Engine.Ads;
using Propwash.Game.Ads;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// Where the house networks put their advertisements on screen, on the main thread: one full-screen card at a
/// time and a banner strip per network. Both outlive scene loads, as a network's own views do. The creatives
/// follow each other in turn from a start drawn from the run's seed.
/// </summary>
internal sealed class HouseStage
{
    public const int CardSortOrder = 1000, BannerSortOrder = 900;

    /// <summary>The banner strip's size in canvas units at 1920×1080: thin, at an edge, clear of the screens' controls.</summary>
    public static readonly Vector2 BannerSize = new(400, 40);

    private static readonly Color Backdrop = new(0.04f, 0.06f, 0.1f, 1f);
    private static readonly Color Panel = new(0.09f, 0.12f, 0.18f, 1f);
    private static readonly Color Bar = new(1f, 0.84f, 0.34f);
    private static readonly Color BannerFill = new(0.07f, 0.1f, 0.16f, 0.94f);

    private readonly Runtime runtime;
    /// <summary>
    /// Index into HouseCreative.All of the creative to hand out next, kept within 0 to Count - 1.
    /// </summary>
    private int nextCreative;
    private HouseAdCard? card;
    /// <summary>
    /// One strip per network slot, null until first shown. HouseSecondaryNetwork uses slot 1, and
    /// an index other than 0 or 1 throws.
    /// </summary>
    private readonly SceneObject?[] banners = new SceneObject?[2];

    public HouseStage(Runtime runtime)
    {
        this.runtime = runtime;
        // Next gives 0 to Count - 1, and the same seed gives the same starting creative.
        nextCreative = new Random(runtime.Random.Seed).Next(HouseCreative.All.Count);
    }

    /// <summary>
    /// Nothing resets the card field when a card goes; its object being destroyed is what turns
    /// this false. OpenCard does not check it, so callers ask here first.
    /// </summary>
    public bool CardUp => card.Exists() && !card!.SceneObject.IsDestroyed;

    private HouseCreative NextCreative()
    {
        var c = HouseCreative.All[nextCreative];
        // Wraps at the end of the list: with 3 creatives and a start of 2, the order is 2, 0, 1,
        // 2.
        nextCreative = (nextCreative + 1) % HouseCreative.All.Count;
        return c;
    }

    /// <summary>Puts a card up; <paramref name="watched"/> when its countdown is over, <paramref name="closed"/> when it goes.</summary>
    public HouseAdCard OpenCard(HouseCardKind kind, float countdownSeconds, Action watched, Action<bool> closed)
    {
        var creative = NextCreative();
        var scene = runtime.Scene;
        var root = scene.CreateObject("House advertisement");
        root.SurvivesSceneLoad = true;
        // Kept inactive while the tree is built and switched on as the last step, so no
        // half-filled card is ever active.
        root.SetActive(false);
        root.AddComponent<Canvas>(c => { c.SortOrder = CardSortOrder; c.Modal = true; });
        UiParts.Fill(UiParts.Stretched(scene, root, "Backdrop"), Backdrop);

        // Children are laid out in this 1920 by 1080 frame with margins of 80 at the sides: the
        // picture spans 80 to 1200, and the pitch panel starts at 1240 and ends at 1840, level
        // with the close button's right edge (1540 + 300).
        var frame = UiParts.Box(scene, root, "Frame", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1920, 1080));
        UiParts.Text(scene, frame, "Tag", Tag(kind), 80, 40, 1200, 60, 30, color: UiParts.Muted, bold: true);
        var countdown = UiParts.Text(scene, frame, "Countdown", "", 1180, 40, 330, 60, 32, TextAnchor.MiddleRight, UiParts.Gold, bold: true);
        var (close, caption) = UiParts.NewButton(scene, frame, "Close", HouseAdCard.CloseText, 1540, 28, 300, 84, 30);

        var picture = UiParts.Box(scene, frame, "Picture", 80, 150, 1120, 630);
        // Added before HousePortrait, which looks up the Image on its own object when created and
        // shows no picture if it finds none.
        picture.AddComponent<Image>();
        picture.AddComponent<HousePortrait>(p => p.creative = creative);

        var side = UiParts.Box(scene, frame, "Pitch", 1240, 150, 600, 630);
        UiParts.Fill(side, Panel);
        UiParts.Text(scene, side, "Title", creative.Title, 36, 40, 540, 190, 64, TextAnchor.UpperLeft, UiParts.Ink, bold: true);
        UiParts.Text(scene, side, "Line", creative.Line, 36, 250, 540, 220, 34, TextAnchor.UpperLeft, UiParts.Ink);
        UiParts.Text(scene, side, "Detail", creative.Detail, 36, 490, 540, 110, 34, TextAnchor.UpperLeft, UiParts.Gold, bold: true);

        UiParts.Text(scene, frame, "Brand", SplashScene.Title, 80, 830, 1000, 110, 84, color: UiParts.Ink, bold: true);
        UiParts.Text(scene, frame, "Strap", SplashScene.Strapline, 80, 940, 1300, 60, 34, color: UiParts.Muted);
        var track = UiParts.Box(scene, frame, "Track", 1240, 860, 600, 18);
        UiParts.Fill(track, Panel);
        var bar = UiParts.Fill(UiParts.Box(scene, track, "Bar", 0, 0, 600, 18), Bar);
        bar.Fill = FillMethod.Horizontal;
        // Starts empty; the bar is handed to the card below as its progress bar.
        bar.FillAmount = 0;

        var shown = root.AddComponent<HouseAdCard>(c =>
        {
            c.kind = kind;
            c.countdownSeconds = countdownSeconds;
            c.closeButton = close;
            c.closeCaption = caption;
            c.countdownLabel = countdown;
            c.progressBar = bar;
        });
        // Both handlers are attached before the root is activated, so the card cannot report
        // anything unheard. The flag passed to closed tells whether the card was watched: the
        // secondary network turns true into Completed and false into Skipped.
        shown.Watched += watched;
        shown.Closed += closed;
        root.SetActive(true);
        card = shown;
        return shown;
    }

    private static string Tag(HouseCardKind kind) => kind switch
    {
        HouseCardKind.Rewarded => "REWARDED ADVERTISEMENT  ·  watch to the end to earn your reward",
        HouseCardKind.AppOpen => "WELCOME BACK, PILOT  ·  ADVERTISEMENT",
        _ => "ADVERTISEMENT",
    };

    /// <summary>Shows network <paramref name="slot"/>'s banner strip at <paramref name="anchor"/> (fractions of the screen).</summary>
    public void ShowBanner(int slot, Vector2 anchor)
    {
        var strip = banners[slot];
        // The anchor matters only when a strip is made; an existing one keeps its place and
        // creative until its slot is emptied.
        if (!strip.Exists()) banners[slot] = strip = MakeBanner(slot, anchor);
        if (!strip!.ActiveSelf) strip.SetActive(true);
    }

    /// <summary>Hides network <paramref name="slot"/>'s banner; cheap when it is hidden already (called every frame of flight).</summary>
    public void HideBanner(int slot)
    {
        var strip = banners[slot];
        if (strip.Exists() && strip!.ActiveSelf) strip.SetActive(false);
    }

    /// <summary>
    /// Emptying the slot makes the next ShowBanner build a new strip with the next creative. An
    /// empty slot is left as it is.
    /// </summary>
    public void DestroyBanner(int slot)
    {
        if (banners[slot].Exists()) banners[slot]!.Destroy();
        banners[slot] = null;
    }

    /// <summary>
    /// Returns the strip still inactive; ShowBanner stores it in the slot and then activates it.
    /// </summary>
    private SceneObject MakeBanner(int slot, Vector2 anchor)
    {
        var creative = NextCreative();
        var scene = runtime.Scene;
        var root = scene.CreateObject(slot == 0 ? "House banner" : "House fallback banner");
        root.SurvivesSceneLoad = true;
        root.SetActive(false);
        root.AddComponent<Canvas>(c => c.SortOrder = BannerSortOrder);
        var strip = UiParts.Box(scene, root, "Strip", anchor, anchor, Vector2.Zero, BannerSize);
        UiParts.Fill(strip, BannerFill).RaycastTarget = false;
        UiParts.Fill(UiParts.Box(scene, strip, "Edge", 0, 0, 6, BannerSize.Y), Bar).RaycastTarget = false;
        UiParts.Text(scene, strip, "Brand", SplashScene.Title, 22, 0, 140, BannerSize.Y, 21, color: UiParts.Gold, bold: true);
        // Ends at 160 + 236 = 396, just inside the strip's width of 400.
        UiParts.Text(scene, strip, "Pitch", creative.Title, 160, 0, 236, BannerSize.Y, 19, color: UiParts.Ink);
        return root;
    }

    /// <summary>The anchor of a primary banner position.</summary>
    public static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => new(0.5f, 0),
        AdPosition.TopLeft => new(0, 0),
        AdPosition.TopRight => new(1, 0),
        AdPosition.BottomLeft => new(0, 1),
        AdPosition.BottomRight => new(1, 1),
        AdPosition.Center => new(0.5f, 0.5f),
        _ => new(0.5f, 1),
    };

    /// <summary>The anchor of a secondary banner position.</summary>
    public static Vector2 AnchorOf(BannerPosition position) => position switch
    {
        BannerPosition.TopLeft => new(0, 0),
        BannerPosition.TopCenter => new(0.5f, 0),
        BannerPosition.TopRight => new(1, 0),
        BannerPosition.BottomLeft => new(0, 1),
        BannerPosition.BottomRight => new(1, 1),
        BannerPosition.Center => new(0.5f, 0.5f),
        _ => new(0.5f, 1),
    };
}
