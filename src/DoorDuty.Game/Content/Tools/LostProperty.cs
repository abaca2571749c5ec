using System.Numerics;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Content.Tools;

/// <summary>
/// A hat and a briefcase left by earlier visitors beside each bank's shop, for the guard to carry there, and the
/// pieces a felled visitor drops.
/// </summary>
public static class LostProperty
{
    public static void Place(EnvInfo env)
    {
        foreach (var building in env.buildingInfos)
        {
            if (building?.shop is not { } shop)
            {
                continue;
            }

            building.felledAttireTemplates = ShopCounter.FelledAttire;
            var root = building.Transform;
            ShopCounter.Attire(root, root.InverseTransformPoint(shop.Transform.TransformPoint(new Vector3(-0.9f, 0f, 0.6f))), 0);
            ShopCounter.Attire(root, root.InverseTransformPoint(shop.Transform.TransformPoint(new Vector3(0.9f, 0f, 0.6f))), 1);
        }
    }
}
