using System.Diagnostics;
using System.Text;

namespace DoorDuty.Desktop.Tests;

/// <summary>The real executable started as a child process, with its output collected.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _out = new();
    private readonly StringBuilder _err = new();
    private bool _outputEnded;

    // A test run started from a script's background job or under nohup hands its children SIGINT or SIGHUP ignored,
    // and a game that inherits that never hears the signal a test sends it. Through env the game starts with the
    // signals' default handling, as it does from a terminal (env replaces itself with the game: the same process id).
    private static readonly Lazy<bool> DefaultSignals = new(() =>
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("env", ["--default-signal=INT", "true"]) { UseShellExecute = false, RedirectStandardError = true })!;
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    private GameProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            lock (_out)
            {
                // The end of the stream comes as null: after it no line will ever come, so a wait can give up at once.
                if (e.Data is null)
                {
                    _outputEnded = true;
                }
                else
                {
                    _out.AppendLine(e.Data);
                }

                Monitor.PulseAll(_out);
            }
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (_err)
                {
                    _err.AppendLine(e.Data);
                }
            }
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Output
    {
        get
        {
            lock (_out)
            {
                return _out.ToString();
            }
        }
    }

    public string Error
    {
        get
        {
            lock (_err)
            {
                return _err.ToString();
            }
        }
    }

    /// <summary>
    /// Starts DoorDuty.dll from the test's output folder; a null display removes DISPLAY. It runs with --verbose, so
    /// the info lines the tests wait for (the first frame, a saved screenshot) reach standard output.
    /// </summary>
    public static GameProcess Start(string? display, params string[] args) => StartWith(new Dictionary<string, string>(), display, args);

    /// <summary>Starts DoorDuty.dll with extra environment variables (a sound server's address, say), with --verbose.</summary>
    public static GameProcess StartWith(IReadOnlyDictionary<string, string> environment, string? display, params string[] args) =>
        StartCore(environment, display, ["--verbose", .. args]);

    /// <summary>Starts DoorDuty.dll exactly as a player would, without --verbose: the console shows warnings and errors only.</summary>
    public static GameProcess StartQuiet(string? display, params string[] args) => StartCore(new Dictionary<string, string>(), display, args);

    private static GameProcess StartCore(IReadOnlyDictionary<string, string> environment, string? display, string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "DoorDuty.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var psi = new ProcessStartInfo(DefaultSignals.Value ? "env" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (DefaultSignals.Value)
        {
            psi.ArgumentList.Add("--default-signal=INT,HUP,TERM");
            psi.ArgumentList.Add(dotnet);
        }

        psi.ArgumentList.Add(dll);
        // The window says what it took from the hands, so a test's next key waits until the last one has landed.
        psi.Environment["DOORDUTY_INPUT_ECHO"] = "1";
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        foreach (var (name, value) in environment)
        {
            psi.Environment[name] = value;
        }

        if (display is null)
        {
            psi.Environment.Remove("DISPLAY");
        }
        else
        {
            psi.Environment["DISPLAY"] = display;
        }

        return new GameProcess(Process.Start(psi)!);
    }

    /// <summary>Waits until standard output holds <paramref name="text"/>; false if it did not come within the limit.</summary>
    public bool WaitForOutput(string text, TimeSpan limit) => WaitForOutput(text, 1, limit);

    /// <summary>Waits until standard output holds <paramref name="text"/> at least <paramref name="times"/> times.</summary>
    public bool WaitForOutput(string text, int times, TimeSpan limit) => WaitFor(o => Count(o, text) >= times, limit);

    /// <summary>Waits until the output written after <paramref name="mark"/> (a <see cref="Mark"/>) holds <paramref name="text"/>.</summary>
    public bool WaitForOutputAfter(int mark, string text, TimeSpan limit) =>
        WaitFor(o => o.IndexOf(text, Math.Min(mark, o.Length), StringComparison.Ordinal) >= 0, limit);

    /// <summary>
    /// Waits until <paramref name="seen"/> holds for the output so far, looking again at every new line; false once the
    /// limit passed or the output ended (the process closed it, so nothing more can come) without it.
    /// </summary>
    public bool WaitFor(Func<string, bool> seen, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        lock (_out)
        {
            while (!seen(_out.ToString()))
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || _outputEnded)
                {
                    return false;
                }

                Monitor.Wait(_out, left);
            }

            return true;
        }
    }

    /// <summary>Where the output stands now, for <see cref="WaitForOutputAfter"/>.</summary>
    public int Mark
    {
        get
        {
            lock (_out)
            {
                return _out.Length;
            }
        }
    }

    /// <summary>How often <paramref name="what"/> occurs in <paramref name="text"/>.</summary>
    public static int Count(string text, string what)
    {
        var n = 0;
        for (var i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + what.Length, StringComparison.Ordinal))
        {
            n++;
        }

        return n;
    }

    /// <summary>Waits for the first presented frame; false if the process ended or took longer than the limit.</summary>
    public bool WaitForFirstFrame(TimeSpan limit) => WaitForOutput("First frame presented", limit);

    /// <summary>Waits for the exit and answers the exit code; kills the process and fails past the limit.</summary>
    public int WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"DoorDuty did not exit within {limit.TotalSeconds} s.\n{Output}\n{Error}");
        }

        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>
    /// Ends the run the orderly way a terminal's kill does (SIGTERM: the last frame, its screenshot and the saves still
    /// happen) and answers the exit code, 143 for a clean stop. Tests that wait for what they look for and then stop
    /// do not race a --max-seconds that a loaded machine can run out before the keys have landed.
    /// </summary>
    public int Stop(TimeSpan limit)
    {
        if (!_process.HasExited)
        {
            using var kill = Process.Start("kill", ["-TERM", Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
            kill.WaitForExit();
        }

        return WaitForExit(limit);
    }

    /// <summary>The child's process id (to send it a signal).</summary>
    public int Id => _process.Id;

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            // Gone before the next test starts: a window still closing would be found in its place.
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(TimeSpan.FromSeconds(60));
        }

        _process.Dispose();
    }
}
