using System.Numerics;
using Propwash.Engine.Gui;
using Propwash.Engine.Mathematics;

namespace Propwash.Engine.Ui;

/// <summary>
/// The rectangle of a UI element inside its parent's, in canvas units with y growing downwards. Anchors are
/// fractions of the parent rectangle (0,0 its top left, 1,1 its bottom right); when both anchors agree on an axis
/// the element keeps <see cref="SizeDelta"/> as its size there, otherwise it stretches between them and
/// <see cref="SizeDelta"/> is added to the stretched size. <see cref="Pivot"/> is the point of the element, as
/// fractions of its own size, placed at the anchor point plus <see cref="AnchoredPosition"/>; the object's
/// transform rotation about its forward axis (counterclockwise on screen for positive angles) and its x and y scale
/// apply about that point and carry over to the children.
/// </summary>
public sealed class RectLayout : UiElement
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>A fixed-size element whose <paramref name="pivot"/> sits at <paramref name="anchor"/> of the parent, moved by <paramref name="position"/>.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Stretches over the parent with the given insets (canvas units) from its edges.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
    }

    /// <summary>Lays the element out in <paramref name="parent"/> (drawn through <paramref name="parentToScreen"/>).</summary>
    internal UiArea Layout(Rect parent, Matrix3x2 parentToScreen)
    {
        float w = (AnchorMax.X - AnchorMin.X) * parent.Width + SizeDelta.X;
        float h = (AnchorMax.Y - AnchorMin.Y) * parent.Height + SizeDelta.Y;
        var pivotAt = new Vector2(
            parent.X + (AnchorMin.X + (AnchorMax.X - AnchorMin.X) * Pivot.X) * parent.Width + AnchoredPosition.X,
            parent.Y + (AnchorMin.Y + (AnchorMax.Y - AnchorMin.Y) * Pivot.Y) * parent.Height + AnchoredPosition.Y);
        var rect = new Rect(pivotAt.X - Pivot.X * w, pivotAt.Y - Pivot.Y * h, w, h);

        var toScreen = parentToScreen;
        float angle = Geometry.EulerAngles(Transform.LocalRotation).Z;
        var scale = Transform.LocalScale;
        bool turned = angle != 0, scaled = scale.X != 1 || scale.Y != 1;
        if (turned || scaled)
        {
            var local = Matrix3x2.CreateScale(scale.X, scale.Y, pivotAt);
            if (turned) local *= Matrix3x2.CreateRotation(-angle * Geometry.DegToRad, pivotAt);
            toScreen = local * parentToScreen;
        }
        Area = new UiArea(rect, toScreen);
        return Area;
    }
}
