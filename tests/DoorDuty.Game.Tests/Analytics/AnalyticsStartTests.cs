/*
 * Checks how MoxaAnalysisManager starts: while the dependency check fails it tries again every ten
 * seconds of game time, and success sets sendAnalytics. An offline profile or a ForcedStatus on
 * the simulated service makes the check fail. The remaining cases cover a second manager and the
 * static accessor when there is none.
 */
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Analytics;
using DoorDuty.Game.Tests.Platform;

namespace DoorDuty.Game.Tests.Analytics;

[Collection(GameStateCollection.Name)]
public sealed class AnalyticsStartTests
{
    [Fact]
    public void Offline_the_start_fails_every_ten_seconds_of_game_time_raising_its_event_each_time()
    {
        using var world = new PlatformWorld(new PlatformProfile { Offline = true });
        var manager = world.Runtime.CreateObject("Analytics").AddComponent<MoxaAnalysisManager>();
        var raised = 0;
        manager.OnFirebaseInitialized.AddListener(() => raised++);
        // In 35 seconds the attempts fall at about 0, 10, 20 and 30, which makes four.
        world.Runner.RunSeconds(35f);
        Assert.Equal(4, world.Log.Count("=================> Firebase Initialization Failed =================>"));
        Assert.Equal(4, raised);
        Assert.False(manager.sendAnalytics);
        Assert.True(world.Platform.Analytics.CrashlyticsCollectionEnabled);

        // Paused game time holds the retry.
        world.Runtime.Time.TimeScale = 0f;
        // Twenty running seconds would have brought two more attempts.
        world.Runner.RunSeconds(20f);
        Assert.Equal(4, raised);
    }

    [Fact]
    public void A_later_check_that_succeeds_starts_sending_and_a_second_manager_removes_itself()
    {
        using var world = new PlatformWorld();
        world.Platform.AnalyticsService.ForcedStatus = DependencyStatus.UnavailableUpdating;
        var manager = world.Runtime.CreateObject("Analytics").AddComponent<MoxaAnalysisManager>();
        world.Runner.RunSeconds(5f);
        // The first attempt has failed by now. Five seconds plus six pass the ten-second mark, so
        // attempt two meets the lifted status and succeeds.
        world.Platform.AnalyticsService.ForcedStatus = null;
        world.Runner.RunSeconds(6f);
        Assert.True(manager.sendAnalytics);
        Assert.Equal(2, manager.StartAttempts);
        Assert.True(world.Log.Contains("<color=green>=================> Firebase Initialized Successfully =================></color>"));

        var second = world.Runtime.CreateObject("Second");
        second.AddComponent<MoxaAnalysisManager>();
        world.Runner.RunFrames(2);
        // The second manager takes its whole object with it, not just the component.
        Assert.False(second.IsAlive);
        Assert.Same(manager, MoxaAnalysisManager.Instance);
    }

    [Fact]
    public void Without_a_manager_the_accessor_says_so_and_the_game_event_reaches_the_record_through_the_bridge()
    {
        using var world = new PlatformWorld();
        // With no manager the accessor returns null and logs instead of throwing.
        Assert.Null(MoxaAnalysisManager.instance(world.Log));
        Assert.True(world.Log.Contains("MoxaAnalysisManager instance is null. Make sure the instance is initialized before accessing it."));

        // Passing consent must come first, since the bridge is taken as present right after it.
        world.PassConsent();
        DoorDuty.Game.Shared.GameAdBridge.Of(world.Runtime)!.FirebaseEvent("Home_Button_MyEvent");
        Assert.Equal(1, world.Platform.AnalyticsService.Count("Home_Button_MyEvent"));
        Assert.True(world.Log.Contains("Home_Button_MyEvent"));
    }
}
