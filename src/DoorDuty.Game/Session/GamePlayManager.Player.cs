/*
 * Passes the manager's requests on to the guard through LivePlayer, which turns a missing or dead
 * player into null, so they then do nothing.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Player;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    /// <summary>The guard: tools in hand and the first-person controller.</summary>
    public PlayerInfo? playerInfo;

    private PlayerInfo? LivePlayer => Component.Alive(playerInfo) ? playerInfo : null;

    private void SetPlayerControl(bool on)
    {
        if (LivePlayer?.playerMover is { } mover)
        {
            mover.controllerOn = on;
        }
    }

    private void GiveAimedToolAfterAd()
    {
        // The static handler steps in only for null: a dead handler on a live player is kept, and
        // the check below then skips the pickup.
        var handler = LivePlayer?.rayCastHandler ?? RayCastHandler.instance;
        if (Component.Alive(handler))
        {
            handler!.PickObject_By_WatchAd();
        }
    }

    private void PlayerDropTool() => LivePlayer?.DropPickedupObject();

    private void PlayerTakeTool(int num) => LivePlayer?.ChangePickedupObject(num);
}
