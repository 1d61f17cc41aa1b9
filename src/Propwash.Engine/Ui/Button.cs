namespace Propwash.Engine.Ui;

/// <summary>
/// A push button. <see cref="Pressed"/> and <see cref="Released"/> follow the pointer that holds it (a fire button
/// binds to them); <see cref="Click"/> fires when that pointer is lifted over it. Enter or the gamepad's South
/// button on a selected button raises all three in that order. Nothing fires while it is not interactable.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private bool holding;
    private bool armed;

    public event Action? Click;
    public event Action? Pressed;
    public event Action? Released;

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!Interactable || holding) return;
        holding = armed = true;
        Pressed?.Invoke();
    }

    public override void OnPointerUp(PointerEventData data)
    {
        base.OnPointerUp(data);
        if (!holding || IsPressed) return;
        holding = false;
        Released?.Invoke();
    }

    /// <summary>Only a press that was neither switched off nor made non-interactable meanwhile clicks.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (!armed) return;
        armed = false;
        if (Interactable) Click?.Invoke();
    }

    internal override void Submit()
    {
        if (!Interactable) return;
        Pressed?.Invoke();
        Click?.Invoke();
        Released?.Invoke();
    }

    protected internal override void OnDeactivate()
    {
        base.OnDeactivate();
        armed = false;
        if (!holding) return;
        holding = false;
        Released?.Invoke();
    }
}
