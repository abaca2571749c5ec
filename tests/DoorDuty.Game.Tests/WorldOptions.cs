namespace DoorDuty.Game.Tests;

/// <summary>How a test world starts: its seed, where it keeps its files, and whether it carries the real game.</summary>
internal sealed record WorldOptions
{
    /// <summary>Seed of the runtime's random source.</summary>
    public ulong Seed { get; init; } = 1;

    /// <summary>Settings and log on disk here; in memory when none.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Registers the real build list, level files and icons.</summary>
    public bool GameScenes { get; init; }

    /// <summary>Level files from here instead of the game's own Content folder (with <see cref="GameScenes"/>).</summary>
    public string? ContentDirectory { get; init; }
}
