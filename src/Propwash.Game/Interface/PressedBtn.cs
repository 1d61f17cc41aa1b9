using Propwash.Engine.Core;
using Propwash.Engine.Ui;

namespace Propwash.Game.Interface;

/// <summary>
/// Gives a button's child graphics the button's own colour states: every image and text on the button's object
/// and its active descendants (taken at first run, only when the object has children) is coloured with the
/// button's pressed, highlighted or normal colour as the pointer goes down, up, in or out. The colours are read
/// at each event, so later changes to the button's colours take effect.
/// </summary>
public sealed class PressedBtn : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Button? button;
    private readonly List<Image> images = new();
    private readonly List<TextLabel> texts = new();

    protected override void OnFirstRun()
    {
        button = GetComponent<Button>();
        if (SceneObject.Children.Count == 0) return;
        SceneObject.GetComponentsInChildren(images);
        SceneObject.GetComponentsInChildren(texts);
    }

    public void OnPointerDown(PointerEventData data) => Paint(button!.Colors.Pressed);

    public void OnPointerUp(PointerEventData data) => Paint(button!.Colors.Highlighted);

    public void OnPointerEnter(PointerEventData data) => Paint(button!.Colors.Highlighted);

    public void OnPointerExit(PointerEventData data) => Paint(button!.Colors.Normal);

    private void Paint(Engine.Rendering.Color color)
    {
        for (int i = 0; i < images.Count; i++) images[i].Color = color;
        for (int i = 0; i < texts.Count; i++) texts[i].Color = color;
    }
}
