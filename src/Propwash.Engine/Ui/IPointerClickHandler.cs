namespace Propwash.Engine.Ui;

/// <summary>The pointer that went down on the element was lifted over it.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEventData data);
}
