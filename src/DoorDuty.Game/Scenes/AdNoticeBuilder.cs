using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The two notices the ad bridge shows when no rewarded ad could be shown: a banner high in the middle of the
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
        var panel = UiFactory.Image(root, "Panel", UiFactory.TopCenter, new Vector2(0f, 150f), new Vector2(980f, 150f), UiFactory.PanelSolid, null, 24f);
        panel.Color = new Color(0.09f, 0.13f, 0.22f, 0.96f);
        UiFactory.Image(panel.GameObject, "Accent", UiFactory.MiddleLeft, new Vector2(0f, 0f), new Vector2(14f, 150f), UiFactory.Reject, null, 0f, UiFactory.MiddleLeft);
        UiFactory.Label(panel.GameObject, "Title", UiFactory.TopCenter, new Vector2(0f, 18f), new Vector2(900f, 60f), title, 46f, TextAlignment.MiddleCenter, true, Color.White);
        UiFactory.Label(panel.GameObject, "Detail", UiFactory.TopCenter, new Vector2(0f, 82f), new Vector2(900f, 46f), detail, 32f, TextAlignment.MiddleCenter, false, UiFactory.Gold);
    });
}
