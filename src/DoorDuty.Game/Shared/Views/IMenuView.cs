namespace DoorDuty.Game.Shared.Views;

/// <summary>The main menu as the player sees it (its buttons are found through <see cref="PlayerViews.Buttons"/>).</summary>
public interface IMenuView : ILiveView
{
    /// <summary>A rewarded offer asked for from the menu has not answered yet: its card's button waits.</summary>
    bool OfferWaiting { get; }
}
