using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Player;
using DoorDuty.Game.Visitors;
using static DoorDuty.Game.Content.Tools.Shapes;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Content.Tools;

/// <summary>
/// The lost-property counter that buys carried attire for 50 coins, with its coins text, and the pieces of attire
/// lying about that the guard may carry there.
/// </summary>
public static class ShopCounter
{
    /// <summary>Text the counter shows for a moment when attire is handed in.</summary>
    public const string CashText = "+50 $";

    private static readonly Color Counter = Color.FromBytes(120, 80, 50);
    private static readonly Color Sign = Color.FromBytes(255, 196, 64);

    /// <summary>Builds the counter at a pose under <paramref name="parent"/> and sets it on the building.</summary>
    public static GameObject Build(BuildingInfo building, Transform parent, Vector3 localPosition, Vector3 localEuler)
    {
        var shop = parent.GameObject.CreateChild("Shop");
        shop.Transform.LocalPosition = localPosition;
        shop.Transform.LocalEulerAngles = localEuler;
        Part(shop, "Counter", PrimitiveShape.Cube, Counter, new(0f, 0.5f, 0f), new(1.2f, 1f, 0.6f));
        Part(shop, "Top", PrimitiveShape.Cube, Color.FromBytes(200, 190, 170), new(0f, 1.02f, 0f), new(1.25f, 0.04f, 0.65f));
        var sign = Label(shop, "Sign", Texts.Get("world.lostPropertySign"), Sign, new(0f, 1.5f, 0f), 0.12f);
        sign.Background = new Color(0.06f, 0.09f, 0.16f, 0.9f);
        var cash = Label(shop, "CashText", CashText, Sign, new(0f, 1.8f, 0f), 0.2f);
        cash.Billboard = true;
        cash.GameObject.SetActive(false);
        var drop = shop.CreateChild("AttireDropPosition");
        drop.Transform.LocalPosition = new Vector3(0f, 1.12f, 0f);

        shop.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(1.2f, 1.1f, 0.6f);
            b.Center = new Vector3(0f, 0.55f, 0f);
        });
        shop.AddComponent<Triggers>(t =>
        {
            t.triggerType = Triggers.TriggerType.Shop_Trigger;
            t.info = "Lost Property";
            t.cashText = cash.GameObject;
        });
        building.shop = shop;
        building.pickedup_AI_Attire_Drop_Position = drop.Transform;
        return shop;
    }

    /// <summary>The carryable pieces a felled visitor drops, by kind: its hat (0) and its briefcase (1).</summary>
    public static Template[] FelledAttire { get; } =
    [
        new Template("DroppedHat", piece => Furnish(piece, 0)),
        new Template("DroppedBriefcase", piece => Furnish(piece, 1)),
    ];

    /// <summary>A carryable piece of attire: a hat (0) or a briefcase (1).</summary>
    public static GameObject Attire(Transform parent, Vector3 localPosition, int kind)
    {
        var piece = parent.GameObject.CreateChild(kind == 0 ? "LostHat" : "LostBriefcase");
        piece.Transform.LocalPosition = localPosition;
        Furnish(piece, kind);
        return piece;
    }

    // The model, its outline, its volume and the trigger that makes it carryable.
    private static void Furnish(GameObject piece, int kind)
    {
        Vector3 half;
        if (kind == 0)
        {
            Part(piece, "Brim", PrimitiveShape.Cylinder, Color.FromBytes(30, 30, 36), new(0f, 0.01f, 0f), new(0.36f, 0.02f, 0.36f));
            Part(piece, "Crown", PrimitiveShape.Cylinder, Color.FromBytes(30, 30, 36), new(0f, 0.08f, 0f), new(0.22f, 0.14f, 0.22f));
            half = new Vector3(0.18f, 0.08f, 0.18f);
        }
        else
        {
            Part(piece, "Case", PrimitiveShape.Cube, Color.FromBytes(90, 55, 30), new(0f, 0.16f, 0f), new(0.45f, 0.32f, 0.12f));
            Part(piece, "Handle", PrimitiveShape.Cube, Color.FromBytes(40, 30, 20), new(0f, 0.35f, 0f), new(0.14f, 0.04f, 0.03f));
            half = new Vector3(0.23f, 0.19f, 0.07f);
        }

        var outline = piece.AddComponent<Outline>();
        outline.Enabled = false;
        piece.AddComponent<BoxCollider>(b =>
        {
            b.Size = half * 2f;
            b.Center = new Vector3(0f, half.Y, 0f);
        });
        piece.AddComponent<Triggers>(t =>
        {
            t.triggerType = Triggers.TriggerType.AI_Attires_Trigger;
            t.info = kind == 0 ? "Hat" : "Briefcase";
            t.outline = outline;
            t.speed = 3f;
        });
    }
}
