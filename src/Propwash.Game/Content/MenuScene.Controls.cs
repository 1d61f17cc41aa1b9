using Propwash.Engine.Core;
using Propwash.Game.Menu;

namespace Propwash.Game.Content;

public static partial class MenuScene
{
    /// <summary>The controls pages on the menu's canvas, the same as the mission's settings show.</summary>
    private static void BuildControls(Scene scene, SceneObject canvas, MenuManager menu)
    {
        menu.controlsPanel = ControlsScreen.Build(scene, canvas, menu.ControlsClose, menu.BindingsOpen);
        menu.bindingsPanel = BindingsScreen.Build(scene, canvas, menu.BindingsClose);
    }
}
