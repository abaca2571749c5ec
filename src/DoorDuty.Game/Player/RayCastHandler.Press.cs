/*
 * Turns one press of the task button into an action on the last marked thing aimed at, and flies
 * picked tools and handed-in attire to their goals. MyEvent chooses the action by the marker's
 * type: tool use runs on in coroutines and attire is taken at once, while a pick-up or hand-in
 * only sets up a flight and switches the player's control off. Update calls PickUpFlight and
 * HandInFlight every frame after the ray cast, and they do nothing until _flyingTool or
 * _handInShop is set. A landing clears that state and gives control back.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Player;

public sealed partial class RayCastHandler
{
    /// <summary>
    /// Set by StartPickUp and cleared when the flight lands or loses its goal; null means no tool
    /// is on its way.
    /// </summary>
    private Triggers? _flyingTool;
    /// <summary>
    /// Keeps the shop's marker from the press until the landing, which pays at it; HandInFlight
    /// does nothing while it is null.
    /// </summary>
    private Triggers? _handInShop;

    /// <summary>The task button's press: pick up, act on the visitor, take attire, or hand it in.</summary>
    public void MyEvent()
    {
        var session = Context;
        // Played before the checks, so a press with nothing aimed at still clicks.
        session?.PlayClickSound(0);
        var target = triggers_AfterBtn;
        var player = playerInfo;
        if (target is null || player is null)
        {
            Log.Warning("RayCastHandler: the task button was pressed with nothing aimed at.");
            return;
        }

        // PlayerDestination_Trigger has no case here, so a press on one does nothing beyond the
        // click.
        switch (target.triggerType)
        {
            case Triggers.TriggerType.PickableObject_Trigger:
                // A tool that needs an ad leaves here with no flight state touched;
                // PickObject_By_WatchAd starts its flight once the ad has paid.
                if (ToolCatalog.Row(target.ToolNumber).NeedsAd)
                {
                    if (session is null)
                    {
                        Log.Warning("RayCastHandler: no session to offer the tool's rewarded ad.");
                        return;
                    }

                    session.Get_Pickable_Object_Reward();
                    return;
                }

                Log.Info("Task: pick up the " + target.info);
                StartPickUp(target, player);
                break;
            case Triggers.TriggerType.AI_Trigger:
                Log.Info("Task: " + HeldToolName(player) + " on visitor " + target.GameObject.Name);
                // The number of the held tool alone chooses the action; the visitor is used here
                // only for the log line.
                StartToolAction(player.pickedupObject_Num);
                break;
            case Triggers.TriggerType.AI_Attires_Trigger:
                TakeAttire(target, player);
                break;
            case Triggers.TriggerType.Shop_Trigger:
                HandIn(player);
                break;
        }
    }

    /// <summary>Finishes the pick-up of an ad-unlocked tool once its rewarded ad has paid.</summary>
    public void PickObject_By_WatchAd()
    {
        // The aim is read again instead of being remembered from the press, because it may have
        // moved on while the ad ran; that is why the marker's type is checked a second time.
        var target = triggers_AfterBtn;
        if (target is null || playerInfo is null || target.triggerType != Triggers.TriggerType.PickableObject_Trigger)
        {
            Log.Warning("RayCastHandler: the tool's ad paid but no table tool is aimed at; nothing picked up.");
            return;
        }

        StartPickUp(target, playerInfo);
    }

    // The held tool's name as the tool table gives it (the same its table copy shows under the crosshair).
    private static string HeldToolName(PlayerInfo player)
    {
        var num = player.pickedupObject_Num;
        // Empty hands or a number outside the table must not reach Row, so they are logged as
        // "tool " and the number.
        return num > ToolCatalog.EmptyHands && num < ToolCatalog.Slots ? ToolCatalog.Row(num).Name : "tool " + num;
    }

    private void StartPickUp(Triggers tool, PlayerInfo player)
    {
        var num = tool.ToolNumber;
        // The tool number indexes the hand-held copies directly: Hammer has the value 3, so its
        // number is 4 and its copy is pickupObjects[4]. The check comes before any change, so a
        // missing copy leaves the button and the controls as they were.
        if (num >= player.pickupObjects.Length || player.pickupObjects[num] is null)
        {
            Log.Error($"RayCastHandler: tool '{tool.info}' has no hand-held copy (tool number {num}).");
            return;
        }

        // The hand-held copy is the flight's goal; PickUpFlight reads its position and rotation
        // afresh each frame, so the tool follows a moving hand.
        player.pickedupObjectPickedPosition = player.pickupObjects[num];
        Context?.TaskButton?.GameObject.SetActive(false);
        SetControl(false);
        tool.picked = true;
        _flyingTool = tool;
        tool.GameObject.Layer = GameObject.IgnoreRaycastLayer;
        if (tool.GetComponent<Rigidbody>() is { } body)
        {
            // The flight moves the tool itself; the body must not pull against it.
            body.IsKinematic = true;
        }
    }

    private void StartToolAction(int num)
    {
        var row = ToolCatalog.Row(num);
        // Each timed use becomes a coroutine, so the press itself does not wait for UseSeconds to
        // pass. Sweep, Strike and Stamp share Hit, and a use not listed here starts nothing.
        switch (row.Use)
        {
            case ToolUse.Measure:
                StartCoroutine(CheckTemp(row.UseSeconds));
                break;
            case ToolUse.Spray:
                StartCoroutine(Shoot_Water(row.UseSeconds));
                break;
            case ToolUse.Jetpack:
                StartCoroutine(Assign_Jetpack(row.UseSeconds));
                break;
            case ToolUse.Sweep or ToolUse.Strike or ToolUse.Stamp:
                StartCoroutine(Hit(row.UseSeconds));
                break;
        }
    }

    private void TakeAttire(Triggers attire, PlayerInfo player)
    {
        Context?.TaskButton?.GameObject.SetActive(false);
        attire.Transform.SetParent(Transform);
        attire.picked = false;
        attire.GameObject.Layer = GameObject.IgnoreRaycastLayer;
        // Attire goes to the hold point in one step, with no flight and no loss of control.
        // Without a hold point it keeps the pose that reparenting leaves it in.
        if (player.pickedup_AI_Attire_Picked_Position is { } hold)
        {
            attire.Transform.SetPositionAndRotation(hold.Position, hold.Rotation);
        }

        player.pickedup_AI_Attire = attire.GameObject;
    }

    private void HandIn(PlayerInfo player)
    {
        var carried = player.pickedup_AI_Attire;
        var shop = Building?.shop;
        // Checked before anything changes, so a failed hand-in neither hides the drop button nor
        // freezes the player.
        if (carried is null || shop is null)
        {
            Log.Warning("RayCastHandler: nothing carried or no shop to hand it in at.");
            return;
        }

        Context?.DropButton?.GameObject.SetActive(false);
        SetControl(false);
        carried.Transform.SetParent(shop.Transform);
        if (carried.GetComponent<Triggers>() is { } marker)
        {
            // HandInFlight moves the attire only while this flag and _handInShop are both set.
            marker.droped = true;
        }

        _handInShop = Building?.shop?.GetComponent<Triggers>();

        carried.Layer = GameObject.IgnoreRaycastLayer;
    }

    /// <summary>The picked tool flies into the hand, shrinking, and becomes the hand-held copy on arrival.</summary>
    private void PickUpFlight()
    {
        // The flight follows the tool that was picked, even when the frozen ray meets another marker behind it
        // while the tool is on its way; otherwise that tool would hang in the air with the controls frozen.
        var tool = _flyingTool;
        var player = playerInfo;
        if (tool is null || !tool.picked || player is null)
        {
            return;
        }

        var goal = player.pickedupObjectPickedPosition;
        // With no goal the flight could never land, so it is called off here and control is given
        // back; otherwise the player would stay frozen.
        if (goal is null)
        {
            tool.picked = false;
            _flyingTool = null;
            SetControl(true);
            return;
        }

        var f = tool.speed * Time.DeltaTime;
        // The fraction of the remaining way covered this frame, so the flight slows as it nears
        // the hand. At speed 1 and 60 frames a second it is about 0.017; a long frame whose
        // product passes 1 is clamped, so the tool reaches the goal instead of overshooting.
        var t = Math.Clamp(f, 0f, 1f);
        var tr = tool.Transform;
        tr.LocalScale = Vector3.Lerp(tr.LocalScale, new Vector3(0.5f), t);
        tr.Position = Vector3.Lerp(tr.Position, goal.Transform.Position, t);
        tr.Rotation = Quaternion.Slerp(tr.Rotation, goal.Transform.Rotation, t);
        // Moving by a fraction only creeps towards the goal, so arrival needs a tolerance. From 2
        // units away at speed 1, with the hand still, it takes about 3 seconds to come within 0.1.
        if (Vector3.Distance(tr.Position, goal.Transform.Position) < 0.1f)
        {
            tool.picked = false;
            _flyingTool = null;
            tr.SetPositionAndRotation(goal.Transform.Position, goal.Transform.Rotation);
            tool.GameObject.SetActive(false);

            // The tool left the table, so it is no target any more; otherwise the next thing aimed at would wait
            // for the ray to cross something unmarked before it could be acquired.
            if (myObject == tool.GameObject)
            {
                Remove_RayCast_Target();
            }

            Context?.DropButton?.GameObject.SetActive(true);
            SetControl(true);
            Log.Info("In hand: " + tool.info);
            // With a live session the tool change goes through it; without one the player is told
            // directly, so a pick-up still completes.
            if (Context is { } session)
            {
                session.ChangePickableObject(tool.ToolNumber);
            }
            else
            {
                player.ChangePickedupObject(tool.ToolNumber);
            }
        }
    }

    /// <summary>Carried attire flies onto the shop counter and pays when it lands.</summary>
    private void HandInFlight()
    {
        var shopMarker = _handInShop;
        var player = playerInfo;
        if (shopMarker is null || player?.pickedup_AI_Attire is not { } carried)
        {
            return;
        }

        var attire = carried.GetComponent<Triggers>();
        if (attire is null || !attire.droped)
        {
            return;
        }

        var drop = Building?.pickedup_AI_Attire_Drop_Position;
        if (drop is null)
        {
            Log.Warning("RayCastHandler: the building has no attire drop position; the hand-in lands where it is.");
        }

        var f = attire.speed * Time.DeltaTime;
        var t = Math.Clamp(f, 0f, 1f);
        var tr = carried.Transform;
        // Without a drop position the goal is the attire's own position, so the distance is 0 and
        // it lands in this same frame. The warning above is therefore logged once per hand-in, not
        // every frame.
        var goalPos = drop?.Position ?? tr.Position;
        var goalRot = drop?.Rotation ?? tr.Rotation;
        tr.Position = Vector3.Lerp(tr.Position, goalPos, t);
        tr.Rotation = Quaternion.Slerp(tr.Rotation, goalRot, t);
        // Ten times tighter than the pick-up's tolerance, so the same speed takes longer to count
        // as landed: about 5.3 seconds from 2 units away at speed 1.
        if (Vector3.Distance(tr.Position, goalPos) < 0.01f)
        {
            // Both conditions of the flight are cleared before the payment, so the next frame
            // returns early and one hand-in pays once.
            attire.droped = false;
            _handInShop = null;
            tr.SetPositionAndRotation(goalPos, goalRot);
            var session = Context;
            session?.TaskButton?.GameObject.SetActive(false);
            carried.SetActive(false);
            SetControl(true);
            player.pickedup_AI_Attire = null;
            // Only the payment and the cash text need a session; without one the attire is still
            // put away and control is still returned.
            if (session is not null)
            {
                session.PayCoins(50, shopMarker.GameObject);
                if (shopMarker.cashText is { } cash)
                {
                    session.StartOnSession(session.EnableObjectForSometime(0.85f, cash));
                }
            }
        }
    }
}
