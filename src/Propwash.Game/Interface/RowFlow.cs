using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Ui;

namespace Propwash.Game.Interface;

/// <summary>
/// A row of button groups along the top right of its canvas, laid right to left (each element anchored and pivoted
/// at its top right). A group that would reach into the room kept free on the left (<see cref="firstLineLeft"/> on the
/// first line, <see cref="nextLinesLeft"/> on the lines below) starts a new line under the last, so at a large
/// interface scale the row wraps instead of running over the counters; a group is never split. The elements in
/// <see cref="below"/> (the kill banner) move down to stay under the last line.
/// </summary>
public sealed class RowFlow : Component, ICanvasFit
{
    /// <summary>The groups, rightmost first; each group's elements rightmost first.</summary>
    public readonly List<RectLayout[]> groups = new();
    public readonly List<(RectLayout Element, float Top)> below = new();
    public float right = 28, top = 18, gap = 8;
    public float firstLineLeft, nextLinesLeft;

    /// <summary>How many lines the row took at the last fit.</summary>
    public int Lines { get; private set; }

    /// <summary>The lowest edge of the row at the last fit, in canvas units from the top.</summary>
    public float Bottom { get; private set; }

    public void Fit(Vector2 canvasSize)
    {
        float x = right, y = top, lineHeight = 0;
        int lines = 1;
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            float width = -gap, height = 0;
            for (int i = 0; i < group.Length; i++)
            {
                width += group[i].SizeDelta.X + gap;
                height = MathF.Max(height, group[i].SizeDelta.Y);
            }
            if (x > right)
            {
                float left = lines == 1 ? firstLineLeft : nextLinesLeft;
                if (canvasSize.X - (x + gap + width) < left)
                {
                    y += lineHeight + gap;
                    x = right;
                    lineHeight = 0;
                    lines++;
                }
                else x += gap;
            }
            for (int i = 0; i < group.Length; i++)
            {
                group[i].AnchoredPosition = new Vector2(-x, y);
                x += group[i].SizeDelta.X + (i < group.Length - 1 ? gap : 0);
            }
            lineHeight = MathF.Max(lineHeight, height);
        }
        Lines = lines;
        Bottom = y + lineHeight;
        for (int i = 0; i < below.Count; i++)
        {
            var (element, least) = below[i];
            element.AnchoredPosition = new Vector2(element.AnchoredPosition.X, MathF.Max(least, Bottom + 2 * gap));
        }
    }
}
