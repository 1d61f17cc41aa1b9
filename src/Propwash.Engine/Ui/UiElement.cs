using Propwash.Engine.Core;

namespace Propwash.Engine.Ui;

/// <summary>A component of a UI element that needs to know where the element was laid out.</summary>
public abstract class UiElement : Component
{
    /// <summary>Where the element lay at the last layout (each frame's input routing and each composition).</summary>
    public UiArea Area { get; internal set; }
}
