namespace DoorDuty.Engine;

/// <summary>How a <see cref="Runtime"/> is set up.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Seed of the random source.</summary>
    public ulong Seed { get; set; } = 1;

    /// <summary>Folder for settings, the log and the SDK records; null keeps everything in memory.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Calendar clock; a frame-following manual clock when null.</summary>
    public IClock? Clock { get; set; }

    /// <summary>Where log lines are echoed; null for nowhere.</summary>
    public TextWriter? LogConsole { get; set; }

    /// <summary>The least severe log line the console shows (the log file keeps every line).</summary>
    public LogLevel LogConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Initial internet reachability.</summary>
    public InternetReachability InternetReachability { get; set; } = InternetReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Reported system memory in megabytes.</summary>
    public int SystemMemoryMegabytes { get; set; } = 8192;

    /// <summary>How the files of the data folder are opened; the real disk when null.</summary>
    public IDataFileSystem? Files { get; set; }

    /// <summary>
    /// This run's name in the records, so runs that share a data folder can be told apart; when null the runtime
    /// makes one from its seed and the process.
    /// </summary>
    public string? RunId { get; set; }

    /// <summary>The game's version, shown to the player and written as the first line of the log file.</summary>
    public string Version { get; set; } = "1.0.0";

    /// <summary>Platform name reported to the game.</summary>
    public string Platform { get; set; } = "Headless";
}
