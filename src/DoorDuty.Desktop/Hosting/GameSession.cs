using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Platform;
using DoorDuty.Engine;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop.Hosting;

/// <summary>Builds the runtime the command line asks for, registers the game's scenes and loads the first one.</summary>
public static class GameSession
{
    // A run's name in the records: when it started and which process it was, so runs sharing a folder (even headless
    // ones, whose game clock always starts at the same moment) stay apart.
    private static string RunId() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyyMMdd'T'HHmmss.fff'Z'}-{Environment.ProcessId}");

    /// <summary>
    /// A runtime with the scene loaded, or null with the reason (an unknown scene name). Throws
    /// <see cref="DataFolderInUseException"/> when another running game holds the data folder.
    /// </summary>
    public static Runtime? Create(LaunchOptions options, SceneSetup setup, TextWriter? console, out string? error, IClock? clock = null)
    {
        string? folderProblem = null;
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = options.Seed,
            DataDirectory = options.DataDirectory ?? DataDirectory.Default(out folderProblem),
            RunId = RunId(),
            LogConsole = console,
            LogConsoleLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning,
            InternetReachability = options.Offline ? InternetReachability.NotReachable : InternetReachability.ReachableViaLocalAreaNetwork,
            SystemMemoryMegabytes = SystemMemoryMegabytes(),
            Platform = PlatformName(),
            Version = GameVersion.Text,
            Clock = clock ?? (options.Headless ? null : new FrameClock(new SystemClock())),
        });
        if (folderProblem is not null)
        {
            runtime.Log.Warning("Progress is not being saved: " + folderProblem + ".");
        }

        runtime.Application.UrlOpener = new SystemUrlOpener();
        string? first = null;
        try
        {
            first = setup(runtime, options);
        }
        catch (Exception ex)
        {
            runtime.Log.Exception(ex, "Scene set-up");
        }

        var count = runtime.Scenes.SceneCountInBuildSettings;
        if (count == 0)
        {
            error = "no scenes are registered";
            runtime.Dispose();
            return null;
        }

        if (options.Scene is { } name && runtime.Scenes.IndexOf(name) < 0)
        {
            var names = new List<string>();
            for (var i = 0; i < count; i++)
            {
                names.Add(runtime.Scenes.NameAt(i)!);
            }

            error = $"unknown scene '{name}'; the scenes are: {string.Join(", ", names)}";
            runtime.Dispose();
            return null;
        }

        error = null;
        var start = options.Scene ?? first;
        if (start is not null && runtime.Scenes.IndexOf(start) > 0 && runtime.Scenes.NameAt(0) == ConsentSceneBuilder.SceneName)
        {
            // Every run passes through consent and the long-lived objects made there; the consent scene then opens
            // the scene asked for instead of the splash.
            StartupRoute.Set(runtime, start);
            runtime.Scenes.LoadScene(0);
        }
        else if (start is not null && runtime.Scenes.IndexOf(start) >= 0)
        {
            runtime.Scenes.LoadScene(start);
        }
        else
        {
            runtime.Scenes.LoadScene(0);
        }

        return runtime;
    }

    private static string PlatformName() =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";

    private static int SystemMemoryMegabytes()
    {
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : 8192;
    }
}
