namespace DoorDuty.Engine;

/// <summary>
/// Holds a data folder for one running game, so two games never write the same progress over each other. The lock
/// is an exclusive hold on a small file in the folder, which the system drops when the holder ends in any way — a
/// game that was killed leaves a file behind but never a lock that blocks the next start.
/// A hold on a file is a hold on the file, not on its name: once the name is deleted, a second game can make a new
/// file under it and take that. So the holder looks at the name now and then (<see cref="Check"/>): a missing name is
/// made and held again at once, and a name that now belongs to another game means the folder is lost to it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = "door-duty.lock";

    private readonly string _path;
    private readonly IDataFileSystem _files;
    private Stream? _stream;

    private DataFolderLock(string path, IDataFileSystem files, Stream stream)
    {
        _path = path;
        _files = files;
        _stream = stream;
    }

    /// <summary>The lock file.</summary>
    public string Path => _path;

    /// <summary>
    /// Takes the folder. Throws <see cref="DataFolderInUseException"/> when another runtime holds it; answers null
    /// when the lock file cannot be made at all (an unwritable folder, which the settings and the log report).
    /// </summary>
    public static DataFolderLock? Acquire(string folder, IDataFileSystem? files = null)
    {
        files ??= DiskFileSystem.Instance;
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(path, files, Take(path, files));
        }
        catch (IOException ex) when (HeldElsewhere(ex.HResult))
        {
            throw new DataFolderInUseException(folder, ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Looks whether the folder is still this game's: <see cref="FolderHold.Held"/> as it was,
    /// <see cref="FolderHold.Restored"/> when the lock file had been deleted (or replaced by a file nobody holds) and
    /// is held again now, <see cref="FolderHold.Lost"/> when another game holds the file under the name now.
    /// </summary>
    public FolderHold Check()
    {
        if (_stream is null)
        {
            return FolderHold.Lost;
        }

        if (SameFile())
        {
            return FolderHold.Held;
        }

        try
        {
            var taken = Take(_path, _files);
            DisposeQuietly(_stream);
            _stream = taken;
            return FolderHold.Restored;
        }
        catch (IOException ex) when (HeldElsewhere(ex.HResult))
        {
            return FolderHold.Lost;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The name cannot be made again (a folder gone read-only): nobody else can take it either.
            return FolderHold.Held;
        }
    }

    // The name still leads to the file this game holds when both were last written at the same instant; a file made
    // anew under the name has a time of its own. Where the held stream is not a plain file there is nothing to
    // compare, and the name's existence has to do.
    private bool SameFile()
    {
        try
        {
            if (!File.Exists(_path))
            {
                return false;
            }

            return _stream is not FileStream held
                || File.GetLastWriteTimeUtc(held.SafeFileHandle) == File.GetLastWriteTimeUtc(_path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static Stream Take(string path, IDataFileSystem files)
    {
        var stream = files.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        try
        {
            // Who holds it, for a person looking into the folder; nobody reads it back. The stream is unbuffered,
            // so a full disk refuses the note here, once, and not again when the lock is let go.
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
        }
        catch (IOException)
        {
            // The hold is what matters; a full disk that refuses the note does not.
        }

        return stream;
    }

    // Windows says ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION; on Linux and macOS .NET hands on the errno of
    // the refused lock, EWOULDBLOCK (11 and 35).
    private static bool HeldElsewhere(int hresult) =>
        hresult is unchecked((int)0x80070020) or unchecked((int)0x80070021) or 11 or 35;

    private static void DisposeQuietly(Stream stream)
    {
        try
        {
            stream.Dispose();
        }
        catch (IOException)
        {
            // Letting go of a lock never fails the game; the system drops the hold with the handle anyway.
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_stream is not null)
        {
            DisposeQuietly(_stream);
        }

        _stream = null;
    }
}
