using System.Diagnostics;
using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Engine.Replay;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop.Replays;

/// <summary>
/// The replays/ folder as the menu sees it: a kept best is watched in a second window, the same build started with
/// --replay, so the game the player left stays exactly as it was (a replay plays in a runtime of its own, in a scratch
/// folder, and writes nothing of the player's).
/// </summary>
public sealed class ReplayLibrary : IReplayLibrary
{
    private readonly string _folder;
    private readonly Log _log;
    private readonly Func<(int Width, int Height)> _size;

    public ReplayLibrary(string dataFolder, Log log, Func<(int Width, int Height)> size)
    {
        _folder = Path.Combine(dataFolder, ReplayShelf.FolderName);
        _log = log;
        _size = size;
    }

    /// <summary>The kept best's file of a level (<see cref="IReplayLibrary.Endless"/>: the endless shift).</summary>
    public string BestFile(int level) => Path.Combine(_folder, (level == IReplayLibrary.Endless ? "best-endless" : string.Create(CultureInfo.InvariantCulture, $"best-level-{level:00}")) + ReplayFile.Extension);

    /// <inheritdoc />
    public bool HasBest(int level) => File.Exists(BestFile(level));

    /// <inheritdoc />
    public bool WatchBest(int level)
    {
        var file = BestFile(level);
        if (!File.Exists(file))
        {
            _log.Warning($"No replay is kept at {file}.");
            return false;
        }

        try
        {
            var (w, h) = _size();
            var start = new ProcessStartInfo(Environment.ProcessPath ?? "DoorDuty") { UseShellExecute = false };
            if (string.Equals(Path.GetFileNameWithoutExtension(Environment.ProcessPath), "dotnet", StringComparison.OrdinalIgnoreCase))
            {
                start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "DoorDuty.dll"));
            }

            foreach (var arg in new[] { "--replay", file, "--size", string.Create(CultureInfo.InvariantCulture, $"{w}x{h}") })
            {
                start.ArgumentList.Add(arg);
            }

            using var process = Process.Start(start);
            _log.Info($"Watching {file} in a window of its own.");
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warning($"The replay {file} could not be opened ({ex.Message.TrimEnd('.')}).");
            return false;
        }
    }
}
