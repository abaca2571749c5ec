using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    // The won level's world is switched off behind the win panel.
    private void DeactivateLevelObjects()
    {
        if (envInfo is not null && envInfo.IsAlive)
        {
            envInfo.GameObject.SetActive(false);
        }

        if (levelInfo is not null && levelInfo.IsAlive)
        {
            levelInfo.GameObject.SetActive(false);
        }

        LivePlayer?.GameObject.SetActive(false);
    }

    private void ActivateEnvironment()
    {
        if (envInfo is not null && envInfo.IsAlive)
        {
            envInfo.GameObject.SetActive(true);
        }
    }

    // Every table tool but the first (index 0 is not a tool) follows the switch.
    private void SetTableToolsPickable(bool enable)
    {
        var tools = envInfo?.myBuilding?.pickupObjects_OnTable;
        if (tools is null)
        {
            return;
        }

        for (var i = 1; i < tools.Length; i++)
        {
            SetPickable(tools[i], enable);
        }
    }

    private void PlayRowAnimation(GameObject row, string trigger) => row.GetComponent<Animator>()?.SetTrigger(trigger);

    // A table tool can be picked up while its box volume is on: the aim ray finds it only then.
    private void SetPickable(GameObject? tool, bool enable)
    {
        var box = tool is not null && tool.IsAlive ? tool.GetComponent<BoxCollider>() : null;
        if (box is not null)
        {
            box.Enabled = enable;
        }
    }
}
