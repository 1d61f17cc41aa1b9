using Propwash.Engine.Core;

namespace Propwash.Game.Combat.Pending;

/// <summary>Stand-in for the player's plane wiring until it is in main; removed on merge.</summary>
public class PlayerManager : Component
{
}
