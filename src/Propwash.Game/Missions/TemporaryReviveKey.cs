using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Game.Interface;

namespace Propwash.Game.Missions;

/// <summary>
/// TEMPORARY, until the failed screen's paid revive exists: R switches the chosen level's revive point on while
/// the player has no plane, so a revive can be tried from the keyboard. Delete this file and its line in the
/// mission scene when the mission screens land.
/// </summary>
public sealed class TemporaryReviveKey : Component
{
    public const Key ReviveKey = Key.R;

    protected override void OnFrame()
    {
        if (!Input.WasKeyPressed(ReviveKey) || Scene.CountWithTag(CheckPoint.PlayerTag) > 0) return;
        var level = Scene.FindFirst<GameManager>()?.currentLevel;
        var point = level.Exists() ? level!.GetComponentInChildren<RevivePlayerHere>(includeInactive: true) : null;
        if (point is null) return;
        var ui = Scene.FindFirst<UIController>();
        if (ui.Exists() && ui!.resultText == UIController.FailedText) ui.resultText = "";
        point.SceneObject.SetActive(true);
    }
}
