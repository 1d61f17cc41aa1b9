/*
 * Checks what GameUI does over running frames: the ammunition readout, the weapon icon and the
 * switching of the player's controls. Most tests build an Overlay, change its gun or weapons, step
 * the world and then read the draw list or scene objects. The game over test loads a small mission
 * instead, because it needs mission state that can end.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Game.Combat;
using Propwash.Game.Flight;
using Propwash.Game.Hud;
using Propwash.Game.Tests.Missions;

namespace Propwash.Game.Tests.Hud;

public class GameUITests
{
    /// <summary>Where the readout goes on a 1280×720 screen.</summary>
    private static readonly Rect Readout = new(1280 - 230, 720 - 120, 200, 30);

    /// <summary>
    /// Gun and Ui are filled by the equip callback, which has to run inside the HudWorld
    /// constructor since Ui is used right after it. The ten frames leave a drawn readout for the
    /// first check.
    /// </summary>
    private sealed class Overlay : IDisposable
    {
        public readonly HudWorld Hud;
        public WeaponLauncher Gun = null!;
        public GameUI Ui = null!;

        public Overlay(Action<WeaponLauncher> configure)
        {
            Hud = new HudWorld(equip: plane =>
            {
                Gun = plane.Scene.CreateObject("Guns", plane).AddComponent(configure);
                plane.AddComponent<WeaponController>();
                plane.AddComponent<PlayerController>();
                Ui = plane.Scene.CreateObject("Overlay").AddComponent<GameUI>();
            });
            Ui.uiController = Hud.Ui;
            Hud.Step(10);
        }

        /// <summary>
        /// Matches the rectangle exactly, so a readout drawn anywhere else counts as missing and
        /// gives an empty array.
        /// </summary>
        public string[] ReadoutTexts() => Hud.World.Runtime.Gui.DrawList.Commands.ToArray()
            .Where(c => c.Kind == GuiCommandKind.Text && c.Rect == Readout).Select(c => c.Text!).ToArray();

        public void Dispose() => Hud.Dispose();
    }

    [Fact]
    public void Shows_the_rounds_left_then_the_reload_counting_up_then_the_full_count()
    {
        using var o = new Overlay(g => { g.ammo = 7; g.ammoMax = 10; g.reloadTime = 2; });
        Assert.Equal(["7"], o.ReadoutTexts());
        var text = Assert.Single(o.Hud.World.Runtime.Gui.DrawList.Commands.ToArray(), c => c.Rect == Readout);
        Assert.Equal(TextAnchor.UpperRight, text.Alignment);

        // Firing the last round starts the two-second reload, about 120 frames: 2 frames in shows
        // 0%, 61 shows 50%, and by 122 the gun is back at its maximum of 10.
        o.Gun.ammo = 1;
        o.Gun.Shoot();
        Assert.Equal(0, o.Gun.ammo);
        o.Hud.Step(2);
        Assert.Equal(["Reloading 0%"], o.ReadoutTexts());
        o.Hud.Step(59);
        Assert.Equal(["Reloading 50%"], o.ReadoutTexts());
        o.Hud.Step(61);
        Assert.Equal(["10"], o.ReadoutTexts());
    }

    [Fact]
    public void The_interface_gun_icon_follows_the_selected_weapon_when_it_has_an_icon()
    {
        using var o = new Overlay(g => g.icon = HudWorld.Small);
        var missiles = o.Hud.Scene.CreateObject("Missiles", o.Hud.Plane).AddComponent<WeaponLauncher>(m => m.icon = HudWorld.Small);
        var weapons = o.Hud.Plane.GetComponent<WeaponController>()!;
        weapons.weapons.Add(missiles);
        var first = o.Hud.Scene.CreateObject("Gun icon");
        var second = o.Hud.Scene.CreateObject("Missile icon");
        second.SetActive(false);
        // Icons pair with weapons by position, so the gun's must be added before the missiles'.
        o.Hud.Ui.gunIcons.AddRange([first, second]);
        o.Hud.Step();
        Assert.True(first.ActiveSelf);

        weapons.SwitchWeapon();
        o.Hud.Step();
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));

        // A weapon without an icon leaves the panel as it is.
        missiles.icon = null;
        weapons.SwitchWeapon();
        // Both weapons have lost their icons before the frame runs, so whichever is selected has
        // none and the missile icon must stay.
        o.Gun.icon = null;
        o.Hud.Step();
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));
    }

    [Fact]
    public void Endless_ammunition_shows_nothing()
    {
        using var o = new Overlay(g => g.infiniteAmmo = true);
        o.Gun.Shoot();
        o.Hud.Step(3);
        Assert.Empty(o.ReadoutTexts());
        Assert.True(o.Hud.Plane.GetComponent<PlayerController>()!.controlsEnabled);
    }

    [Fact]
    public void Game_over_switches_the_controls_off_and_a_revived_plane_gets_them_back()
    {
        using var world = new TestWorld();
        var mission = MiniMission.Load(world, 3);
        var overlay = world.Scene.CreateObject("Overlay").AddComponent<GameUI>(g => g.uiController = mission.Ui);
        var plane = world.Scene.CreateObject("Plane", null, "Player");
        var controller = plane.AddComponent<PlayerController>();
        world.Step(2);
        // Turning the flag off by hand shows that the overlay writes it again while the mission
        // runs, rather than only at the start.
        controller.controlsEnabled = false;
        world.Step();
        Assert.True(controller.controlsEnabled);

        mission.State.GameOver();
        Assert.Equal(GameUI.GameOver, overlay.mode);
        // The mode changes at once with GameOver, but the controls go off only when the next frame
        // runs.
        world.Step();
        Assert.False(controller.controlsEnabled);
        controller.controlsEnabled = true;
        world.Step();
        Assert.False(controller.controlsEnabled);

        // The old plane is gone for two frames before a new one appears; the overlay must then
        // find the newcomer and return to running.
        plane.Destroy();
        world.Step(2);
        var revived = world.Scene.CreateObject("Plane", null, "Player").AddComponent<PlayerController>();
        world.Step(2);
        Assert.Equal(GameUI.Running, overlay.mode);
        Assert.True(revived.controlsEnabled);
    }
}
