using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using DoorDuty.Desktop.Platform;

namespace DoorDuty.Bench;

/// <summary>
/// What a player waits for and what the game holds, side by side with a bare Raylib-cs window (one cube, the same
/// 1280 x 720, Release): time from process start to the first presented frame, resident memory at the main menu after
/// 10 s, and the frame that takes the loading screen into gameplay. The game is measured as it ships — published for
/// this platform into a scratch folder — and the two programs take turns, so both see the same machine.
/// </summary>
public static partial class StartupBench
{
    private const int Runs = 5;
    private const double MemoryAfterSeconds = 10;

    public static void Run(Figures figures)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"startup: skipped ({problem}; run under xvfb-run)");
            return;
        }

        if (RepositoryRoot() is not { } root)
        {
            Console.WriteLine("startup: skipped (the repository is not above the benchmark's folder)");
            return;
        }

        var scratch = Path.Combine(Path.GetTempPath(), "doorduty-startup-" + Environment.ProcessId);
        try
        {
            if (Prepare(root, scratch) is not { } programs)
            {
                return;
            }

            Measure(figures, programs, Path.Combine(scratch, "data"));
        }
        finally
        {
            try
            {
                Directory.Delete(scratch, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Measure(Figures figures, Programs programs, string data)
    {
        // One unmeasured start of each: the first fills the data folder and the file cache.
        programs.Game.FirstFrame(data, "--frames", "2");
        programs.Bare.FirstFrame(null, "0");

        var game = new List<double>();
        var bare = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            AddIf(bare, programs.Bare.FirstFrame(null, "0"));
            AddIf(game, programs.Game.FirstFrame(data, "--frames", "2"));
        }

        if (Report(figures, "startup", game, bare, "first_frame_ms", "bare_first_frame_ms") is { } ratio)
        {
            figures.Report("startup.ratio_to_bare", ratio);
        }

        if (OperatingSystem.IsLinux())
        {
            var gameRss = new List<double>();
            var bareRss = new List<double>();
            for (var i = 0; i < Runs; i++)
            {
                AddIf(bareRss, programs.Bare.ResidentMegabytes(null, "30"));
                AddIf(gameRss, programs.Game.ResidentMegabytes(data, "--scene", "MainMenu", "--max-seconds", "30"));
            }

            if (Report(figures, "memory", gameRss, bareRss, "rss_mb", "bare_rss_mb") is { } rssRatio)
            {
                figures.Report("memory.rss_ratio_to_bare", rssRatio);
            }
        }

        var loads = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            AddIf(loads, programs.Game.GameplayLoad(data));
        }

        if (loads.Count > 0)
        {
            figures.Report("scene.gameplay_load_ms", RenderBench.Median(loads));
        }
        else
        {
            Console.WriteLine("scene.gameplay_load_ms: no run reported its gameplay frame");
        }
    }

    private static double? Report(Figures figures, string group, List<double> game, List<double> bare, string name, string bareName)
    {
        if (game.Count == 0 || bare.Count == 0)
        {
            Console.WriteLine($"{group}: no figures (game runs {game.Count}, bare runs {bare.Count})");
            return null;
        }

        var g = RenderBench.Median(game);
        var b = RenderBench.Median(bare);
        figures.Report($"{group}.{name}", g);
        figures.Report($"{group}.{bareName}", b);
        return g / b;
    }

    private static void AddIf(List<double> list, double? value)
    {
        if (value is { } v)
        {
            list.Add(v);
        }
    }

    // The release build of the game (as "dotnet publish -c Release -r <this platform>" makes it) and the bare window.
    private static Programs? Prepare(string root, string scratch)
    {
        var rid = (OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux") + "-" + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant();
        var gameDir = Path.Combine(scratch, "game");
        var bareDir = Path.Combine(scratch, "bare");
        Console.WriteLine($"startup: publishing the game for {rid} and building the bare window …");
        if (!Dotnet(root, "publish", "src/DoorDuty.Desktop", "-c", "Release", "-r", rid, "-o", gameDir)
            || !Dotnet(root, "build", "bench/DoorDuty.BareWindow", "-c", "Release", "-o", bareDir))
        {
            return null;
        }

        var exe = OperatingSystem.IsWindows() ? "DoorDuty.exe" : "DoorDuty";
        return new Programs(new Contender(Path.Combine(gameDir, exe), null), new Contender(DotnetHost(), Path.Combine(bareDir, "DoorDuty.BareWindow.dll")));
    }

    private static bool Dotnet(string root, params string[] args)
    {
        var psi = new ProcessStartInfo(DotnetHost()) { WorkingDirectory = root, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi)!;
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode == 0)
        {
            return true;
        }

        Console.WriteLine($"startup: skipped ('dotnet {string.Join(' ', args)}' failed with exit code {p.ExitCode})");
        Console.WriteLine(output + errors.Result);
        return false;
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "DoorDuty.slnx")))
            {
                return dir.FullName;
            }
        }

        return null;
    }

    [GeneratedRegex(@"First frame presented after ([0-9.]+) ms")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"Scene 'GamePlay' opened and drawn in ([0-9.]+) ms")]
    private static partial Regex GameplayLine();

    private sealed record Programs(Contender Game, Contender Bare);

    /// <summary>One of the two programs: an executable, or the dotnet host with an assembly.</summary>
    private sealed record Contender(string Executable, string? Assembly)
    {
        // The game writes its lines to game.log in its data folder; the bare window prints its one line.
        public double? FirstFrame(string? data, params string[] args)
        {
            var text = RunToEnd(data, args);
            return Number(FirstFrameLine(), text);
        }

        // Played from the loading screen into level 1: the frame in which the loading screen asks for gameplay, up to
        // the first gameplay frame on screen (the designed wait before it is no part of the figure).
        public double? GameplayLoad(string data)
        {
            // No app-open ad: the one a cold start shows would wait over the loading screen for a click that never comes.
            var text = RunToEnd(data, "--level", "1", "--scene", "LoadingScene", "--no-app-open", "--max-seconds", "7");
            return Number(GameplayLine(), text);
        }

        public double? ResidentMegabytes(string? data, params string[] args)
        {
            using var p = Start(data, args);
            var clock = Stopwatch.StartNew();
            // Drained as they come, so a chatty program never blocks on a full pipe.
            p.OutputDataReceived += (_, _) => { };
            p.ErrorDataReceived += (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            var wait = TimeSpan.FromSeconds(MemoryAfterSeconds) - clock.Elapsed;
            if (p.WaitForExit(wait > TimeSpan.Zero ? wait : TimeSpan.Zero))
            {
                return null;
            }

            double? rss = null;
            foreach (var line in File.ReadLines($"/proc/{p.Id}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    rss = double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
                }
            }

            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return rss;
        }

        private string RunToEnd(string? data, params string[] args)
        {
            using var p = Start(data, args);
            var errors = p.StandardError.ReadToEndAsync();
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            _ = errors.Result;
            var log = data is null ? null : Path.Combine(data, "game.log");
            return log is not null && File.Exists(log) ? File.ReadAllText(log) : output;
        }

        private Process Start(string? data, string[] args)
        {
            var psi = new ProcessStartInfo(Executable) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            if (Assembly is not null)
            {
                psi.ArgumentList.Add(Assembly);
            }

            foreach (var a in args)
            {
                psi.ArgumentList.Add(a);
            }

            if (data is not null)
            {
                // The game, as a returning player starts it: consent answered, so no form waits for a click.
                psi.ArgumentList.Add("--data-dir");
                psi.ArgumentList.Add(data);
                psi.ArgumentList.Add("--consent");
                psi.ArgumentList.Add("accept");
            }

            return Process.Start(psi)!;
        }

        private static double? Number(Regex pattern, string text)
        {
            var m = pattern.Match(text);
            return m.Success && double.TryParse(m.Groups[1].ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
        }
    }
}
