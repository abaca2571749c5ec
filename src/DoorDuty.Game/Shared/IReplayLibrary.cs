namespace DoorDuty.Game.Shared;

/// <summary>
/// The kept replays the menu offers to watch: the best shift of each level and the best endless shift. The window's
/// host provides it (a headless run has nothing to watch on); watching opens the replay in a window of its own.
/// </summary>
public interface IReplayLibrary
{
    /// <summary>True when a best of <paramref name="level"/> is kept (<see cref="Endless"/> for the endless shift).</summary>
    bool HasBest(int level);

    /// <summary>Opens the kept best of <paramref name="level"/> to watch; false (and a log line) when it cannot.</summary>
    bool WatchBest(int level);

    /// <summary>The level number that stands for the endless shift.</summary>
    public const int Endless = 0;
}
