namespace Propwash.Engine.Ui;

/// <summary>The pointer that went down on the element was lifted (wherever it is now).</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEventData data);
}
