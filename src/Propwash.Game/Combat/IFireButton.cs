namespace Propwash.Game.Combat;

/// <summary>The player's fire button, pressed and released by something other than the player's hand.</summary>
public interface IFireButton
{
    void StartShooting();
    void EndShooting();
}
