using DoorDuty.Game.Platform;

namespace DoorDuty.Desktop.Cli;

/// <summary>What the command line asked for. Unset values keep the defaults below.</summary>
public sealed record LaunchOptions
{
    /// <summary>Folder for settings, the log and the records; null for the per-user default.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Seed of the runtime's random source.</summary>
    public ulong Seed { get; init; } = 1;

    /// <summary>Scene to open after the consent step and the long-lived objects; null for the build list's order.</summary>
    public string? Scene { get; init; }

    /// <summary>Level to play; null leaves the stored one.</summary>
    public int? Level { get; init; }

    /// <summary>Play the endless shift straight away instead of a numbered level.</summary>
    public bool Endless { get; init; }

    /// <summary>No window: step as fast as possible at a fixed 1/60 s.</summary>
    public bool Headless { get; init; }

    /// <summary>A bot plays through the real inspection tools.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The bot plays on the gamepad's input (sticks and pad buttons) instead of the keyboard and mouse.</summary>
    public bool Pad { get; init; }

    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after this much real (window) or game (headless) time.</summary>
    public double? MaxSeconds { get; init; }

    /// <summary>Save the last frame to this PNG file.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Behaviour profile of the simulated ad network.</summary>
    public string? AdsProfile { get; init; }

    /// <summary>AdMob fills no app-open ad this run (working on the menus, or a window test of something else).</summary>
    public bool NoAppOpen { get; init; }

    /// <summary>The consent form's answer given without showing it, or null to ask the player.</summary>
    public ConsentAnswer? Consent { get; init; }

    /// <summary>No outside service answers and the internet is reported unreachable.</summary>
    public bool Offline { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>True when the command line gave the window's size (it then wins over the stored one).</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Start fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Show info lines on the console too, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Print the version and stop.</summary>
    public bool Version { get; init; }

    /// <summary>Throw on an early frame, to try the crash report (not in the usage).</summary>
    public bool CrashTest { get; init; }

    /// <summary>The language of this run's texts (a code the game offers), or null for the one the player chose.</summary>
    public string? Language { get; init; }

    /// <summary>Write the game's badge at every packaged size into this folder and stop (not in the usage: the icon files in packaging/ are made with it).</summary>
    public string? IconFolder { get; init; }

    /// <summary>Print the usage and stop.</summary>
    public bool Help { get; init; }

    /// <summary>--record: also write the run's replay to this file.</summary>
    public string? Record { get; init; }

    /// <summary>--replay: play this replay file back instead of playing.</summary>
    public string? Replay { get; init; }

    /// <summary>--report: write a bug report zip here and exit.</summary>
    public string? Report { get; init; }

    /// <summary>True for a replay being played back: the data folder is a scratch one, and nothing is recorded.</summary>
    public bool Playback { get; init; }

    /// <summary>The system's language as a replayed run found it (a playback uses it instead of the watcher's).</summary>
    public string? Locale { get; init; }
}
