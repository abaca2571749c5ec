namespace DoorDuty.Game.Shared;

/// <summary>
/// Writes a bug report of the run so far (its replay, the logs, the settings, the records' last lines) where the
/// player can find it. The window's host provides it.
/// </summary>
public interface IBugReporter
{
    /// <summary>Writes the report; answers its file, or null when it could not be written (the log says why).</summary>
    string? Write();
}
