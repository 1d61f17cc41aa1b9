using Propwash.Engine.Core;

namespace Propwash.Game.AI;

/// <summary>
/// The point every enemy of a level circles around: a pilot farther than its battle radius from here is recalled.
/// </summary>
public sealed class BattleCenter : Component
{
    /// <summary>While set, no enemy's flight target may lie below this object's height (enemies chasing a diving
    /// player level off here instead of following it into the sea).</summary>
    public bool holdAltitude;
}
