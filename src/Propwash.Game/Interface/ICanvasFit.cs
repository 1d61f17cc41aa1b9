using System.Numerics;

namespace Propwash.Game.Interface;

/// <summary>Part of a scaled canvas that arranges itself for the room the canvas has (see <see cref="InterfaceScale"/>).</summary>
public interface ICanvasFit
{
    /// <summary>Places the part for a canvas of <paramref name="canvasSize"/> units; called before every layout.</summary>
    void Fit(Vector2 canvasSize);
}
