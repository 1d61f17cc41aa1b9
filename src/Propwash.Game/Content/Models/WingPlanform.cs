namespace Propwash.Game.Content.Models;

/// <summary>How a wing's chord runs out to its tip.</summary>
public enum WingPlanform { Tapered, Elliptical, Rounded, Gull }
