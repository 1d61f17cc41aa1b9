using Propwash.Engine.Core;
using Propwash.Game.Interface;

namespace Propwash.Game.Hud;

/// <summary>Whether a screen of the mission interface stops the mission now; no interface reads as not paused.</summary>
internal static class HudFlags
{
    public static bool Paused(UIController? ui) => ui.Exists() && ui!.isPaused;
}
