using System.Numerics;

namespace Propwash.Engine.Gui;

/// <summary>Measurement from average glyph proportions of a sans-serif face; close enough for headless layout.</summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        float advance = fontSize * (bold ? 0.62f : 0.56f);
        return new Vector2(text.Length * advance, fontSize);
    }
}
