using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Ui;

namespace Propwash.Game.Interface;

/// <summary>
/// Centres screens laid out edge to edge for a <see cref="frame"/> of units in a canvas that has more (the menu at an
/// interface scale below 100 %): what a screen places from the frame's top left is moved to where it would sit with
/// the frame centred on the canvas, so the layout keeps together in the middle rather than in the top left. Bands
/// flush with the frame's left or top edge (a sidebar) stay on the canvas's edge and grow by the room added there,
/// so the texts on them stay on them; what spans the frame spans the canvas. Elements anchored to another edge, a
/// corner or the centre (the cash badge, the footer, the dialogs) keep to it, and stretched sides keep reaching the
/// canvas's edges. The screens are the canvas's stretched children; their own children are the elements placed,
/// their descendants move with them.
/// </summary>
public sealed class CentredFrame : Component, ICanvasFit
{
    public Vector2 frame = InterfaceScale.Design;

    private readonly List<(RectLayout Element, Vector2 Position, Vector2 Size)> homes = new(128);
    private bool captured;

    public void Fit(Vector2 canvasSize)
    {
        if (!captured) Capture();
        var room = Vector2.Max(Vector2.Zero, canvasSize - frame) / 2;
        for (int i = 0; i < homes.Count; i++)
        {
            var (element, position, size) = homes[i];
            if (!element.Exists() || !Framed(element)) continue;
            var (x, w) = Along(element.AnchorMin.X, element.AnchorMax.X, element.Pivot.X, position.X, size.X, room.X, frame.X);
            var (y, h) = Along(element.AnchorMin.Y, element.AnchorMax.Y, element.Pivot.Y, position.Y, size.Y, room.Y, frame.Y);
            element.AnchoredPosition = new Vector2(x, y);
            element.SizeDelta = new Vector2(w, h);
        }
    }

    /// <summary>Laid out from the frame's top left (every side that is not stretched anchored at the top or the left);
    /// what is anchored to another edge or the centre keeps to it.</summary>
    private static bool Framed(RectLayout r) =>
        (r.AnchorMin.X != r.AnchorMax.X || r.AnchorMin.X == 0) && (r.AnchorMin.Y != r.AnchorMax.Y || r.AnchorMin.Y == 0);

    /// <summary>One axis: a stretched side stays; a band flush with the frame's edge keeps to the canvas's edge and
    /// grows by <paramref name="room"/> (by twice that where it spans the frame); anything else moves by the room in
    /// from its anchor's side.</summary>
    private static (float Position, float Size) Along(float anchorMin, float anchorMax, float pivot, float position, float size, float room, float frame)
    {
        if (anchorMin != anchorMax) return (position, size);
        if (position == 0 && pivot == anchorMin && anchorMin is 0 or 1) return (position, size + (size >= frame ? 2 * room : room));
        return (position + room * (1 - 2 * anchorMin), size);
    }

    private void Capture()
    {
        captured = true;
        foreach (var screen in SceneObject.Children)
        {
            if (screen.GetComponent<RectLayout>() is not { } s || s.AnchorMin == s.AnchorMax) continue;
            foreach (var child in screen.Children)
                if (child.GetComponent<RectLayout>() is { } r) homes.Add((r, r.AnchoredPosition, r.SizeDelta));
        }
    }
}
