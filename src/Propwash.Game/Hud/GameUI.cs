using System.Globalization;
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Combat;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Hud;

/// <summary>
/// The mission's small overlay. While the mission runs it keeps the player's controls on, keeps the interface's
/// gun icon in step with the selected weapon and shows that weapon's rounds, or "Reloading N%", in the lower
/// right; a weapon with endless ammunition shows nothing. In game-over mode (set by the mission state) it keeps
/// the controls of the plane that died switched off; a revived plane puts it back to running.
/// </summary>
public class GameUI : Component
{
    public const int Running = 0;
    public const int GameOver = 1;

    private static readonly string[] ReloadTexts = MakeReloadTexts();

    /// <summary>Used for the pass when set. Its label style's alignment is set to upper right on every pass.</summary>
    public GuiSkin? skin;

    /// <summary>0 running; 1 game over (2 reads as 1); any other value draws nothing.</summary>
    public int mode;
    private GameManager? gameManager;
    private PlayerController? playerController;
    private WeaponController? weaponController;
    public UIController? uiController;

    /// <summary>Multiplies the readout's place and size, which are written for a 1080-line window; 1 keeps them.</summary>
    public float pixelScale = 1;

    /// <summary>Moves the readout from its place in the lower right, pixels (x right, y down): the mission's
    /// control panel has its fire button there.</summary>
    public Vector2 offset;

    /// <summary>Behind the readout, so it reads over cloud; no plate when transparent.</summary>
    public Color plateColor = Color.Clear;

    /// <summary>The skin used when none is set: a copy, so the alignment set here never leaks into other labels.</summary>
    private readonly GuiSkin ownSkin = GuiSkin.CreateDefault();

    protected override void OnFirstRun()
    {
        gameManager = Scene.FindFirst<GameManager>();
        FindPlayer();
    }

    private void FindPlayer()
    {
        playerController = Scene.FindFirst<PlayerController>();
        weaponController = playerController.Exists() ? playerController!.GetComponent<WeaponController>() : null;
    }

    protected override void OnGui()
    {
        Gui.Skin = skin ?? ownSkin;
        switch (mode)
        {
            case Running:
                ShowWeapon();
                break;
            case GameOver:
            case 2:
                if (playerController.Exists()) playerController!.controlsEnabled = false;
                else Revived();
                break;
        }
    }

    private void ShowWeapon()
    {
        if (!playerController.Exists())
        {
            FindPlayer();
            return;
        }
        playerController!.controlsEnabled = true;
        var launcher = weaponController.Exists() ? weaponController!.GetCurrentWeapon() : null;
        if (launcher is null) return;
        if (launcher.icon is not null && uiController.Exists()) uiController!.ChangeGunIcon(weaponController!.currentWeapon);
        var style = Gui.Skin.Label;
        style.Alignment = TextAnchor.UpperRight;
        if (launcher.infiniteAmmo) return;
        string text = launcher.ammo <= 0 && launcher.reloadRemaining > 0
            ? ReloadTexts[Math.Clamp((int)MathF.Floor((1 - launcher.reloadRemaining) * 100), 0, 100)]
            : NumberText.Of(launcher.ammo);
        float k = pixelScale;
        var rect = new Rect(Gui.ScreenWidth - 230 * k + offset.X, Gui.ScreenHeight - 120 * k + offset.Y, 200 * k, 30 * k);
        if (plateColor.A > 0) Gui.DrawRect(new Rect(rect.X - 12 * k, rect.Y - 6 * k, rect.Width + 24 * k, rect.Height + 10 * k), plateColor);
        Gui.Label(rect, text);
    }

    /// <summary>
    /// The plane that died is gone; a plane flying again (a revive) gets the readout and its controls back.
    /// Left in game over, a revived player would fly on with no ammunition shown.
    /// </summary>
    private void Revived()
    {
        FindPlayer();
        if (playerController.Exists()) mode = Running;
    }

    private static string[] MakeReloadTexts()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = "Reloading " + i.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
