namespace Propwash.Game.AI;

/// <summary>The enemy pilot's four states: waiting to reach the battle area, scanning it, attacking one target,
/// and breaking off in a climbing turn.</summary>
public enum AIState
{
    Idle = 0,
    Patrol = 1,
    Attacking = 2,
    TurnPosition = 3,
}
