using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Scenes.Tools;

/// <summary>
/// Puts the guard's side into a gameplay scene: the tools on every building's table, the shop counter made
/// aimable with some lost attire beside it, and the guard with the tools in hand and the crosshair.
/// </summary>
public static class GuardPostBuilder
{
    /// <summary>Furnishes every building of <paramref name="env"/> and builds the guard; answers the guard.</summary>
    public static PlayerInfo Build(Scene scene, EnvInfo env, Vector3 guardPosition, Image? crosshair, Text? crosshairLine)
    {
        foreach (var building in env.buildingInfos)
        {
            if (building is null)
            {
                continue;
            }

            TableTools.Furnish(building, building.Transform, fitRests: true);
            MakeShopAimable(building);
            if (building.shop is { } shop)
            {
                // A hat and a briefcase left by earlier visitors lie beside the counter.
                ShopCounter.Attire(building.Transform, building.Transform.InverseTransformPoint(shop.Transform.TransformPoint(new Vector3(-0.9f, 0f, 0.6f))), 0);
                ShopCounter.Attire(building.Transform, building.Transform.InverseTransformPoint(shop.Transform.TransformPoint(new Vector3(0.9f, 0f, 0.6f))), 1);
            }
        }

        var player = PlayerRig.Build(scene, guardPosition, Quaternion.Identity, crosshair, crosshairLine);
        player.GameObject.SetActive(false);
        return player;
    }

    private static void MakeShopAimable(BuildingInfo building)
    {
        if (building.shop is not { } shop || shop.GetComponent<Triggers>() is not null)
        {
            return;
        }

        shop.AddComponent<Triggers>(t =>
        {
            t.triggerType = Triggers.TriggerType.Shop_Trigger;
            t.info = "Attire Shop";
            t.cashText = shop.Transform.FindDeep("CashText")?.GameObject;
        });
    }
}
