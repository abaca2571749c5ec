/*
 * Covers the trade in visitors' attire, from picking a piece up to being paid 50 coins for it at
 * the shop. Both tests drive a GuardPost by aiming at things and pressing the task button, and
 * compare the coin setting before and after. One sells the hat that lies in the bank from the
 * start, the other first has to strike a visitor down to get a piece.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Player;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Tests.Player;

[Collection(GameStateCollection.Name)]
public sealed class AttireTests
{
    [Fact]
    public void Attire_handed_in_at_the_shop_pays_fifty_and_shows_the_cash_text_for_a_moment()
    {
        using var post = new GuardPost();
        var before = post.Runtime.Settings.GetInt(StaticVariables.TotalCoins);
        var hat = post.Runtime.Find("LostHat")!;
        post.AimAt(hat);
        Assert.True(post.Manager.task_Button!.Press());
        Assert.Same(hat, post.Player.pickedup_AI_Attire);
        Assert.Equal(2, hat.Layer);

        var shop = post.Building.shop!;
        post.AimAt(shop);
        Assert.True(post.Manager.task_Button.GameObject.ActiveSelf);
        Assert.True(post.Manager.task_Button.Press());
        Assert.False(post.Mover.controllerOn);
        // The press only starts the flight and takes control from the player; the hat is hidden on
        // landing, and by then the coins are booked, the hands empty and control is back.
        post.Runner.RunUntil(() => !hat.ActiveSelf, 900, "the hand-in flight to land");
        Assert.Equal(before + 50, post.Runtime.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.Null(post.Player.pickedup_AI_Attire);
        Assert.True(post.Mover.controllerOn);
        var cash = shop.GetComponent<DoorDuty.Game.Player.Triggers>()!.cashText!;
        Assert.True(cash.ActiveSelf);
        post.Runner.RunSeconds(0.9f);
        Assert.False(cash.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_felled_visitor_drops_its_hat_or_else_its_briefcase_once_and_it_sells_for_fifty(bool hat)
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();
        var visitor = post.Inspected;
        var worn = visitor.GameObject.CreateChild("Worn");
        if (hat)
        {
            // Slot 0 stays empty and rnd is set to 1, the index of the worn piece; the briefcase
            // branch is laid out the same way.
            visitor.hatSelector = visitor.GameObject.AddComponent<HatSelector>(s => s.Hats = [null, worn]);
            visitor.hatSelector.rnd = 1;
            visitor.hatSelector.have = true;
        }
        else
        {
            visitor.briefcaseSelector!.Briefcases = [null, worn];
            visitor.briefcaseSelector.rnd = 1;
            visitor.briefcaseSelector.have = true;
        }

        // Felled twice: six strikes.
        post.PickUp(4);
        // Each strike aims afresh and is given 2.9 seconds to play out, so that the next press is
        // accepted.
        for (var strike = 1; strike <= 6; strike++)
        {
            post.AimAt(visitor.GameObject);
            Assert.True(post.Manager.task_Button!.Press());
            post.Runner.RunSeconds(2.9f);
        }

        Assert.False(worn.ActiveSelf);
        var name = hat ? "DroppedHat" : "DroppedBriefcase";
        var dropped = new List<GameObject>();
        // The worn object is only hidden; what falls is a separate object, found here by its name.
        foreach (var go in post.Runtime.AllObjects())
        {
            if (go.Name == name)
            {
                dropped.Add(go);
            }
        }

        // The visitor was felled twice, so a second piece would mean that the later fall dropped
        // it again.
        var piece = Assert.Single(dropped);
        Assert.Equal(Triggers.TriggerType.AI_Attires_Trigger, piece.GetComponent<Triggers>()!.triggerType);
        // It lies at the felled visitor's feet, on the floor, where the guard sees what they came in with.
        var offset = piece.Transform.Position - visitor.Transform.Position;
        // Only the distance along the floor is measured here; the height is compared on its own
        // below.
        Assert.InRange(new System.Numerics.Vector2(offset.X, offset.Z).Length(), 0.3f, 1.2f);
        Assert.Equal(post.Building.felledAttireSpot!.Position.Y, piece.Transform.Position.Y, 3);
        Assert.True(post.Runtime.Log.Contains(visitor.GameObject.Name + " dropped the " + (hat ? "hat" : "briefcase") + "."));

        // The striking tool is still in hand and has to go before the piece can be taken.
        post.Manager.DropPickedObject();
        post.Runner.RunSeconds(1f);
        var before = post.Runtime.Settings.GetInt(StaticVariables.TotalCoins);
        // Looking at the table first takes the ray off its last target, so the piece is met as a
        // new one.
        post.AimAt(post.Runtime.Find("Table")!);
        post.AimAt(piece);
        Assert.True(post.Manager.task_Button!.Press());
        Assert.Same(piece, post.Player.pickedup_AI_Attire);
        post.AimAt(post.Building.shop!);
        Assert.True(post.Manager.task_Button.Press());
        post.Runner.RunUntil(() => !piece.ActiveSelf, 900, "the hand-in flight to land");
        Assert.Equal(before + 50, post.Runtime.Settings.GetInt(StaticVariables.TotalCoins));
    }
}
