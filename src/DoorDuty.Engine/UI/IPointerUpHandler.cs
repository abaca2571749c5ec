namespace DoorDuty.Engine.UI;

/// <summary>A component told when the pointer that went down on its object goes up.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer went up after going down on this target.</summary>
    void OnPointerUp(PointerEventData eventData);
}
