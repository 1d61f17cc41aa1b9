using System.Numerics;
using Propwash.Engine.Input;

namespace Propwash.Engine.Gui;

/// <summary>
/// The pointers both GUI toolkits react to, in top-left screen pixels. Touches (bottom-left) are converted here,
/// once. The host may report the mouse button as a touch as well; the mouse counts as a pointer of its own only
/// in frames with no touches, so a click is never seen twice.
/// </summary>
public static class ScreenPointers
{
    /// <summary>Pointer id of the mouse when it stands in for a touch.</summary>
    public const int MouseId = -1;

    /// <summary>Fills <paramref name="into"/> (cleared first) with this frame's pointers.</summary>
    public static void Collect(InputState input, List<ScreenPointer> into)
    {
        into.Clear();
        if (input.TouchCount > 0)
        {
            int h = input.ScreenHeight;
            for (int i = 0; i < input.TouchCount; i++)
            {
                var t = input.GetTouch(i);
                var phase = t.Phase switch
                {
                    TouchPhase.Began => PointerPhase.Down,
                    TouchPhase.Ended or TouchPhase.Canceled => PointerPhase.Up,
                    _ => PointerPhase.Held,
                };
                into.Add(new ScreenPointer(t.FingerId, ScreenSpace.ToGui(t.Position, h),
                    ScreenSpace.MovementToGui(t.DeltaPosition), phase));
            }
            return;
        }
        if (input.MousePressed) into.Add(new ScreenPointer(MouseId, input.MousePosition, Vector2.Zero, PointerPhase.Down));
        else if (input.MouseReleased) into.Add(new ScreenPointer(MouseId, input.MousePosition, Vector2.Zero, PointerPhase.Up));
        else if (input.MouseDown) into.Add(new ScreenPointer(MouseId, input.MousePosition, Vector2.Zero, PointerPhase.Held));
    }
}
