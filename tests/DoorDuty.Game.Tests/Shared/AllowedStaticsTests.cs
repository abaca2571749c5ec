/*
 * Reflection over the game's assembly collects each static member that can change, and the result
 * must match a written list exactly. Members are compared as text, namespace and type first and
 * then the member, so renaming or moving a listed static means editing the list too. Events,
 * settable properties and plain fields are gathered separately, because C# gives the first two
 * hidden fields that would otherwise be counted twice or under odd names.
 */
using System.Reflection;

namespace DoorDuty.Game.Tests.Shared;

public sealed class AllowedStaticsTests
{
    // The only process-wide state the game keeps: its managers' single instances, the flags shared between scenes and
    // the advertising flags and notices that the ad and analytics sides were built around. Everything else the game
    // says to itself goes through its runtime (the event hub, the level context, the runtime's services).
    private static readonly string[] Allowed =
    [
        "Shared.GenericSingletonClass`1.instance",
        "Shared.GameConstants.isflying",
        "Shared.Texts._global",
        "Shared.StaticVariables.ToGamePlay", "Shared.StaticVariables.InTutorial", "Shared.StaticVariables.TotalNormalLevels",
        "Shared.StaticVariables.CoinsForReward", "Shared.StaticVariables.TotalCars", "Shared.StaticVariables.GetCarNum",
        "Shared.StaticVariables.TotalUnlockedCars", "Shared.StaticVariables.CarForReward", "Shared.StaticVariables.objectNumForReward",
        "Session.GamePlayManager.instance",
        "Player.RayCastHandler.instance",
        "Frontend.MainMenuManager.instance",
        "Frontend.SoundController.instance",
        "Frontend.VibratePhone.currentActivity", "Frontend.VibratePhone.vibrator",
        "Unplaced.Hint_Populate_Data.enableHints",
        "Analytics.MoxaAnalysisManager.Instance",
        "Analytics.MoxaSessionAnalyticsManager.Instance",
        .. new[] { 1, 2, 3, 4, 5, 10, 15, 20, 25, 30, 35, 40 }.Select(m => $"Analytics.MoxaSessionAnalyticsManager.on{m}minuteMethod"),
        "Ads.AdController.instance", "Ads.AdController.gaveRewardMethod", "Ads.AdController.cancelRewardedAdMethod",
        "Ads.AdController.noRewardedVideoMethod", "Ads.AdController.updateGameSoundMethod", "Ads.AdController.reviewDialogMethod",
        "Ads.AdController.onFirebaseRemoteConfigSuccess", "Ads.AdController.bannerLoadingFailedMethod",
        "Ads.AdController.bannerLoadingSuccessfulMethod", "Ads.AdController.rewardedAdLoadMethod",
        "Ads.AdController.rewardedAdLoadFailedMethod", "Ads.AdController.rewardedAdShowingMethod",
        "Ads.AdController.rewardedAdShowingFailedMethod",
        "Ads.AdmobAdController.Instance",
        "Ads.AdmobInitlizationManager.admobSdkInitializationAddition",
        "Ads.MyAdsFunctions.instance",
        "Ads.PluginCallbacksTest.instance",
        "Ads.MoxaAdmobOpenAds.AppOpenAdManager.instance", "Ads.MoxaAdmobOpenAds.AppOpenAdManager.ConfigOpenApp",
        "Ads.MoxaAdmobOpenAds.AppOpenAdManager.ConfigResumeApp", "Ads.MoxaAdmobOpenAds.AppOpenAdManager.hasDisplayedFirstAd",
        "Ads.MoxaAdmobOpenAds.AppOpenAdManager.ResumeFromAds",
        "Ads.GpAppTrackingg.GoogleAppTracking._isInitialized",
        .. new[]
        {
            "shouldShowRateMenu", "isfirstTime", "isLowEndDevice", "limitAds", "showBannerAd", "showAdaptiveBannerAd",
            "showNativeBannerAd", "showStaticAd", "showInterstitialAd", "showRewardedAd", "showRewardedInterstitialAd",
            "showApplovinAppOpen", "showAdmobAppOpen", "adDelay", "AdDelayReward", "isShowingLPIntersititialReward",
            "sawRewarded", "resumeFromAds", "IsAdWasShowing", "isUiOverNgui", "showAppOpenAfterAd", "firstAppOpenSession",
        }.Select(f => "Ads.AdConstants." + f),
    ];

    /// <summary>
    /// A failure prints the names that differ. One from the first check is a new static, which
    /// should either move into the runtime or be added to the list on purpose; one from the second
    /// is an entry to delete.
    /// </summary>
    [Fact]
    public void The_game_keeps_no_process_wide_state_beyond_the_listed_statics()
    {
        // Reflection returns nothing unless Static is combined with Public or NonPublic, and both
        // are asked for so that private state counts too. DeclaredOnly keeps each member under the
        // type that declares it.
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new List<string>();
        // Names starting with '<' cannot be written in C# source. They belong to helper types,
        // such as those that cache lambdas, whose static fields are not state the game declares.
        foreach (var type in typeof(DoorDuty.Game.Shared.GameEvents).Assembly.GetTypes().Where(t => !t.Name.StartsWith('<')))
        {
            // Cuts the common namespace and writes nested types with a dot:
            // DoorDuty.Game.Shared.Texts becomes Shared.Texts. A generic type keeps its count of
            // type parameters, as in GenericSingletonClass`1. The cut relies on the assembly's
            // types living under DoorDuty.Game.
            var name = type.FullName!["DoorDuty.Game.".Length..].Replace('+', '.');
            // Kept as a set because a field-like event has a private field of the same name, which
            // the field query below must skip.
            var events = type.GetEvents(Static).Select(e => e.Name).ToHashSet();
            found.AddRange(events.Select(e => $"{name}.{e}"));
            // A private setter counts as well, since the value can still change. The property
            // stands in for its backing field, which is filtered out below.
            found.AddRange(type.GetProperties(Static).Where(p => p.SetMethod is not null).Select(p => $"{name}.{p.Name}"));
            // Constants and readonly fields are left out, as they cannot be assigned again after
            // initialization.
            found.AddRange(type.GetFields(Static)
                .Where(f => !f.IsLiteral && !f.IsInitOnly && !events.Contains(f.Name) && !f.Name.Contains("k__BackingField", StringComparison.Ordinal))
                .Select(f => $"{name}.{f.Name}"));
        }

        // Except gives the names found but not allowed, and sorting them makes the failure message
        // the same on each run.
        Assert.Empty(found.Except(Allowed).Order());

        // And the list names nothing that is gone, so it never outlives what it allows.
        Assert.Empty(Allowed.Except(found).Order());
    }
}
