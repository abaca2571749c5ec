using DoorDuty.Engine;
using DoorDuty.Game.Content.Cosmetics;
using DoorDuty.Game.Content.Tools;
using DoorDuty.Game.Player;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Scenes;

/// <summary>Where the shop's things go in each scene: the anchors the cosmetics applier dresses.</summary>
public static class CosmeticsWiring
{
    /// <summary>The halls: both banks' tables and halls, the guard's sleeves and the stamps' ink.</summary>
    public static CosmeticsApplier ForGameplay(Scene scene, EnvInfo env, PlayerInfo player, StampImpact? impact = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(env);
        ArgumentNullException.ThrowIfNull(player);
        var go = scene.CreateObject("Cosmetics");
        var tables = new Transform?[env.buildingInfos.Length];
        var halls = new (Transform?, DecorSpots)[env.buildingInfos.Length];
        for (var i = 0; i < tables.Length; i++)
        {
            var bank = env.buildingInfos[i]?.Transform;
            tables[i] = bank?.Find("GuardTable");
            halls[i] = (bank, i == 0 ? DecorSpots.GrandHall : DecorSpots.StreetBranch);
        }

        return go.AddComponent<CosmeticsApplier>(a =>
        {
            a.tables = tables;
            a.halls = halls;
            a.handCopies = player.pickupObjects;
            a.stampImpact = impact;
        });
    }

    /// <summary>The forecourt: a guard's post by the classic bank, with the guard at it, and the forecourt's decorations.</summary>
    public static CosmeticsApplier ForMenu(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        GameObject? forecourt = null;
        foreach (var root in scene.RootObjects)
        {
            if (root.Name == "Forecourt")
            {
                forecourt = root;
            }
        }

        forecourt ??= scene.CreateObject("Forecourt");
        var (table, spot) = ForecourtGuardPost.Build(forecourt.Transform);
        return scene.CreateObject("Cosmetics").AddComponent<CosmeticsApplier>(a =>
        {
            a.tables = [table];
            a.halls = [(forecourt.Transform, DecorSpots.Forecourt)];
            a.guardSpot = spot;
        });
    }
}
