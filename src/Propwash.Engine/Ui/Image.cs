using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Ui;

/// <summary>A coloured rectangle, or a texture tinted by the colour, shown in part by its fill.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1;

    public Texture? Texture { get; set; }

    public FillMethod Fill { get; set; }

    /// <summary>How much shows under <see cref="Fill"/>, kept in 0..1 (a non-number reads as 0).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    internal override void Compose(GuiDrawList into)
    {
        ref var c = ref into.Add();
        c.Kind = GuiCommandKind.Image;
        c.Rect = Area.Local;
        c.Matrix = Area.ToScreen;
        c.Color = DisplayedColor;
        c.Texture = Texture;
        c.TexCoords = new Rect(0, 0, 1, 1);
        c.Fill = Fill;
        c.FillAmount = fillAmount;
    }
}
