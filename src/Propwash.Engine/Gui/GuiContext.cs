using Propwash.Engine.Core;

namespace Propwash.Engine.Gui;

/// <summary>The immediate-mode GUI: components draw during GUI passes; each pass records what it drew.</summary>
public sealed class GuiContext
{
    internal void RunPasses(Scene scene) => scene.GuiPass();
}
