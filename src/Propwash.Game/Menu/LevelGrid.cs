using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Game.Interface;

namespace Propwash.Game.Menu;

/// <summary>
/// The level screen's mission cards, flowed for the interface scale. At 100 % and below they sit four to a row,
/// centred, as laid out for 1920×1080; where the scale asks for more (<see cref="InterfaceScale.Growth"/>) they grow
/// by it, as many to a row as fit across (three at 125 %, two at 150 %), and the rows scroll between the title and
/// the footer: the card the keys or pad rest on is always brought fully into view, and the mouse wheel scrolls by a
/// row. Cards scrolled out stay where navigation finds them, under the opaque bands that close the view.
/// </summary>
public sealed class LevelGrid : Component, ICanvasFit
{
    public const float CardWidth = 400, CardHeight = 230, Gap = 30, Top = 190, Side = 30, FooterHeight = 120;

    public readonly List<RectLayout> cards = new(12);

    /// <summary>The bands above and below the view, shown only while the rows do not all fit.</summary>
    public Image? headBand, footBand;

    private InterfaceScale? scale;
    private float scroll, rowStep;

    /// <summary>Whether the view keeps to the selected card: until the wheel scrolls, and again once the selection moves.</summary>
    private bool following = true;
    private int lastSelected = -1;

    /// <summary>Units of the canvas, from its top, between which the rows are shown at the last fit.</summary>
    public float ViewTop { get; private set; }
    public float ViewBottom { get; private set; }

    public int Columns { get; private set; } = 4;

    protected override void OnFrame()
    {
        if (Input.MouseWheel == 0 || rowStep <= 0) return;
        scroll -= MathF.Sign(Input.MouseWheel) * rowStep;
        following = false;
    }

    public void Fit(Vector2 canvasSize)
    {
        if (cards.Count == 0) return;
        scale ??= GetComponent<InterfaceScale>();
        float g = scale?.Growth ?? 1;
        var room = Vector2.Max(Vector2.Zero, canvasSize - InterfaceScale.Design) / 2;
        float w = CardWidth * g, h = CardHeight * g;
        int columns = 4;
        while (columns > 1 && columns * w + (columns - 1) * Gap > canvasSize.X - 2 * Side) columns--;
        Columns = columns;
        int rows = (cards.Count + columns - 1) / columns;
        rowStep = h + Gap;
        ViewTop = Top + room.Y;
        ViewBottom = canvasSize.Y - room.Y - FooterHeight * g - (g > 1 ? Gap / 2 : 0);
        float view = ViewBottom - ViewTop, content = rows * rowStep - Gap;
        bool scrolls = content > view + 0.5f;

        int selected = -1;
        if (Runtime.Ui.Selected is { } s)
            for (int i = 0; i < cards.Count; i++)
                if (cards[i].SceneObject == s.SceneObject) selected = i;
        if (selected != lastSelected) following = true;
        lastSelected = selected;
        if (following && selected >= 0)
        {
            float y = selected / columns * rowStep;
            if (y < scroll) scroll = y;
            else if (y + h > scroll + view) scroll = y + h - view;
        }
        scroll = scrolls ? Math.Clamp(scroll, 0, content - view) : 0;

        for (int i = 0; i < cards.Count; i++)
        {
            int row = i / columns, column = i % columns;
            int inRow = Math.Min(columns, cards.Count - row * columns);
            float rowWidth = inRow * w + (inRow - 1) * Gap;
            var card = cards[i];
            card.AnchoredPosition = new Vector2((canvasSize.X - rowWidth) / 2 + column * (w + Gap), ViewTop + row * rowStep - scroll);
            card.Transform.LocalScale = new Vector3(g, g, 1);
        }
        Band(headBand, 0, ViewTop - Gap / 2, scrolls);
        Band(footBand, ViewBottom, canvasSize.Y - ViewBottom, scrolls);
    }

    private static void Band(Image? band, float top, float height, bool shown)
    {
        if (band is null) return;
        band.Enabled = shown;
        var r = band.GetComponent<RectLayout>()!;
        r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, top);
        r.SizeDelta = new Vector2(r.SizeDelta.X, height);
    }
}
