using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Ui;

/// <summary>
/// A UI element the player works: it shows its <see cref="SelectionState"/> by tinting <see cref="TargetGraphic"/>
/// (by default the first graphic on its object) and, with <see cref="TintChildren"/>, every graphic below it.
/// The keyboard and gamepad move a selection between navigable selectables.
/// </summary>
public abstract class Selectable : UiElement, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private readonly List<Graphic> tinted = new(4);
    private bool pointerInside;
    private int pressingPointer = NoPointer;
    private const int NoPointer = int.MinValue;

    /// <summary>A selectable that is not interactable shows its disabled colour and ignores the pointer and keys.</summary>
    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public Graphic? TargetGraphic { get; set; }

    public bool TintChildren { get; set; }

    /// <summary>Whether keyboard and gamepad navigation may select it.</summary>
    public bool Navigable { get; set; } = true;

    public bool IsPressed => pressingPointer != NoPointer;

    /// <summary>Whether the keyboard selection rests on this selectable.</summary>
    public bool IsSelected => Runtime.Ui.Selected == this;

    public SelectionState State =>
        !Interactable ? SelectionState.Disabled
        : IsPressed && pointerInside ? SelectionState.Pressed
        : pointerInside || IsSelected ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected internal override void OnCreate() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDeactivate()
    {
        pointerInside = false;
        pressingPointer = NoPointer;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (Interactable) pressingPointer = data.PointerId;
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        if (data.PointerId == pressingPointer) pressingPointer = NoPointer;
    }

    public virtual void OnPointerEnter(PointerEventData data) => pointerInside = true;

    public virtual void OnPointerExit(PointerEventData data) => pointerInside = false;

    /// <summary>Enter or the gamepad's South button while selected.</summary>
    internal virtual void Submit() { }

    /// <summary>A left (-1) or right (+1) move while selected; true when the selectable used it itself.</summary>
    internal virtual bool MoveHorizontally(int direction) => false;

    /// <summary>Shows the current state on the target graphic (and the graphics below, with <see cref="TintChildren"/>).</summary>
    internal void ApplyTint()
    {
        var tint = Colors.For(State);
        if (TargetGraphic.Exists()) TargetGraphic!.Tint = tint;
        if (!TintChildren) return;
        tinted.Clear();
        SceneObject.GetComponentsInChildren(tinted);
        for (int i = 0; i < tinted.Count; i++) tinted[i].Tint = tint;
    }
}
