namespace Propwash.Game.Combat;

/// <summary>The mission's count of enemies still to destroy, as a dying enemy lowers it (the mission state owns it).</summary>
public interface IEnemyTally
{
    void EnemyDestroyed();
}
