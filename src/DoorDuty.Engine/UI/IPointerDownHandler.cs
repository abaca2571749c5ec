namespace DoorDuty.Engine.UI;

/// <summary>A component told when the pointer goes down on its object's rectangle.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down on this target.</summary>
    void OnPointerDown(PointerEventData eventData);
}
