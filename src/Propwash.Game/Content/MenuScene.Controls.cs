using Propwash.Engine.Core;
using Propwash.Game.Interface;
using Propwash.Game.Menu;

namespace Propwash.Game.Content;

public static partial class MenuScene
{
    /// <summary>The controls pages, the same as the mission's settings show, on a canvas of their own over the menu's:
    /// they take the full interface scale, held within the window, while the menu's edge-to-edge screens are held to
    /// their layout. Escape still reaches the menu's back, as the pages' canvas listens for none.</summary>
    private static void BuildControls(Scene scene, MenuManager menu)
    {
        var canvas = UiParts.NewCanvas(scene, "MenuControlsCanvas", 1);
        canvas.AddComponent<InterfaceScale>();
        menu.controlsPanel = ControlsScreen.Build(scene, canvas, menu.ControlsClose, menu.BindingsOpen);
        menu.bindingsPanel = BindingsScreen.Build(scene, canvas, menu.BindingsClose);
    }
}
