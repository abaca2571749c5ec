using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Player;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Content.Tools;

/// <summary>
/// Lays the eleven tools on a building's table, each on its resting marker, aimable (a box volume and a marker with
/// its name) and lit by an outline while aimed at.
/// </summary>
public static class TableTools
{
    /// <summary>Speed factor of a tool's flight into the hand: about a second from the table.</summary>
    public const float FlightSpeed = 4f;

    /// <summary>
    /// Fills the building's table arrays. Missing resting markers are made in a row along <paramref name="tableTop"/>'s
    /// x axis, centred on it; existing ones are kept, and with <paramref name="fitRests"/> turned and lifted so that
    /// their tool lies on the table top they mark.
    /// </summary>
    public static void Furnish(BuildingInfo building, Transform tableTop, float spacing = 0.3f, bool fitRests = false)
    {
        if (building.pickupObjects_OnTable.Length < ToolCatalog.Slots)
        {
            Array.Resize(ref building.pickupObjects_OnTable, ToolCatalog.Slots);
        }

        if (building.pickupObjectsPositions_OnTable.Length < ToolCatalog.Slots)
        {
            Array.Resize(ref building.pickupObjectsPositions_OnTable, ToolCatalog.Slots);
        }

        var half = (ToolCatalog.Slots - 2) * 0.5f;
        for (var num = 1; num < ToolCatalog.Slots; num++)
        {
            var rest = building.pickupObjectsPositions_OnTable[num];
            if (rest is not null && fitRests)
            {
                // A marker on the table top: lay the tool the way it rests and lift it to lie on the top, not in it.
                rest.LocalRotation = RestingRotation(num);
                rest.Position += new Vector3(0f, RestingHeight(ToolModels.VolumeHalfExtents[num], rest.Rotation), 0f);
            }

            if (rest is null)
            {
                var marker = tableTop.GameObject.CreateChild("Rest_" + ToolCatalog.Row(num).ObjectName);
                marker.Transform.LocalRotation = RestingRotation(num);
                marker.Transform.LocalPosition = new Vector3((num - 1 - half) * spacing, RestingHeight(ToolModels.VolumeHalfExtents[num], marker.Transform.LocalRotation), 0f);
                rest = marker.Transform;
                building.pickupObjectsPositions_OnTable[num] = rest;
            }

            building.pickupObjects_OnTable[num] = Build(rest, num);
        }
    }

    private static Quaternion RestingRotation(int num) => ToolLooks.Of(num)?.Resting ?? Quaternion.Identity;

    // Height of the box's centre above the table when it lies at this rotation: half its vertical extent.
    private static float RestingHeight(Vector3 halfExtents, Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        return (MathF.Abs(x.Y) * halfExtents.X) + (MathF.Abs(y.Y) * halfExtents.Y) + (MathF.Abs(z.Y) * halfExtents.Z) + 0.005f;
    }

    /// <summary>One table tool at its resting marker.</summary>
    public static GameObject Build(Transform rest, int num)
    {
        var parent = rest.Parent ?? rest;
        var row = ToolCatalog.Row(num);
        var tool = parent.GameObject.CreateChild("Table_" + row.ObjectName);
        tool.Transform.SetPositionAndRotation(rest.Position, rest.Rotation);
        tool.Transform.LocalScale = rest.LocalScale;
        ToolModels.Build(tool, num);
        tool.AddComponent<BoxCollider>(b => b.Size = ToolModels.VolumeHalfExtents[num] * 2f);

        // Lies still until dropped; no gravity, so a tool whose volume the tutorial switches off stays on the table.
        tool.AddComponent<Rigidbody>(r =>
        {
            r.IsKinematic = true;
            r.UseGravity = false;
        });
        var outline = tool.AddComponent<Outline>();
        outline.Enabled = false;

        // A soft shadow under it on the table, fading as the tool is lifted away.
        var half = ToolModels.VolumeHalfExtents[num];
        tool.AddComponent<BlobShadow>(s =>
        {
            s.Radius = MathF.Max(0.07f, 0.6f * (half.X + half.Z));
            s.Strength = 0.5f;
            s.FadeHeight = 0.6f;
            s.BaseOffset = -RestingHeight(half, rest.Rotation);
        });
        tool.AddComponent<Triggers>(t =>
        {
            t.triggerType = Triggers.TriggerType.PickableObject_Trigger;
            t.pickableObjectType = row.Number > ToolCatalog.EmptyHands ? (Triggers.PickableObjectType)(row.Number - 1) : Triggers.PickableObjectType.Scanner;
            t.info = row.Name;
            t.speed = FlightSpeed;
            t.outline = outline;
        });
        return tool;
    }
}
