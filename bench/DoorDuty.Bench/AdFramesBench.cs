using System.Diagnostics;
using DoorDuty.Desktop;
using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Platform;
using DoorDuty.Engine.Helpers;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.AdMob;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Session;

namespace DoorDuty.Bench;

/// <summary>
/// The window with the ads a player sees while playing: the gameplay of level 10 under the AdMob strip, then its win
/// screen with the medium rectangle beside the panel. Started as a launch is, through consent (accepted), so the
/// ad networks run and the banners load. Bytes allocated per host frame in each state, once the level's opening
/// work is over; what that opening work allocates (the start-up ad loads above all) is reported beside it.
/// </summary>
public static class AdFramesBench
{
    private const int Frames = 600;

    public static void Run(Figures figures)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"render.ads: skipped ({problem}; run under xvfb-run)");
            return;
        }

        AutoplayBench.ResetGameStatics();
        var dataDir = Directory.CreateTempSubdirectory("door-duty-bench-");
        try
        {
            // Headless in its services (ads run out by themselves), drawn in a window all the same.
            var options = new LaunchOptions { DataDirectory = dataDir.FullName, Level = 10, Consent = ConsentAnswer.Accept, AdsProfile = "always", Headless = true, Seed = 5 };
            using var runtime = GameSession.Create(options, GameBootstrap.Setup, null, out var error) ?? throw new InvalidOperationException(error);
            using var host = new WindowHost(runtime, options with { Headless = false }) { TargetFps = 0, SoundWanted = false };
            host.Open();
            var platform = SimulatedPlatform.Of(runtime) as SimulatedPlatform ?? throw new InvalidOperationException("The session runs without the simulated services.");
            var screen = platform.Screen;
            Until(host, () => GamePlayManager.instance?.levelInfo is not null && screen.BannerShowing(BannerSlot.AdMobTop), "the gameplay under its AdMob strip");
            Opening(host, platform, figures);
            figures.Report("render.gameplay_banner_alloc_bytes_per_frame", Measure(host));
            figures.Report("render.analytics_line_alloc_bytes", AnalyticsLine(platform));

            var gm = GamePlayManager.instance!;
            var level = gm.levelInfo!;
            for (var i = 0; i < level.peopleToCheck; i++)
            {
                level.Update_People_Check(true);
            }

            Until(host, () => gm.completeButtonsPanel is { ActiveInHierarchy: true } && screen.BannerShowing(BannerSlot.MediumRectangle) && screen.Current is null
                && SimulatedPlatform.Of(runtime).StoreReview.ShownSheet is null, "the win panel beside its medium rectangle");
            Steady(host, screen);
            figures.Report("render.win_mrec_alloc_bytes_per_frame", Measure(host));
            runtime.Shutdown();
        }
        finally
        {
            dataDir.Delete(recursive: true);
        }
    }

    // The level's opening seconds under the strip: AdMob's start-up loads (the interstitial 2 s in, the rewarded ad
    // 6 s in, the app-open ad again after the one the level opened with) come back while the line walks up. Each load
    // hands the game a new ad with its response and writes its log and record lines, once per load and not once per
    // frame, so the bytes of the frames in which the ad services ask or answer are reported apart from the steady
    // frames, beside the number of loads; the rest of the opening (a visitor's first arrival, tables made on first
    // use, the settings written when the opening ad closes) is one-time too. Ends once every ad is in, nothing is
    // owed by the services, the line stands still with a visitor at the desk, and the JIT has re-compiled the
    // host's loop.
    private static void Opening(WindowHost host, SimulatedPlatform platform, Figures figures)
    {
        var dispatcher = platform.Dispatcher;
        var admob = platform.AdMobSdk;
        var loadsBefore = Loads(admob);
        long adBytes = 0;
        long otherBytes = 0;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < 240 || !Settled(platform); i++)
        {
            if (Stopwatch.GetElapsedTime(start).TotalSeconds > 120)
            {
                throw new InvalidOperationException("Waited two minutes for the level's start-up ads to load and its line to stand still.");
            }

            var posted = dispatcher.Posted;
            var delivered = dispatcher.Delivered;
            var loads = Loads(admob);
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (dispatcher.Posted != posted || dispatcher.Delivered != delivered || Loads(admob) != loads)
            {
                adBytes += bytes;
            }
            else
            {
                otherBytes += bytes;
            }
        }

        var count = Loads(admob) - loadsBefore;
        figures.Report("render.gameplay_banner_opening_ad_loads", count);
        figures.Report("render.gameplay_banner_opening_ad_alloc_bytes", adBytes);
        figures.Report("render.gameplay_banner_opening_other_alloc_bytes", otherBytes);
    }

    private static int Loads(SimulatedAdMob admob) => admob.FullScreenLoads + admob.AppOpenRequests.Count;

    private static bool Settled(SimulatedPlatform platform)
    {
        var admob = AdmobAdController.Instance;
        var building = GamePlayManager.instance?.envInfo?.myBuilding;
        return platform.Screen.Current is null
            && platform.Dispatcher.PendingCount == 0
            && admob is { interstitialAdmobAd: not null, rewardedAd: not null, isLoadingAdmobInterstitialAd: false, isRewardedAdAdBeingLoaded: false }
            && building is { podiumEnabled: true, aI_Manager: { } line }
            && line.ai.TrueForAll(v => v.GetComponent<PathFollower>() is not { IsMoving: true });
    }

    // Past the JIT's re-compiling of the host's loop, and past any full-screen ad the step brought up.
    private static void Steady(WindowHost host, AdScreen screen)
    {
        for (var i = 0; i < 240 || screen.Current is not null; i++)
        {
            host.RunFrame();
        }
    }

    private static void Until(WindowHost host, Func<bool> condition, string what)
    {
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start).TotalSeconds > 120)
            {
                throw new InvalidOperationException($"Waited two minutes for {what}.");
            }

            host.RunFrame();
        }
    }

    private static double Measure(WindowHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            host.RunFrame();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }

    // One line of the analytics record, as the session's minute marks write one (a dozen a session, the first a
    // minute in, so seldom inside the measured frames): what such a frame costs beyond a steady one.
    private static double AnalyticsLine(SimulatedPlatform platform)
    {
        const int lines = 20;
        platform.Analytics.LogEvent("Session_1_Minutes");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < lines; i++)
        {
            platform.Analytics.LogEvent("Session_1_Minutes");
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)lines;
    }
}
