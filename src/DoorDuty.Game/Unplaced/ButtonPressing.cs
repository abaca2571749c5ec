using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Unplaced;

/// <summary>True while a pointer holds its widget down (hold-to-act buttons read it).</summary>
public sealed class ButtonPressing : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool pressing;

    public void OnPointerDown(PointerEventData eventData) => pressing = true;

    public void OnPointerUp(PointerEventData eventData) => pressing = false;
}
