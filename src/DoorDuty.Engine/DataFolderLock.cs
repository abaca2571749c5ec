namespace DoorDuty.Engine;

/// <summary>
/// Holds a data folder for one running game, so two games never write the same progress over each other. The lock
/// is an exclusive hold on a small file in the folder, which the system drops when the holder ends in any way — a
/// game that was killed leaves a file behind but never a lock that blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = "door-duty.lock";


    private FileStream? _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the folder. Throws <see cref="DataFolderInUseException"/> when another runtime holds it; answers null
    /// when the lock file cannot be made at all (an unwritable folder, which the settings and the log report).
    /// </summary>
    public static DataFolderLock? Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                // Who holds it, for a person looking into the folder; nobody reads it back.
                stream.SetLength(0);
                var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
                stream.Write(text);
                stream.Flush();
            }
            catch (IOException)
            {
                // The hold is what matters; a full disk that refuses the note does not.
            }

            return new DataFolderLock(stream);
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

    // Windows says ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION; on Linux and macOS .NET hands on the errno of
    // the refused lock, EWOULDBLOCK (11 and 35).
    private static bool HeldElsewhere(int hresult) =>
        hresult is unchecked((int)0x80070020) or unchecked((int)0x80070021) or 11 or 35;

    /// <inheritdoc />
    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
