namespace Propwash.Game.Hud;

/// <summary>Which kind of view the indicator draws for: an outside camera, the cockpit camera, or none.</summary>
public enum IndicatorViewMode { Third = 0, Cockpit = 1, None = 2 }
