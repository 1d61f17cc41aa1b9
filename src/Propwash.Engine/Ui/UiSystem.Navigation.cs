/*
 * Moves the keyboard and gamepad selection, activates it, and passes the back key to a canvas.
 * Navigate runs after the frame's layout and pointer routing, because it reads the navigable list
 * that layout rebuilt and the pointers list that routing refilled. A direction key picks its
 * target by screen distance, while Tab walks a reading order computed from the same screen
 * centres. Both end in Select, whose state the composition reads to draw the ring.
 */
using System.Numerics;
using Propwash.Engine.Input;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>The selectable the keyboard or gamepad rests on; null until navigation starts.</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>Whether the selection ring is drawn (it is, once keys have moved the selection, until the pointer is used).</summary>
    public bool ShowSelection { get; private set; }

    /// <summary>Colour of the selection ring.</summary>
    public Color SelectionColor { get; set; } = new(1f, 0.85f, 0.3f, 0.95f);

    /// <summary>Puts the selection on <paramref name="selectable"/> (null clears it).</summary>
    public void Select(Selectable? selectable)
    {
        Selected = selectable;
        ShowSelection = selectable is not null;
    }

    private void Navigate()
    {
        // Layout lists only interactable selectables on canvases that take input, so a selection
        // that was disabled, hidden or covered by a modal canvas is dropped here before any key
        // can submit it.
        if (Selected is not null && !navigable.Contains(Selected)) Selected = null;
        if (pointers.Count > 0) ShowSelection = false;

        if (input.WasKeyPressed(Key.Escape) || input.WasButtonPressed(GamepadButton.East))
        {
            // Goes from the topmost canvas down to the lowest one taking input, so a modal canvas
            // keeps the back key from those beneath. Only the first active canvas with listeners
            // hears it.
            for (int i = canvases.Count - 1; i >= firstInputCanvas; i--)
            {
                if (!canvases[i].IsActiveAndEnabled || !canvases[i].HasBackListeners) continue;
                canvases[i].RaiseBack();
                break;
            }
        }

        if (Selected is not null && (input.WasKeyPressed(Key.Enter) || input.WasButtonPressed(GamepadButton.South)))
        {
            // Set before Submit so that a handler which clears or moves the selection has the last
            // word.
            ShowSelection = true;
            Selected.Submit();
            return;
        }

        bool tab = input.WasKeyPressed(Key.Tab);
        // Screen y grows downwards, hence Up is -1. One direction counts per frame, with Left
        // tested first and Down last.
        var dir = Vector2.Zero;
        if (input.WasKeyPressed(Key.Left) || input.WasButtonPressed(GamepadButton.DPadLeft)) dir = new Vector2(-1, 0);
        else if (input.WasKeyPressed(Key.Right) || input.WasButtonPressed(GamepadButton.DPadRight)) dir = new Vector2(1, 0);
        else if (input.WasKeyPressed(Key.Up) || input.WasButtonPressed(GamepadButton.DPadUp)) dir = new Vector2(0, -1);
        else if (input.WasKeyPressed(Key.Down) || input.WasButtonPressed(GamepadButton.DPadDown)) dir = new Vector2(0, 1);
        if (!tab && dir == Vector2.Zero) return;
        // FirstInReadingOrder reads element 0, so an empty list must stop here.
        if (navigable.Count == 0) return;

        // With no visible selection the first key only shows the ring, on the remembered element
        // or else the first one; the next key moves it.
        if (Selected is null || !ShowSelection)
        {
            Select(Selected ?? FirstInReadingOrder());
            return;
        }
        if (tab)
        {
            bool back = input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift);
            Select(back ? PreviousInReadingOrder(Selected) : NextInReadingOrder(Selected));
            return;
        }
        // A selectable may use Left and Right itself: an interactable Slider changes its value and
        // returns true, which keeps the selection on it.
        if (dir.Y == 0 && Selected.MoveHorizontally((int)dir.X)) return;
        var next = BestInDirection(Selected, dir);
        if (next is not null) Select(next);
    }

    /// <summary>
    /// The nearest selectable whose centre lies ahead in <paramref name="dir"/>: the one with the largest
    /// (distance ahead) / (distance squared), which prefers close targets straight ahead.
    /// </summary>
    private Selectable? BestInDirection(Selectable from, Vector2 dir)
    {
        var origin = from.Area.ScreenCenter;
        Selectable? best = null;
        float bestScore = 0;
        for (int i = 0; i < navigable.Count; i++)
        {
            var s = navigable[i];
            if (s == from) continue;
            var d = s.Area.ScreenCenter - origin;
            float ahead = Vector2.Dot(d, dir);
            if (ahead <= 0) continue;
            // With dir (1, 0), an offset of (100, 0) scores 100/10000 = 0.01 and (100, 100) scores
            // 100/20000 = 0.005, so the first wins. The check above also rules out a zero length.
            float score = ahead / d.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    private Selectable FirstInReadingOrder()
    {
        var first = navigable[0];
        for (int i = 1; i < navigable.Count; i++)
            if (ReadsBefore(navigable[i], first)) first = navigable[i];
        return first;
    }

    /// <summary>
    /// Finds the earliest element that reads after the given one, in one pass without sorting, and
    /// wraps to the first when there is none.
    /// </summary>
    private Selectable NextInReadingOrder(Selectable from)
    {
        Selectable? next = null;
        for (int i = 0; i < navigable.Count; i++)
        {
            var s = navigable[i];
            if (ReadsBefore(from, s) && (next is null || ReadsBefore(s, next))) next = s;
        }
        return next ?? FirstInReadingOrder();
    }

    /// <summary>
    /// Mirror of the next search: the latest element that reads before the given one, wrapping to
    /// the last.
    /// </summary>
    private Selectable PreviousInReadingOrder(Selectable from)
    {
        Selectable? prev = null;
        for (int i = 0; i < navigable.Count; i++)
        {
            var s = navigable[i];
            if (ReadsBefore(s, from) && (prev is null || ReadsBefore(prev, s))) prev = s;
        }
        if (prev is not null) return prev;
        var last = navigable[0];
        for (int i = 1; i < navigable.Count; i++)
            if (ReadsBefore(last, navigable[i])) last = navigable[i];
        return last;
    }

    /// <summary>Rows top to bottom (centres within 8 pixels count as one row), then left to right; ties in list order.</summary>
    private bool ReadsBefore(Selectable a, Selectable b)
    {
        var pa = a.Area.ScreenCenter;
        var pb = b.Area.ScreenCenter;
        if (MathF.Abs(pa.Y - pb.Y) > 8) return pa.Y < pb.Y;
        if (pa.X != pb.X) return pa.X < pb.X;
        // Gives elements with equal centres a fixed order, so Tab can step through them.
        return navigable.IndexOf(a) < navigable.IndexOf(b);
    }
}
