namespace Propwash.Game.Content.Models;

/// <summary>Bubble: an all-round hood; Razorback: a hood faired into a raised spine; Greenhouse: a long framed glazing.</summary>
public enum CanopyKind { Bubble, Razorback, Greenhouse }
