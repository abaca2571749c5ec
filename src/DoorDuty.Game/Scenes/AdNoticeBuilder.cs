using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Content;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The notices the ad bridge shows when no rewarded ad could be shown: a plate above every panel, saying why,
/// where the player reads it (<see cref="AdNoticePlacement"/>).
/// </summary>
public static class AdNoticeBuilder
{
    /// <summary>Shown when no ad was available while online.</summary>
    public static readonly Template AdNotAvailable = Notice("AdNotAvailableNotice", "adNotice.notAvailable");

    /// <summary>Shown when no ad can come because the player did not consent to ads.</summary>
    public static readonly Template AdsOffWithoutConsent = Notice("AdsOffWithoutConsentNotice", "adNotice.noConsent");

    /// <summary>Shown when no ad was available and the device is offline.</summary>
    public static readonly Template InternetNotAvailable = Notice("InternetNotAvailableNotice", "adNotice.offline");

    // The texts are looked up as a notice is made, so it speaks the language chosen at that moment.
    private static Template Notice(string name, string text) => new(name, root =>
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>().SortOrder = 900;
        // Placed by where the player is (the message band at the top during play, under a panel's card, low in the
        // menus); see AdNoticePlacement.
        var panel = UiFactory.Image(root, "Panel", UiFactory.TopCenter, new Vector2(0f, 86f), new Vector2(880f, 106f), new Color(0.09f, 0.13f, 0.22f, 0.96f), null, 22f, UiFactory.TopCenter);
        root.AddComponent<AdNoticePlacement>().panel = panel.GetComponent<RectTransform>();
        panel.RaycastTarget = false;
        UiFactory.Image(panel.GameObject, "Accent", UiFactory.MiddleLeft, Vector2.Zero, new Vector2(12f, 106f), UiFactory.Reject, null, 0f, UiFactory.MiddleLeft).RaycastTarget = false;
        UiFactory.Label(panel.GameObject, "Title", UiFactory.TopCenter, new Vector2(0f, 6f), new Vector2(840f, 52f), Texts.Get(text), 40f, TextAlignment.MiddleCenter, true, Color.White);
        UiFactory.Label(panel.GameObject, "Detail", UiFactory.TopCenter, new Vector2(0f, 58f), new Vector2(840f, 40f), Texts.Get(text + ".detail"), 28f, TextAlignment.MiddleCenter, false, UiFactory.Gold);
    });
}
