namespace DoorDuty.Engine;

/// <summary>
/// Replaces a file whole: the content goes to a temporary file beside it, is flushed to the disk, then renamed over
/// the old one, so a crash at any moment leaves either the old file or the new one, never a torn one.
/// </summary>
public sealed class AtomicFileWriter : ISettingsFileWriter
{
    /// <inheritdoc />
    public void Replace(string path, byte[] content)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        var tmp = path + ".tmp";
        using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(tmp, path, overwrite: true);
    }
}
