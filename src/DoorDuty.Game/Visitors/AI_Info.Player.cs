/*
 * Turns the guard's view through the visitor's level context.
 */
using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

public sealed partial class AI_Info
{
    /// <summary>
    /// Without a live context, nothing turns.
    /// </summary>
    private void TurnPlayerView(Transform? marker) => Context?.TurnGuardView(marker);
}
