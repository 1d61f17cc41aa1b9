using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Engine.Gui;

public sealed partial class GuiContext
{
    private const int NoControl = -1;

    private readonly List<ScreenPointer> pointers = new(8);
    private ScreenPointer currentPointer;
    private bool pointerUsed;
    private int nextControlId;
    private int hotControl = NoControl;
    private int hotPointer;

    /// <summary>
    /// A button drawn with the skin's button style (or <paramref name="style"/>). True in exactly one pass: the
    /// pointer pass of a release over the button that was also pressed on it.
    /// </summary>
    public bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= Skin.Button;
        int id = nextControlId++;
        bool clicked = false;
        if (Pass == GuiPassKind.Pointer && !pointerUsed)
        {
            bool inside = Contains(rect, currentPointer.Position);
            if (currentPointer.Phase == PointerPhase.Down && inside)
            {
                hotControl = id;
                hotPointer = currentPointer.Id;
                pointerUsed = true;
            }
            else if (currentPointer.Phase == PointerPhase.Up && hotControl == id && hotPointer == currentPointer.Id)
            {
                hotControl = NoControl;
                pointerUsed = true;
                clicked = inside;
            }
        }
        if (IsRepaint)
        {
            var fill = hotControl == id ? style.ActiveColor : IsHovered(rect) ? style.HoverColor : style.BackgroundColor;
            AddBackground(rect, style, fill);
            AddText(rect, text, style);
        }
        return clicked;
    }

    /// <summary>
    /// Step 8 of the frame: one pointer pass per press or release this frame, then the repaint pass.
    /// </summary>
    /// <param name="covered">A modal canvas covers the screen: the passes see no pointers.</param>
    internal void RunPasses(Scene scene, bool covered)
    {
        ScreenPointers.Collect(input, pointers);
        if (covered) pointers.Clear();
        Pass = GuiPassKind.Pointer;
        for (int i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Phase == PointerPhase.Held) continue;
            currentPointer = pointers[i];
            pointerUsed = false;
            nextControlId = 0;
            scene.GuiPass(this);
            // A release ends the press even when its button was not drawn in this pass.
            if (currentPointer.Phase == PointerPhase.Up && currentPointer.Id == hotPointer) hotControl = NoControl;
        }
        Pass = GuiPassKind.Repaint;
        currentPointer = default;
        nextControlId = 0;
        DrawList.Clear();
        scene.GuiPass(this);
    }

    private bool IsHovered(Rect rect)
    {
        if (pointers.Count == 0) return input.TouchCount == 0 && Contains(rect, input.MousePosition);
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].Phase != PointerPhase.Up && Contains(rect, pointers[i].Position)) return true;
        return false;
    }

    /// <summary>Whether a screen point lies in <paramref name="rect"/> as drawn under the current matrix.</summary>
    public bool Contains(Rect rect, Vector2 screenPoint) =>
        Matrix3x2.Invert(Matrix, out var inverse) && rect.Contains(Vector2.Transform(screenPoint, inverse));
}
