using Propwash.Engine.Gui;

namespace Propwash.Engine.Ui;

/// <summary>
/// A text in its element's rectangle. <see cref="FontSize"/> is in canvas units, so the text grows with the canvas
/// scale; the painter picks a font size to match and stays crisp. Labels do not catch the pointer unless asked.
/// A label with an <see cref="Outline"/> colour is drawn over a rim of that colour, so it reads over any picture.
/// </summary>
public sealed class TextLabel : Graphic
{
    private bool raycastTarget;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 32;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool WordWrap { get; set; } = true;
    public bool Bold { get; set; }

    /// <summary>Colour of the rim drawn round the letters; fully clear (the default) draws none.</summary>
    public Rendering.Color Outline { get; set; } = Rendering.Color.Clear;

    /// <summary>Rim width in canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    public override bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    internal override void Compose(GuiDrawList into)
    {
        if (Text.Length == 0) return;
        ref var c = ref into.Add();
        c.Kind = GuiCommandKind.Text;
        c.Rect = Area.Local;
        c.Matrix = Area.ToScreen;
        c.Color = DisplayedColor;
        c.Text = Text;
        c.FontSize = FontSize;
        c.Alignment = Alignment;
        c.WordWrap = WordWrap;
        c.Bold = Bold;
        if (Outline.A > 0)
        {
            c.Outline = Outline.WithAlpha(Outline.A * DisplayedColor.A);
            c.OutlineWidth = OutlineWidth;
        }
    }
}
