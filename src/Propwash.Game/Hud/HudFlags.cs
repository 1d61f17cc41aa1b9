using Propwash.Engine.Core;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Hud;

internal static class HudFlags
{
    /// <summary>Whether a screen of the mission interface stops the mission now; no interface reads as not paused.</summary>
    public static bool Paused(UIController? ui) => ui.Exists() && ui!.isPaused;

    /// <summary>Whether a tutorial panel, or the hint before the first one, is up: the radar and the cues keep off it.</summary>
    public static bool TutorialWordsShown(UIController? ui) =>
        ui.Exists() && ui!.tutorialPanel.Exists() && ui.tutorialPanel!.ActiveSelf
        && ui.tutorialPanel.GetComponent<TutorialManager>() is { } tutorial
        && (tutorial.PanelShown || (tutorial.hint.Exists() && tutorial.hint!.ActiveSelf));
}
