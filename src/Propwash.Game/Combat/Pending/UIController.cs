using Propwash.Engine.Core;

namespace Propwash.Game.Combat.Pending;

/// <summary>Stand-in for the mission interface until it is in main; removed on merge.</summary>
public class UIController : Component
{
    public bool isPaused;
    public int startShootingCalls, endShootingCalls;
    public bool levelFailed;
    public Action? onLevelFailed;

    public void StartShooting() => startShootingCalls++;
    public void EndShooting() => endShootingCalls++;
    public void LevelFailed() { levelFailed = true; onLevelFailed?.Invoke(); }
}
