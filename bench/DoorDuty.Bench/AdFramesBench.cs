using System.Diagnostics;
using DoorDuty.Desktop;
using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Platform;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Session;

namespace DoorDuty.Bench;

/// <summary>
/// The window with the ads a player sees while playing: the gameplay of level 10 under the AdMob strip, then its win
/// screen with the medium rectangle beside the panel. Started as a launch is, through consent (accepted), so the
/// ad networks run and the banners load. Bytes allocated per host frame in each state.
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
            var screen = SimulatedPlatform.Of(runtime).Screen;
            Until(host, () => GamePlayManager.instance?.levelInfo is not null && screen.BannerShowing(BannerSlot.AdMobTop), "the gameplay under its AdMob strip");
            Steady(host, screen);
            figures.Report("render.gameplay_banner_alloc_bytes_per_frame", Measure(host));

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
}
