using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Ads;

/// <summary>
/// The developer's ad panel: a button for every ad request of the facade, a rewarded-availability check, and a text
/// box that mirrors the latest log line, so the ad set-up can be tried without playing a level.
/// </summary>
public sealed class TestingAds : Behaviour
{
    /// <summary>The name of the scene that holds the panel.</summary>
    public const string PanelScene = "AdTest";

    private const string Rule = "\n======================================\n";

    public Text? debugText;
    public Vector2 textSize;

    private Action<LogEntry>? _mirror;

    private static AdController? Facade => AdController.instance is { IsAlive: true } f ? f : null;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (debugText?.GetComponent<RectTransform>() is { } rt)
        {
            textSize = rt.SizeDelta;
        }

        _mirror ??= e => ShowLogsOnText(e.Message, string.Empty, e.Level);
        Log.MessageLogged += _mirror;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_mirror is not null)
        {
            Log.MessageLogged -= _mirror;
        }
    }

    public void showBannerad() => Facade?.ShowBannerAd(BannerAdTypes.BANNER);

    public void hideBannerad() => Facade?.HideBannerAd(BannerAdTypes.BANNER);

    public void showMrecBannerad() => Facade?.ShowBannerAd(BannerAdTypes.Mrec);

    public void hideMrecBannerad() => Facade?.HideBannerAd(BannerAdTypes.Mrec);

    public void showAdmobBannerad() => Facade?.ShowBannerAd(BannerAdTypes.BANNER_ADMOB);

    public void hideAdmobBannerad() => Facade?.HideBannerAd(BannerAdTypes.BANNER_ADMOB);

    public void showMrecAdmobBannerad() => Facade?.ShowBannerAd(BannerAdTypes.MREC_ADMOB);

    public void hideMrecAdmobBannerad() => Facade?.HideBannerAd(BannerAdTypes.MREC_ADMOB);

    public void showIntersititial() => Facade?.ShowAd(AdType.INTERSTITIAL);

    public void showRewarded() => Facade?.ShowAd(AdType.REWARDED);

    public void showIntersititialAdmob() => Facade?.ShowAd(AdType.INTERSTITIAL_ADMOB);

    public void showRewardedAdmob() => Facade?.ShowAd(AdType.REWARD_ADMOB);

    public void showStaticAdmob() => Facade?.ShowAd(AdType.STATIC_ADMOB);

    public void showRewardedIntersititialAdmob() => Facade?.ShowAd(AdType.REWARDED_INTERSTITIAL_ADMOB);

    /// <summary>Says whether a rewarded ad could be shown now; shows nothing.</summary>
    public void CheckAndShowRewardedAd()
    {
        if (Facade is not { } facade)
        {
            return;
        }

        Log.Info(facade.IsRewardedAdAvailable()
            ? "========== Rewarded Ad Available =========="
            : "========== No Rewarded Ad Available ==========");
    }

    /// <summary>Shows the latest log line; the stack trace and the line's kind are not shown.</summary>
    public void ShowLogsOnText(string logString, string stackTrace, LogLevel type)
    {
        if (debugText is { IsAlive: true } text)
        {
            text.Value = Rule + logString;
        }
    }
}
