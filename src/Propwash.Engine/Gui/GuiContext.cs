using System.Numerics;
using Propwash.Engine.Input;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Gui;

/// <summary>
/// The immediate-mode GUI: during GUI passes components draw textures, labels, boxes and buttons into rectangles
/// measured in pixels from the top left of the screen. Passes run several times per frame (see
/// <see cref="GuiPassKind"/>); only the repaint pass records drawing, into <see cref="DrawList"/>, which the host
/// paints and tests read. Each component's GUI call starts with a white <see cref="Color"/>, the identity
/// <see cref="Matrix"/> and the <see cref="DefaultSkin"/>, so one component's settings never leak into another's.
/// </summary>
public sealed partial class GuiContext
{
    private readonly InputState input;
    private readonly Stack<Matrix3x2> matrices = new();

    internal GuiContext(InputState input)
    {
        this.input = input;
        Skin = DefaultSkin;
    }

    /// <summary>Tint (with opacity) multiplied into everything drawn after it is set.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes GUI coordinates to screen pixels (row vectors). Changed by rotation, scaling or assignment.</summary>
    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>The skin used by draws that pass no style.</summary>
    public GuiSkin Skin { get; set; }

    /// <summary>The skin each component's GUI call starts with. Changes to its styles persist.</summary>
    public GuiSkin DefaultSkin { get; } = GuiSkin.CreateDefault();

    public int ScreenWidth => input.ScreenWidth;
    public int ScreenHeight => input.ScreenHeight;

    /// <summary>The kind of the pass running now.</summary>
    public GuiPassKind Pass { get; private set; } = GuiPassKind.Repaint;

    public bool IsRepaint => Pass == GuiPassKind.Repaint;

    /// <summary>What the last repaint pass drew.</summary>
    public GuiDrawList DrawList { get; } = new();

    /// <summary>Remembers the current matrix; <see cref="PopMatrix"/> restores it.</summary>
    public void PushMatrix() => matrices.Push(Matrix);

    /// <summary>Restores the matrix remembered last; without one, the identity.</summary>
    public void PopMatrix() => Matrix = matrices.Count > 0 ? matrices.Pop() : Matrix3x2.Identity;

    /// <summary>
    /// Rotates everything drawn afterwards by <paramref name="degrees"/> (clockwise on screen for positive angles)
    /// about <paramref name="pivot"/>, a point in screen pixels from the top left.
    /// </summary>
    public void RotateAroundPivot(float degrees, Vector2 pivot) =>
        Matrix *= Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f), pivot);

    /// <summary>Resets the per-component drawing state before a component's GUI call.</summary>
    internal void BeginDrawer()
    {
        Color = Color.White;
        Matrix = Matrix3x2.Identity;
        matrices.Clear();
        Skin = DefaultSkin;
    }
}
