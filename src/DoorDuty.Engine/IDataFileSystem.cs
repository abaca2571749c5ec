namespace DoorDuty.Engine;

/// <summary>
/// How the runtime opens the files it writes in the data folder (the lock, the log, the settings, the records).
/// The game runs on <see cref="DiskFileSystem"/>; tests put in one that runs out of space or fails, to see that a
/// full disk costs a line or a save, never a run.
/// </summary>
public interface IDataFileSystem
{
    /// <summary>Opens a file; an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    Stream Open(string path, FileMode mode, FileAccess access, FileShare share);
}
