namespace Propwash.Game.Content.Models;

/// <summary>The outline of the tailplane and fin.</summary>
public enum TailKind { Rounded, Square, Pointed }
