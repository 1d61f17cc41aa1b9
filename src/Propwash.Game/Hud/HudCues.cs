using System.Globalization;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Combat;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Hud;

/// <summary>
/// Short banners for what the player would otherwise only hear: a ring flown through ("RING 2 OF 5", or the last
/// one), a missile lock gained, and the radar's mode when the player switches it. Each shows for <see cref="seconds"/> of real time; a newer one replaces it.
/// While the kill banner is up the cue drops below it where the two would meet (at a large interface scale); none
/// is drawn over a tutorial panel.
/// </summary>
public sealed class HudCues : Component
{
    public const string LockText = "MISSILE LOCK";
    public const string LastRingText = "ALL RINGS PASSED";

    public GuiStyle? style;
    public float seconds = 1.6f;

    /// <summary>Multiplies the banner's place and size, written for a 1080-line window.</summary>
    public float pixelScale = 1;

    private string cue = "";
    private double cueUntil;

    /// <summary>The banner on show, or empty.</summary>
    public string Cue => cue;
    private LevelManager? level;
    private SceneObject? openRing;
    private int openRingIndex;
    private WeaponController? weapons;
    private bool wasLocked;
    private UIController? uiController;
    private RectLayout? banner;
    private RadarSystem? radar;
    private bool radarHeadingUp;

    protected override void OnFirstRun()
    {
        radar = GetComponent<RadarSystem>();
        if (radar.Exists()) radarHeadingUp = radar!.headingUp;
        weapons = GetComponent<WeaponController>();
        uiController = Scene.FindFirst<UIController>();
        banner = uiController?.achievementPanel?.GetComponent<RectLayout>();
    }

    protected override void OnFrame()
    {
        WatchRing();
        WatchLock();
        if (radar.Exists() && radar!.headingUp != radarHeadingUp)
        {
            radarHeadingUp = radar.headingUp;
            Show(RadarTurning.Caption(radarHeadingUp));
        }
        if (cue.Length > 0 && Time.RealTime >= cueUntil) cue = "";
    }

    /// <summary>The ring open now is the level's last opened one; it switches itself off when flown through.</summary>
    private void WatchRing()
    {
        if (!level.Exists()) level = Scene.FindFirst<LevelManager>();
        if (!level.Exists()) return;
        var l = level!;
        if (openRing.Exists() && !openRing!.ActiveSelf)
        {
            int total = l.checkPoints.Count;
            Show(openRingIndex + 1 >= total ? LastRingText
                : string.Concat("RING ", (openRingIndex + 1).ToString(CultureInfo.InvariantCulture), " OF ", total.ToString(CultureInfo.InvariantCulture)));
            openRing = null;
        }
        int index = l.checkPointIndex - 1;
        if (index >= 0 && index < l.checkPoints.Count && l.checkPoints[index].ActiveSelf)
        {
            openRing = l.checkPoints[index];
            openRingIndex = index;
        }
    }

    private void WatchLock()
    {
        var launcher = weapons.Exists() ? weapons!.GetCurrentWeapon() : null;
        bool locked = launcher is not null && launcher.isSeeker && launcher.LockedTarget is not null;
        if (locked && !wasLocked) Show(LockText);
        wasLocked = locked;
    }

    private void Show(string text)
    {
        cue = text;
        cueUntil = Time.RealTime + seconds;
    }

    protected override void OnGui()
    {
        if (cue.Length == 0 || HudFlags.Paused(uiController) || HudFlags.TutorialWordsShown(uiController)) return;
        float k = pixelScale;
        // Fades over its last third.
        float left = (float)(cueUntil - Time.RealTime);
        Gui.Color = Color.White.WithAlpha(Math.Clamp(left / (seconds / 3), 0, 1));
        float top = Gui.ScreenHeight * 0.27f;
        if (banner.Exists() && banner!.SceneObject.ActiveInHierarchy) top = MathF.Max(top, banner.Area.ScreenBounds.YMax + 8 * k);
        HudText.Shadowed(Gui, new Rect(0, top, Gui.ScreenWidth, 44 * k), cue, style, k);
    }
}
