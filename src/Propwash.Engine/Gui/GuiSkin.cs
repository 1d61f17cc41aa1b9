using Propwash.Engine.Rendering;

namespace Propwash.Engine.Gui;

/// <summary>A set of styles for the immediate-mode GUI; <see cref="GuiContext.Skin"/> picks the one in use.</summary>
public sealed class GuiSkin
{
    public GuiStyle Label { get; set; } = new();
    public GuiStyle Button { get; set; } = new();
    public GuiStyle Box { get; set; } = new();

    /// <summary>The look a GUI pass starts with: white text, dark translucent boxes and buttons.</summary>
    public static GuiSkin CreateDefault() => new()
    {
        Label = new GuiStyle { FontSize = 18, TextColor = Color.White, WordWrap = true },
        Button = new GuiStyle
        {
            FontSize = 18,
            Bold = true,
            Alignment = TextAnchor.MiddleCenter,
            TextColor = Color.White,
            Padding = 4,
            BackgroundColor = new Color(0.16f, 0.18f, 0.22f, 0.85f),
            HoverColor = new Color(0.26f, 0.30f, 0.36f, 0.9f),
            ActiveColor = new Color(0.10f, 0.11f, 0.14f, 0.95f),
        },
        Box = new GuiStyle
        {
            FontSize = 18,
            Alignment = TextAnchor.UpperCenter,
            TextColor = Color.White,
            Padding = 4,
            BackgroundColor = new Color(0.08f, 0.09f, 0.11f, 0.7f),
        },
    };
}
