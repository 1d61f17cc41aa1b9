using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Game.Interface;

namespace Propwash.Game.Menu;

/// <summary>
/// The main menu's column (title, PLAY, free cash, the small buttons), grown with the interface scale
/// (<see cref="InterfaceScale.Growth"/>). It fills the height of the 1920×1080 layout, so before it grows it closes
/// up: it starts nearer the top and the gaps under the strapline and the PLAY button narrow; then it grows about its
/// top left as far as the room above the grown footer allows, and the sidebar widens to keep it on the band.
/// </summary>
public sealed class MainMenuColumn : Component, ICanvasFit
{
    /// <summary>How far the column starts higher, and how much its gaps close (under the strapline, then under PLAY).</summary>
    private const float Raised = 50, UnderStrapline = 30, UnderPlay = 10;

    private const string FirstUnderStrapline = "Play", FirstUnderPlay = "FreeCashHeader";

    public RectLayout? column;
    public RectLayout? sidebar;

    private readonly List<(RectLayout Element, Vector2 Home, float CloseBy)> elements = new(16);
    private Vector2 size;
    private InterfaceScale? scale;

    public void Fit(Vector2 canvasSize)
    {
        if (column is null || sidebar is null) return;
        scale ??= GetComponent<InterfaceScale>();
        if (elements.Count == 0) Capture();
        float g = scale?.Growth ?? 1;
        bool closed = g > 1;
        for (int i = 0; i < elements.Count; i++)
        {
            var (element, home, closeBy) = elements[i];
            element.AnchoredPosition = home - new Vector2(0, closed ? closeBy : 0);
        }
        if (!closed)
        {
            column.Transform.LocalScale = Vector3.One;
            return;
        }
        // The frame's centring has placed the column for this canvas; it starts higher from there.
        column.AnchoredPosition -= new Vector2(0, Raised);
        float height = size.Y - UnderStrapline - UnderPlay;
        float room = canvasSize.Y - LevelGrid.FooterHeight * g - InterfaceScale.Margin - column.AnchoredPosition.Y;
        float k = MathF.Min(g, room / height);
        column.Transform.LocalScale = new Vector3(k, k, 1);
        float reach = column.AnchoredPosition.X * 2 + ButtonsWidth * k;
        sidebar.SizeDelta = new Vector2(MathF.Max(sidebar.SizeDelta.X, reach), sidebar.SizeDelta.Y);
    }

    /// <summary>The width of the column's buttons (the title's box is wider than its text).</summary>
    private const float ButtonsWidth = 600;

    private void Capture()
    {
        size = column!.SizeDelta;
        float closeBy = 0;
        foreach (var child in column.SceneObject.Children)
        {
            if (child.Name == FirstUnderStrapline) closeBy += UnderStrapline;
            if (child.Name == FirstUnderPlay) closeBy += UnderPlay;
            if (child.GetComponent<RectLayout>() is { } r) elements.Add((r, r.AnchoredPosition, closeBy));
        }
    }
}
