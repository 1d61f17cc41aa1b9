namespace Propwash.Game.Combat;

/// <summary>Whether the mission is paused, for drawing that hides itself meanwhile (the mission interface answers).</summary>
public interface IPauseState
{
    bool IsPaused { get; }
}
