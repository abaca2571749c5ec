using System.Diagnostics;
using System.Globalization;
using DoorDuty.Desktop.Platform;

namespace DoorDuty.Bench;

/// <summary>
/// Time from process start to the first presented frame of the real executable (as it reports it), median of five
/// runs of the build next to this benchmark.
/// </summary>
public static class StartupBench
{
    private const int Runs = 5;

    public static void Run(Figures figures)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"startup: skipped ({problem}; run under xvfb-run)");
            return;
        }

        var times = new List<double>();
        var data = Path.Combine(Path.GetTempPath(), "doorduty-bench-" + Environment.ProcessId);
        try
        {
            for (var i = 0; i < Runs; i++)
            {
                if (Once(data) is { } ms)
                {
                    times.Add(ms);
                }
            }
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

        if (times.Count == 0)
        {
            Console.WriteLine("startup: no run reported its first frame");
            return;
        }

        figures.Report("startup.first_frame_ms", RenderBench.Median(times));
    }

    private static double? Once(string data)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "DoorDuty.dll"));
        foreach (var a in new[] { "--frames", "2", "--verbose", "--data-dir", data })
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi)!;
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        _ = errors.Result;
        const string marker = "First frame presented after ";
        var at = output.IndexOf(marker, StringComparison.Ordinal);
        if (at < 0)
        {
            return null;
        }

        var end = output.IndexOf(" ms", at, StringComparison.Ordinal);
        return double.TryParse(output.AsSpan(at + marker.Length, end - at - marker.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out var ms) ? ms : null;
    }
}
