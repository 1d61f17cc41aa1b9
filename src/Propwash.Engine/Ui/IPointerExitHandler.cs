namespace Propwash.Engine.Ui;

/// <summary>The last pointer over the element left it.</summary>
public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(PointerEventData data);
}
