namespace Propwash.Engine.Ui;

/// <summary>Once every frame while the pointer that went down on the element is held, moving or not.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEventData data);
}
