using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Frontend;

/// <summary>A key's cell in a row of the Controls page: a click that goes down on it moves that key (first or second).</summary>
public sealed class ControlsCell : Behaviour, IPointerDownHandler
{
    public ControlsPage? page;
    public int column;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => page?.AimAtColumn(column);
}
