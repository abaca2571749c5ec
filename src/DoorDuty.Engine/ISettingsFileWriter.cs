namespace DoorDuty.Engine;

/// <summary>
/// How the settings store puts its file on disk. The store hands over the whole new content; the writer replaces
/// the file or throws an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface ISettingsFileWriter
{
    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="content"/>.</summary>
    void Replace(string path, byte[] content);
}
