using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared.Views;

namespace DoorDuty.Game.Tests.Shared;

public sealed class PlayerViewsTests
{
    // The bot's eyes on the buttons: a button is found by name only while a player could press it.
    [Theory]
    [InlineData("shown", true)]
    [InlineData("hidden", false)]
    [InlineData("greyed out", false)]
    [InlineData("switched off", false)]
    [InlineData("on a hidden card", false)]
    [InlineData("on another card", false)]
    public void A_button_is_found_only_while_it_can_be_pressed(string state, bool found)
    {
        using var runtime = GameStatics.NewOwnRuntime();
        var card = runtime.CreateObject(state == "on another card" ? "SkipLevel" : "FreeCoins");
        var button = card.CreateChild("Watch_Button").AddComponent<Button>();
        button.Shortcut = Key.F;
        switch (state)
        {
            case "hidden": button.GameObject.SetActive(false); break;
            case "greyed out": button.Interactable = false; break;
            case "switched off": button.Enabled = false; break;
            case "on a hidden card": card.SetActive(false); break;
        }

        var seen = PlayerViews.Buttons(runtime).Find("Watch_Button", "FreeCoins");
        Assert.Equal(found, seen is not null);
        if (found)
        {
            Assert.Equal((true, true, Key.F), (seen!.Value.Pressable, seen.Value.Shown, seen.Value.Shortcut));
        }
    }

    // A view answers only while its controller lives, and a controller going away takes down only its own view: the
    // menu of a scene being left never hides the one that replaced it.
    [Fact]
    public void A_view_is_seen_while_its_controller_lives_and_only_its_own_controller_takes_it_down()
    {
        using var runtime = GameStatics.NewOwnRuntime();
        var leaving = new Menu();
        var coming = new Menu();
        PlayerViews.Show<IMenuView>(runtime, leaving);
        Assert.Same(leaving, PlayerViews.Menu(runtime));

        leaving.IsLive = false;
        Assert.Null(PlayerViews.Menu(runtime));

        PlayerViews.Show<IMenuView>(runtime, coming);
        PlayerViews.Hide<IMenuView>(runtime, leaving);
        Assert.Same(coming, PlayerViews.Menu(runtime));

        PlayerViews.Hide<IMenuView>(runtime, coming);
        Assert.Null(PlayerViews.Menu(runtime));
        Assert.Null(PlayerViews.Level(runtime));
    }

    private sealed class Menu : IMenuView
    {
        public bool IsLive { get; set; } = true;

        public bool OfferWaiting => false;
    }
}
