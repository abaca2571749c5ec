namespace DoorDuty.Engine;

/// <summary>
/// The real disk. Streams are unbuffered: every writer above them already gathers what it writes, and a stream that
/// still holds bytes when the disk is full throws a second time when it is closed.
/// </summary>
public sealed class DiskFileSystem : IDataFileSystem
{
    /// <summary>The one instance.</summary>
    public static DiskFileSystem Instance { get; } = new();

    /// <inheritdoc />
    public Stream Open(string path, FileMode mode, FileAccess access, FileShare share) =>
        new FileStream(path, mode, access, share, bufferSize: 0);
}
