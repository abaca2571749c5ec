using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// A private PulseAudio daemon with a null sink as its default output, so a test can record what the game plays from
/// the sink's monitor. It lives in its own runtime folder (never the machine's own server) and is stopped on dispose.
/// </summary>
public sealed class PulseAudioServer : IDisposable
{
    public const string Sink = "test_sink";

    private const int Rate = 44100;
    private const int Channels = 2;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);
    private static readonly string[] Tools = ["pulseaudio", "pactl", "parecord", "sox"];

    private readonly string _root;
    private readonly string _runtimeDir;
    private readonly string _home;
    private int? _pid;

    private PulseAudioServer()
    {
        _root = Path.Combine(Path.GetTempPath(), "doorduty-pulse-" + Guid.NewGuid().ToString("N"));
        _runtimeDir = Path.Combine(_root, "run");
        _home = Path.Combine(_root, "home");
        // The daemon insists that its runtime folder is private.
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(_runtimeDir);
        }
        else
        {
            Directory.CreateDirectory(_runtimeDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Directory.CreateDirectory(_home);
    }

    /// <summary>What a sound client (the game) needs to find this server and be let in.</summary>
    public IReadOnlyDictionary<string, string> ClientEnvironment => new Dictionary<string, string>
    {
        ["XDG_RUNTIME_DIR"] = _runtimeDir,
        ["PULSE_SERVER"] = "unix:" + Path.Combine(_runtimeDir, "pulse", "native"),
        ["PULSE_COOKIE"] = Path.Combine(_home, ".config", "pulse", "cookie"),
    };

    /// <summary>Why PulseAudio cannot run on this machine at all, or null when its tools are installed.</summary>
    public static string? WhyUnavailable()
    {
        foreach (var tool in Tools)
        {
            if (!OnPath(tool))
            {
                return $"PulseAudio cannot run here: '{tool}' is not installed (apt-get install pulseaudio pulseaudio-utils sox).";
            }
        }

        return null;
    }

    /// <summary>Starts the daemon and makes the null sink the default output.</summary>
    public static PulseAudioServer Start()
    {
        var server = new PulseAudioServer();
        try
        {
            // -D returns once the daemon accepts clients. As root it runs all the same (it only warns); its log goes
            // to a file, since the daemon keeps no terminal.
            var log = Path.Combine(server._root, "pulse.log");
            var (code, _, error) = server.Run("pulseaudio", "-D", "--exit-idle-time=-1", "--log-target=file:" + log);
            if (code != 0)
            {
                var detail = File.Exists(log) ? File.ReadAllText(log) : error;
                throw new InvalidOperationException($"pulseaudio -D failed with exit code {code}: {detail}");
            }

            server._pid = ReadPid(Path.Combine(server._runtimeDir, "pulse", "pid"));
            server.Check("pactl", "load-module", "module-null-sink", "sink_name=" + Sink);
            server.Check("pactl", "set-default-sink", Sink);
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Records <paramref name="seconds"/> of the sink's output (the stream itself is the clock: it stops after that
    /// many samples) into a raw file and answers what <c>sox … stat</c> reads from it.
    /// </summary>
    public SoundLevel Record(double seconds, string file)
    {
        var bytes = new byte[(int)(seconds * Rate) * Channels * sizeof(short)];
        var psi = Info("parecord", "--raw", "--format=s16le", $"--rate={Rate}", $"--channels={Channels}", "-d", Sink + ".monitor");
        psi.RedirectStandardOutput = true;
        using (var rec = Process.Start(psi)!)
        {
            var read = rec.StandardOutput.BaseStream.ReadAtLeastAsync(bytes, bytes.Length, throwOnEndOfStream: false).AsTask();
            var done = read.Wait(Limit + TimeSpan.FromSeconds(seconds));
            rec.Kill();
            rec.WaitForExit();
            Assert.True(done && read.Result == bytes.Length, $"parecord delivered {(done ? read.Result : 0)} of {bytes.Length} bytes: {rec.StandardError.ReadToEnd()}");
        }

        File.WriteAllBytes(file, bytes);
        var (code, _, stat) = Run("sox", "-t", "raw", "-r", Rate.ToString(CultureInfo.InvariantCulture), "-e", "signed-integer", "-b", "16", "-c", Channels.ToString(CultureInfo.InvariantCulture), file, "-n", "stat");
        Assert.True(code == 0, "sox stat failed: " + stat);
        return new SoundLevel(Stat(stat, "Maximum amplitude"), Stat(stat, "RMS     amplitude"));
    }

    public void Dispose()
    {
        try
        {
            Run("pulseaudio", "--kill");
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
        }

        if (_pid is { } pid)
        {
            try
            {
                using var daemon = Process.GetProcessById(pid);
                if (!daemon.WaitForExit(5000))
                {
                    daemon.Kill();
                    daemon.WaitForExit(5000);
                }
            }
            catch (ArgumentException)
            {
                // Already gone.
            }
        }

        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static double Stat(string stat, string name)
    {
        var m = Regex.Match(stat, "^" + Regex.Escape(name) + @":\s+(-?[0-9.]+)", RegexOptions.Multiline);
        Assert.True(m.Success, $"sox stat printed no '{name}': {stat}");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static int? ReadPid(string file) =>
        File.Exists(file) && int.TryParse(File.ReadAllText(file).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;

    private static bool OnPath(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(dir, tool)))
            {
                return true;
            }
        }

        return false;
    }

    private void Check(string tool, params string[] args)
    {
        var (code, _, error) = Run(tool, args);
        if (code != 0)
        {
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed with exit code {code}: {error}");
        }
    }

    private (int Code, string Output, string Error) Run(string tool, params string[] args)
    {
        var psi = Info(tool, args);
        psi.RedirectStandardOutput = true;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Limit))
        {
            p.Kill();
            throw new InvalidOperationException($"{tool} did not finish within {Limit.TotalSeconds} s.");
        }

        p.WaitForExit();
        return (p.ExitCode, output.Result, error.Result);
    }

    // Every tool talks to this daemon only: its own runtime folder and home (for the cookie), and no X display, so the
    // daemon never tries to start a session bus through X.
    private ProcessStartInfo Info(string tool, params string[] args)
    {
        var psi = new ProcessStartInfo(tool) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        psi.Environment["XDG_RUNTIME_DIR"] = _runtimeDir;
        psi.Environment["HOME"] = _home;
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("PULSE_SERVER");
        psi.Environment.Remove("PULSE_COOKIE");
        return psi;
    }
}
