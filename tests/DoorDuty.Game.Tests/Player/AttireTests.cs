using DoorDuty.Game.Session;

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
        post.Runner.RunUntil(() => !hat.ActiveSelf, 900, "the hand-in flight to land");
        Assert.Equal(before + 50, post.Runtime.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.Null(post.Player.pickedup_AI_Attire);
        Assert.True(post.Mover.controllerOn);
        var cash = shop.GetComponent<DoorDuty.Game.Visitors.Triggers>()!.cashText!;
        Assert.True(cash.ActiveSelf);
        post.Runner.RunSeconds(0.9f);
        Assert.False(cash.ActiveSelf);
    }
}
