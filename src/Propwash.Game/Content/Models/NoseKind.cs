namespace Propwash.Game.Content.Models;

/// <summary>Radial engine behind a round cowling, or an inline engine under a long slim nose.</summary>
public enum NoseKind { Radial, Inline }
