using DoorDuty.Engine;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    /// <summary>The bank environment; holds the chosen building.</summary>
    public EnvInfo? envInfo;

    /// <summary>The guard: tools in hand and the first-person controller.</summary>
    public PlayerInfo? playerInfo;

    private PlayerInfo? LivePlayer => Component.Alive(playerInfo) ? playerInfo : null;

    partial void ActivateEnvironment()
    {
        if (Component.Alive(envInfo))
        {
            envInfo!.GameObject.SetActive(true);
        }
        else
        {
            Log.Warning("GamePlayManager: the scene has no bank environment.");
        }
    }

    partial void SetPlayerControl(bool on)
    {
        if (LivePlayer?.playerMover is { } mover)
        {
            mover.controllerOn = on;
        }
    }

    partial void GiveAimedToolAfterAd()
    {
        var handler = LivePlayer?.rayCastHandler ?? RayCastHandler.instance;
        if (Component.Alive(handler))
        {
            handler!.PickObject_By_WatchAd();
        }
    }

    partial void PlayerDropTool() => LivePlayer?.DropPickedupObject();

    partial void PlayerTakeTool(int num) => LivePlayer?.ChangePickedupObject(num);

    // Every table tool but entry 0 of the chosen building.
    partial void SetTableToolsPickable(bool enable)
    {
        var building = Component.Alive(envInfo) ? envInfo!.myBuilding : null;
        if (!Component.Alive(building))
        {
            return;
        }

        var tools = building!.pickupObjects_OnTable;
        for (var i = 1; i < tools.Length; i++)
        {
            SetPickable(tools[i], enable);
        }
    }
}
