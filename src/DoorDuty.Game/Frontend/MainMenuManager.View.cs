using DoorDuty.Game.Shared.Views;

namespace DoorDuty.Game.Frontend;

// The menu as the player sees it: its buttons are on screen; what they cannot show is an offer still waiting.
public sealed partial class MainMenuManager : IMenuView
{
    bool ILiveView.IsLive => IsAlive;

    bool IMenuView.OfferWaiting => showRewardedAdForClicked;
}
