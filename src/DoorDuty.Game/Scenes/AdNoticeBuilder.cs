using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The two notices the ad bridge shows when no rewarded ad could be shown: a banner at the top of the screen, above
/// every panel, saying why.
/// </summary>
public static class AdNoticeBuilder
{
    /// <summary>Shown when no ad was available while online.</summary>
    public static readonly Template AdNotAvailable = Notice("AdNotAvailableNotice", "Ad Not Available", "No ad could be shown right now. Please try again later.");

    /// <summary>Shown when no ad was available and the device is offline.</summary>
    public static readonly Template InternetNotAvailable = Notice("InternetNotAvailableNotice", "Internet Not Available", "Connect to the internet to watch an ad for this reward.");

    private static Template Notice(string name, string title, string detail) => new(name, root =>
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>().SortOrder = 900;
        // At the top, in the band where the game writes its own instructions and notices, just under the AdMob strip:
        // that band is where a player looks for a message, and it lies clear of the tool table, of the visitor's face,
        // of the rules and coin boxes in the corners, and of every panel's buttons, which sit in the panels' lower half.
        var panel = UiFactory.Image(root, "Panel", UiFactory.TopCenter, new Vector2(0f, 86f), new Vector2(880f, 106f), new Color(0.09f, 0.13f, 0.22f, 0.96f), null, 22f, UiFactory.TopCenter);
        panel.RaycastTarget = false;
        UiFactory.Image(panel.GameObject, "Accent", UiFactory.MiddleLeft, Vector2.Zero, new Vector2(12f, 106f), UiFactory.Reject, null, 0f, UiFactory.MiddleLeft).RaycastTarget = false;
        UiFactory.Label(panel.GameObject, "Title", UiFactory.TopCenter, new Vector2(0f, 6f), new Vector2(840f, 52f), title, 40f, TextAlignment.MiddleCenter, true, Color.White);
        UiFactory.Label(panel.GameObject, "Detail", UiFactory.TopCenter, new Vector2(0f, 58f), new Vector2(840f, 40f), detail, 28f, TextAlignment.MiddleCenter, false, UiFactory.Gold);
    });
}
