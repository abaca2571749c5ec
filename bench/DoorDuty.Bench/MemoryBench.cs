using System.Diagnostics;
using System.Globalization;
using DoorDuty.Desktop.Platform;

namespace DoorDuty.Bench;

/// <summary>
/// Whether the window's memory settles: the real executable plays the levels with the bot in the window at its usual
/// 60 frames a second, and the resident size at the end is compared with the one after the first minute.
/// DOORDUTY_BENCH_MEMORY_SECONDS sets the length of the run (default 240 s; ten minutes is the long check).
/// </summary>
public static class MemoryBench
{
    private const double FirstMinute = 60;

    public static void Run(Figures figures)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"memory: skipped ({problem}; run under xvfb-run)");
            return;
        }

        var seconds = double.TryParse(Environment.GetEnvironmentVariable("DOORDUTY_BENCH_MEMORY_SECONDS"), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > FirstMinute + 10
            ? s
            : 240;
        var data = Path.Combine(Path.GetTempPath(), "doorduty-bench-memory-" + Environment.ProcessId);
        try
        {
            var (atMinute, atEnd) = Sample(data, seconds);
            if (atMinute <= 0 || atEnd <= 0)
            {
                Console.WriteLine("memory: the game ended before it could be measured");
                return;
            }

            figures.Report("memory.window_rss_mb_after_1_min", atMinute / 1e6);
            figures.Report(string.Create(CultureInfo.InvariantCulture, $"memory.window_rss_mb_after_{seconds / 60:0.#}_min"), atEnd / 1e6);
            figures.Report("memory.window_rss_growth_pct", (atEnd - atMinute) * 100.0 / atMinute);
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    // Resident size one minute in and just before the end, read from the running game.
    private static (long AtMinute, long AtEnd) Sample(string data, double seconds)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "DoorDuty.dll"));
        foreach (var a in new[] { "--autoplay", "--consent", "accept", "--data-dir", data, "--max-seconds", (seconds + 5).ToString(CultureInfo.InvariantCulture) })
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        long atMinute = 0;
        long atEnd = 0;
        var started = Stopwatch.StartNew();
        while (!p.WaitForExit(1000))
        {
            p.Refresh();
            var rss = p.WorkingSet64;
            var t = started.Elapsed.TotalSeconds;
            if (t >= FirstMinute && atMinute == 0)
            {
                atMinute = rss;
            }

            if (t <= seconds)
            {
                atEnd = rss;
            }
        }

        _ = output.Result;
        _ = errors.Result;
        return (atMinute, atMinute == 0 ? 0 : atEnd);
    }
}
