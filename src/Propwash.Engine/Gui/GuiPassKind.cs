namespace Propwash.Engine.Gui;

/// <summary>
/// Why a GUI pass runs. A frame runs one <see cref="Pointer"/> pass per pointer press or release, in the order
/// they happened, then one <see cref="Repaint"/> pass whose drawing is what the host paints.
/// </summary>
public enum GuiPassKind { Pointer, Repaint }
