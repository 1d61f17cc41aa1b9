namespace Propwash.Engine.Gui;

/// <summary>Stand-in for the GUI skin until it is in main; deleted at that merge.</summary>
public sealed class GuiSkin
{
}
