using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

public sealed partial class AI_Info
{
    private void TurnPlayerView(Transform? marker)
    {
        var player = VisitorWorld.Session?.playerInfo;
        if (Alive(player))
        {
            player!.RotatePlayerView(marker);
        }
    }
}
