namespace Propwash.Engine.Ui;

/// <summary>
/// The state a selectable shows: disabled when not interactable; pressed while a pointer that went down on it is
/// held and over it; highlighted while a pointer is over it or the keyboard has selected it; normal otherwise.
/// </summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
