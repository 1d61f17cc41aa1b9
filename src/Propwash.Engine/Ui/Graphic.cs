using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Ui;

/// <summary>
/// Something a UI element draws in its rectangle (its own <see cref="RectLayout"/>, or its parent's when it has
/// none). It shows <see cref="Color"/> multiplied by the <see cref="Tint"/> a button's colour states give it.
/// </summary>
public abstract class Graphic : UiElement
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Set by a selectable that targets this graphic; white otherwise.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and so reach its element's pointer handlers).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    public Color DisplayedColor => Color * Tint;

    internal abstract void Compose(GuiDrawList into);
}
