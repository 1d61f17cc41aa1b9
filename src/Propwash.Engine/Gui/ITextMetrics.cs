using System.Numerics;

namespace Propwash.Engine.Gui;

/// <summary>
/// Text measurement for layout decisions made in the engine. The host installs one backed by the real font;
/// the engine starts with <see cref="ApproximateTextMetrics"/>. Drawing never depends on it: the painter lays text
/// out itself.
/// </summary>
public interface ITextMetrics
{
    /// <summary>Width and height in pixels of <paramref name="text"/> on one line at <paramref name="fontSize"/>.</summary>
    Vector2 Measure(string text, float fontSize, bool bold);
}
