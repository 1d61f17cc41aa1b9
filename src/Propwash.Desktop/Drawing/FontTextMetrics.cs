using System.Numerics;
using Propwash.Engine.Gui;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>Text measurement with the real faces, installed into the runtime's GUI by the painter.</summary>
internal sealed class FontTextMetrics(FontSet fonts) : ITextMetrics
{
    public Vector2 Measure(string text, float fontSize, bool bold) =>
        Raylib.MeasureTextEx(fonts.For(fontSize, bold), text, fontSize, 0);
}
