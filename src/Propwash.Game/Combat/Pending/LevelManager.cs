using Propwash.Engine.Core;

namespace Propwash.Game.Combat.Pending;

/// <summary>Stand-in for the level script until it is in main; removed on merge.</summary>
public class LevelManager : Component
{
    public int enemiesAlive;
}
