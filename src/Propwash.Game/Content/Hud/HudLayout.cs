using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Game.Flight;
using Propwash.Game.Hud;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Content.Hud;

/// <summary>
/// Dresses the player plane's HUD for the window: hands the images and styles painted for its height to the
/// indicator, the radar, the additions and the mission's overlay, with every size written for 1080 lines scaled
/// to it. A new height is taken once it has held for <see cref="SettleSeconds"/> of real time, so dragging the
/// window's edge does not repaint on every frame. While a screen of the mission interface, a tutorial panel or the
/// tutorial's opening hint is up the radar is switched off, so it does not sit over it. The weapon readout and ammunition count are drawn over
/// the screens too, so while this plane flies the screens are kept clear of the corner they take
/// (<see cref="InterfaceScale.ClearCorner"/>).
/// </summary>
public sealed class HudLayout : Component
{
    public const float SettleSeconds = 0.25f;

    /// <summary>The radar's top-left corner, from the window's (1080 lines): on the left below the counters, clear
    /// of the control panel's scheme buttons at the top right and its stick at the lower left.</summary>
    public static readonly Vector2 RadarInset = new(16, 226);

    /// <summary>The weapon readout and ammunition count move up from the lower right (1080 lines) to sit between
    /// the control panel's fire button and its camera button.</summary>
    public static readonly Vector2 WeaponLift = new(0, -250);

    /// <summary>The lower right corner the weapon readout and the count under it take (1080 lines).</summary>
    public static readonly Vector2 WeaponCorner = new(WeaponReadout.Reach.X, WeaponReadout.Reach.Y - WeaponLift.Y);

    private static readonly Color Plate = new(0.03f, 0.05f, 0.07f, 0.5f);

    /// <summary>The set in use, or null before the first run.</summary>
    public HudArt? Art { get; private set; }
    private int pendingHeight;
    private double pendingSince;
    private UIController? uiController;
    private RadarSystem? radar;
    private ControlSettings? settings;
    private InterfaceScale? panelScale;
    private InterfaceScale? screensScale;
    private WeaponReadout? weaponReadout;

    protected override void OnFirstRun()
    {
        settings = ControlSettings.For(Runtime);
        uiController = Scene.FindFirst<UIController>();
        panelScale = uiController?.controlPanel?.Parent?.GetComponent<InterfaceScale>();
        screensScale = uiController?.pausePanel?.Parent?.GetComponent<InterfaceScale>();
        Install(HudArt.For(LookHeight, settings.ColourSafe));
        radar = GetComponent<RadarSystem>();
        weaponReadout = GetComponent<WeaponReadout>();
    }

    protected override void OnFrame()
    {
        if (radar.Exists()) radar!.show = !HudFlags.Paused(uiController) && !HudFlags.TutorialWordsShown(uiController);
        if (screensScale.Exists() && Art is not null && weaponReadout.Exists()) screensScale!.ClearCorner = WeaponCorner * Art.Scale;
        int height = LookHeight;
        if (Art is not null && Art.ColourSafe != settings!.ColourSafe) Install(HudArt.For(height, settings.ColourSafe));
        if (Art is null || Art.Height == height)
        {
            pendingHeight = 0;
            return;
        }
        if (height != pendingHeight)
        {
            pendingHeight = height;
            pendingSince = Time.RealTime;
        }
        else if (Time.RealTime - pendingSince >= SettleSeconds) Install(HudArt.For(height, settings!.ColourSafe));
    }

    /// <summary>A plane that is gone draws no weapon readout: the screens need not keep clear of it.</summary>
    protected override void OnDeactivate()
    {
        if (screensScale.Exists()) screensScale!.ClearCorner = Vector2.Zero;
    }

    /// <summary>The height the HUD is painted for: 1080 lines at the control panel's pixels per unit, so HUD and
    /// panel grow together with the interface scale in a window of any shape; with no panel, the window's height
    /// times the scale.</summary>
    private int LookHeight => panelScale.Exists()
        ? (int)MathF.Round(HudArt.ReferenceHeight * panelScale!.PixelsPerUnit)
        : (int)MathF.Round(Input.ScreenHeight * (settings?.InterfaceScale ?? 1f));

    private void Install(HudArt art)
    {
        Art = art;
        float k = art.Scale;
        if (GetComponent<Indicator>() is { } indicator)
        {
            indicator.crosshairThird = art.CrosshairThird;
            indicator.crosshairCockpit = art.CrosshairCockpit;
            indicator.markerTextures.Clear();
            indicator.markerTextures.Add(indicator is ModernIndicator ? art.HeadUpMarker : art.EnemyMarker);
            if (indicator is ModernIndicator hud)
            {
                hud.horizonTexture = art.Horizon;
                hud.altitudeTapeTexture = art.AltitudeTape;
                hud.pixelScale = k;
                hud.speedStyle = art.SpeedLabel;
            }
        }
        if (GetComponent<RadarSystem>() is { } radar)
        {
            radar.size = art.RadarSize;
            radar.scale = HudArt.RadarUnitsPerPixel;
            radar.range = art.RadarRange;
            radar.offset = new Vector2(art.Px(RadarInset.X), art.Px(RadarInset.Y));
            radar.frameTexture = art.RadarFrame;
            radar.arrowTexture = art.RadarArrow;
            radar.blipTextures.Clear();
            radar.blipTextures.Add(art.EnemyBlip);
            radar.blipTextures.Add(art.RingBlip);
        }
        if (GetComponent<ThreatArrows>() is { } arrows)
        {
            arrows.arrowTexture = art.EdgeArrow;
            arrows.caretTexture = art.FarCaret;
            arrows.margin = art.Px(44);
        }
        if (GetComponent<FlightReadout>() is { } readout)
        {
            readout.captionStyle = art.Caption;
            readout.valueStyle = art.Readout;
            readout.pixelScale = k;
            readout.clearRight = ControlPanelLayout.ColumnsWidth + 16;
        }
        if (GetComponent<WeaponReadout>() is { } weapon)
        {
            weapon.nameStyle = art.ReadoutRight;
            weapon.pixelScale = k;
            weapon.offset = WeaponLift * k;
        }
        if (GetComponent<PullUpWarning>() is { } pullUp)
        {
            pullUp.style = art.Warning;
            pullUp.pixelScale = k;
        }
        if (GetComponent<HitFlash>() is { } flash)
        {
            flash.glowTexture = art.HitGlow;
            flash.pixelScale = k;
        }
        if (GetComponent<HudCues>() is { } cues)
        {
            cues.style = art.Cue;
            cues.pixelScale = k;
        }
        if (Scene.FindFirst<GameUI>() is { } overlay)
        {
            overlay.skin = art.Skin;
            overlay.pixelScale = k;
            overlay.plateColor = Plate;
            overlay.offset = WeaponLift * k;
        }
    }
}
