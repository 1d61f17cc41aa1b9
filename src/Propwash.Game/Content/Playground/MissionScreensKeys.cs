/*
 * Polls four function keys each frame and pushes the running mission towards its end screens
 * through the GameManager and UIController found in the scene; a frame that lacks either one does
 * nothing.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Game.Combat;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Content.Playground;

/// <summary>The mission-screens playground's keys (see <see cref="MissionScreensPlayground"/>).</summary>
public sealed class MissionScreensKeys : Component
{
    public const int WinCash = 500;

    protected override void OnFrame()
    {
        var game = Scene.FindFirst<GameManager>();
        var ui = Scene.FindFirst<UIController>();
        if (!game.Exists() || !ui.Exists()) return;
        if (Input.WasKeyPressed(Key.F6))
        {
            // Nothing is called here to announce the win: the cash and an enemy count of zero are
            // left for other code to read.
            game.battleCash = WinCash;
            game.enemiesLeft = 0;
        }
        if (Input.WasKeyPressed(Key.F7) && ui.playerPlane.Exists())
            ui.playerPlane.SendMessage<IApplyDamage, DamagePackage>(new DamagePackage(1_000_000, null), static (r, p) => r.ApplyDamage(p));
        if (Input.WasKeyPressed(Key.F8)) ui.ShowAchievement();
        if (Input.WasKeyPressed(Key.F9)) ui.OnRewardAdCompleted();
    }
}
