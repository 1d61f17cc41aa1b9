namespace Propwash.Engine.Ui;

/// <summary>A pointer went down on the element.</summary>
public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEventData data);
}
