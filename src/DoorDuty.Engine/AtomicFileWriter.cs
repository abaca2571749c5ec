namespace DoorDuty.Engine;

/// <summary>
/// Replaces a file whole: the content goes to a temporary file beside it, is flushed to the disk, then renamed over
/// the old one, so a crash at any moment leaves either the old file or the new one, never a torn one. A replace that
/// fails takes its temporary file away again, so a full disk is not left fuller and no stray file stays behind.
/// </summary>
public sealed class AtomicFileWriter : ISettingsFileWriter
{
    private readonly IDataFileSystem _files;

    /// <summary>A writer on the real disk.</summary>
    public AtomicFileWriter()
        : this(DiskFileSystem.Instance)
    {
    }

    /// <summary>A writer through <paramref name="files"/>.</summary>
    public AtomicFileWriter(IDataFileSystem files)
    {
        ArgumentNullException.ThrowIfNull(files);
        _files = files;
    }

    /// <inheritdoc />
    public void Replace(string path, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        var tmp = path + ".tmp";
        try
        {
            using (var stream = _files.Open(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
                else
                {
                    stream.Flush();
                }
            }

            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(tmp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done about a file that cannot even be removed; the replace's own error is told.
        }
    }
}
