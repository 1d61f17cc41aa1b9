namespace Propwash.Engine.Ui;

/// <summary>A pointer came over the element (the first of several, if more arrive).</summary>
public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEventData data);
}
