using Propwash.Engine.Core;

namespace Propwash.Game.Combat.Pending;

/// <summary>Stand-in for the mission state until it is in main; removed on merge.</summary>
public class GameManager : Component
{
    public int enemiesLeft;
    public int battleCash;
    public bool isGameOver;
    public Action? onGameOver;

    public void AddScore(int score) => battleCash += score;
    public void GameOver() { isGameOver = true; onGameOver?.Invoke(); }
}
