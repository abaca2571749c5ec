using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The two notices the ad bridge shows when no rewarded ad could be shown: a banner low in the middle of the
/// screen, above every panel, saying why.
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
        // Low in the middle, where the menu's own notices show: clear of titles, panels' cards and the buttons under them.
        var panel = UiFactory.Image(root, "Panel", UiFactory.BottomCenter, new Vector2(0f, -195f), new Vector2(960f, 110f), new Color(0.09f, 0.13f, 0.22f, 0.96f), null, 22f, UiFactory.BottomCenter);
        panel.RaycastTarget = false;
        UiFactory.Image(panel.GameObject, "Accent", UiFactory.MiddleLeft, Vector2.Zero, new Vector2(12f, 110f), UiFactory.Reject, null, 0f, UiFactory.MiddleLeft).RaycastTarget = false;
        UiFactory.Label(panel.GameObject, "Title", UiFactory.TopCenter, new Vector2(0f, 8f), new Vector2(900f, 52f), title, 40f, TextAlignment.MiddleCenter, true, Color.White);
        UiFactory.Label(panel.GameObject, "Detail", UiFactory.TopCenter, new Vector2(0f, 60f), new Vector2(900f, 40f), detail, 28f, TextAlignment.MiddleCenter, false, UiFactory.Gold);
    });
}
