namespace Propwash.Engine.Ui;

/// <summary>
/// Marks a component that takes pointer events. The pointer's events go to the topmost graphic under it that
/// catches the pointer, then up to the nearest object (that one or an ancestor) carrying such a component; every
/// live component there that implements an event's interface receives it.
/// </summary>
public interface IPointerHandler;
